/*
 * Checks the game's sounds by their samples alone: each clip on its own, then what the mixer makes
 * of many at once. The clip tests hold peaks, averages, edges and frequency shares to ranges, and
 * one feeds made-up signals to SoundMeasure to show which of them it calls faults. The mixer tests
 * spawn sources in a simulation, let a Mixer follow that world's sources and read the blocks it
 * writes. A mixer carries on from block to block, so the order of the calls matters there.
 */
using System.Collections.Immutable;
using System.Reflection;
using Rubblewake.Content.Sounds;
using Rubblewake.Engine.Audio;
using Rubblewake.Game.Effects;

namespace Rubblewake.Tests.Content;

public sealed class SoundTests : IDisposable
{
    /// <summary>Both sliders on a new save.</summary>
    private const float StartingVolume = 0.5f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no sources are left over from
    /// another case in the world that a mixer follows.
    /// </summary>
    private readonly Simulation sim = new();

    public void Dispose() => sim.Dispose();

    [Fact]
    public void EveryNameIsItsOwnClipThatIsNeitherSilentNorClippedAndDoesNotClick()
    {
        SoundBank.Register();
        AudioManager player = sim.Spawn().Add(new AudioManager());
        // Constants are static fields too, so this finds single names as well as the groups, which
        // are flattened. Distinct drops a name that stands in two fields, which would otherwise
        // fail the comparison of clips at the end.
        string[] names = [.. typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(field => field.GetValue(null) is ImmutableArray<string> group
                ? group
                : [(string)field.GetValue(null)!]).Distinct()];
        Assert.All(names, name =>
        {
            float[] samples = Assert.IsType<AudioClip>(player.GetAudioClip(name)).Samples;
            Assert.InRange(samples.Max(Math.Abs), 0.2f, 0.99f);
            Assert.InRange(samples.Average(Math.Abs), 0.01f, 0.5f);
            // The clip starts from silence and ends in it, so a first or last sample away from
            // zero would be heard as a click.
            Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.001f);

            // It rises over a millisecond or more, and has died away in its last five.
            Assert.InRange(samples[..(AudioClip.SampleRate / 2000)].Max(Math.Abs), 0, 0.3f * samples.Max(Math.Abs));
            // A two-hundredth of a second is 5 ms. This limit is absolute, while the one on the
            // rise goes by the clip's own peak.
            Assert.InRange(samples[^(AudioClip.SampleRate / 200)..].Max(Math.Abs), 0, 0.01f);
        });
        // One sample from the middle serves as a fingerprint: two names that give the same clip
        // have the same value there. It needs clips of more than 2000 samples.
        Assert.Distinct(names.Select(name => player.GetAudioClip(name)!.Samples[2000]));
    }

    [Fact]
    public void TheSoundsThatCarryTheActionAndTheMusicCarryOnALaptopsSpeakersWithoutAFault()
    {
        // The loudest of all the roars is the yardstick: the other sounds may lie up to 15 below
        // it, but not above it.
        double loudestRoar = AudioManager.HOWL.Concat(AudioManager.FURY).Max(name => Level(Clip(name)));
        Assert.All(
            (string[])[AudioManager.WALK[0], AudioManager.WALK[2], AudioManager.ATTACK, AudioManager.JUMP,
                AudioManager.BUILDING[0], AudioManager.BOOM],
            name =>
            {
                Assert.InRange(SoundMeasure.BandShare(Clip(name).Samples, 0, SoundMeasure.SubBassHertz), 0.3, 0.7);
                Assert.InRange(Level(Clip(name)) - loudestRoar, -15, 0);
            });
        Assert.InRange(SoundMeasure.BandShare(Music.March.Samples, 2000, 8000), 0.08, 0.2);
        Assert.All(SoundBank.All, clip => Assert.Empty(SoundMeasure.Faults(clip.Samples, clip == Music.March)));

        // Single also fails the test when no clip has the name or when two share it.
        static AudioClip Clip(string name) => SoundBank.All.Single(clip => clip.Name == name);

        static double Level(AudioClip clip) => SoundMeasure.SpeakerLevel(clip.Samples, clip.Kind.Gain);
    }

    [Theory]
    [InlineData("tone")]
    [InlineData("hiss")]
    [InlineData("tone cut off half way", "clicks")]
    [InlineData("tone over an offset", "has an offset")]
    public void AClickOrAnOffsetIsAFaultButAHissIsNot(string fixture, params string[] faults)
    {
        // The seed is fixed, so the hiss is the same on every run.
        var random = new Random(5);
        float noise = 0;
        float[] samples = [.. Enumerable.Range(0, AudioClip.SampleRate).Select(i =>
        {
            // The fade is zero at both ends and full from 4410 samples inwards. Sample 2205 is
            // half way, and squaring makes that 0.25.
            float fade = MathF.Pow(Math.Min(1, Math.Min(i, AudioClip.SampleRate - 1 - i) / 4410f), 2);
            float tone = 0.5f * MathF.Sin(MathF.Tau * 220 * i / AudioClip.SampleRate) * fade;
            // The hiss subtracts each random value from the one before it, since the left operand
            // is read before the assignment. The 220 hertz tone has made 110 whole turns at half a
            // second and stands at zero, where a cut leaves no jump, so the cut comes 50 samples
            // later.
            return fixture switch
            {
                "hiss" => 0.5f * (noise - (noise = random.NextSingle() - 0.5f)) * fade,
                "tone cut off half way" => i < AudioClip.SampleRate / 2 + 50 ? tone : 0,
                "tone over an offset" => tone + 0.01f * fade,
                _ => tone,
            };
        })];
        // Only the words before " of " are compared, so the measured amount may change. A case
        // without faults expects an empty list.
        Assert.Equal(faults, SoundMeasure.Faults(samples).Select(fault => fault.Split(" of ")[0]));
    }

    [Fact]
    public void TenLoudSoundsOverTheMusicAtTheStartingVolumesNeedLittleLimitingAndNeverClip()
    {
        SoundCrowd gentle = SoundCrowd.Measure(10, StartingVolume, StartingVolume);
        Assert.InRange(gentle.Limiting, 0, 3);
        // With both volumes full the peak must still reach 0.5, so that a silent mix cannot pass.
        Assert.InRange(SoundCrowd.Measure(10, 1, 1).OutputPeak, 0.5f, Mixer.Ceiling + 0.001f);
    }

    [Fact]
    public void TheMusicLastsAMinuteAndLoopsWithoutAJumpOrAGap()
    {
        SoundBank.Register();
        float[] samples = Resources.Require<AudioClip>("Audio/music/" + MusicManager.MUSIC).Samples;
        Assert.True(samples.Length >= 60 * AudioClip.SampleRate);
        Assert.Equal(samples[^1], samples[0], 0.01f);
        // Both ends must be audible: music that faded to silence would pass the check of the seam
        // and still leave a gap.
        Assert.True(samples[^1000..].Max(Math.Abs) > 0.02f && samples[..1000].Max(Math.Abs) > 0.02f);
    }

    [Theory]
    [InlineData(1f, new[] { 0f, 0.1f, 0.2f, 0.3f })]
    [InlineData(2f, new[] { 0f, 0.2f, 0.4f, 0.6f })]
    [InlineData(0.5f, new[] { 0f, 0.05f, 0.1f, 0.15f })]
    public void APitchReadsTheClipFasterOrSlowerBetweenItsSamples(float pitch, float[] expected)
    {
        // Gentle enough for the limiter to leave alone; the expected values are in thousandths.
        var ramp =
            new AudioClip("ramp", 1, () => [.. Enumerable.Range(0, AudioClip.SampleRate).Select(i => i / 10_000f)]);
        AudioSource source = sim.Spawn().Add(new AudioSource { Clip = ramp, Pitch = pitch });
        source.Play();
        // The clip was given a function, not samples, so they are asked for here, before the mixer
        // needs them.
        _ = ramp.Samples;
        var mixer = new Mixer();
        mixer.Follow(sim.World.AudioSources);
        // The mixer's output comes Latency samples late, so the four expected values start at that
        // index. At pitch 0.5 the second one lies half way between 0 and 0.0001, which is 0.05 in
        // thousandths.
        float[] output = new float[Mixer.Latency + 4];
        mixer.Mix(output);
        Assert.Equal(expected, output[Mixer.Latency..].Select(sample => MathF.Round(1000 * sample, 4)));
    }

    [Fact]
    public void TheTenLoudestSoundsOverTheMusicDoNotClipAndStoppingGivesSilence()
    {
        var mixer = new Mixer();
        List<AudioSource> sources = [.. SoundEffects.All.OrderByDescending(clip => clip.Samples.Max()).Take(10)
            .Append(Music.March).Select(clip => sim.Spawn().Add(new AudioSource { Clip = clip }))];
        sources.ForEach(source => source.Play());
        // The lower bound shows that the eleven sources really press against the limit.
        Assert.InRange(PeakOfNext(1), 0.8f, 0.99f);

        sources.ForEach(source => source.Stop());
        Assert.True(PeakOfNext(0.02f) > 0, "A sound that is cut off fades, so as not to click.");
        Assert.Equal(0, PeakOfNext(0.1f));

        // Each call mixes the stretch after the last one. It follows the sources again first, so
        // that the mixer learns which have stopped.
        float PeakOfNext(float seconds)
        {
            float[] output = new float[(int)(seconds * AudioClip.SampleRate)];
            mixer.Follow(sim.World.AudioSources);
            mixer.Mix(output);
            return output.Max(Math.Abs);
        }
    }
}
