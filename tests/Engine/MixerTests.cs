using CsCheck;
using Rubblewake.Engine.Audio;

namespace Rubblewake.Tests.Engine;

public sealed class MixerTests : IDisposable
{
    private const int Rate = AudioClip.SampleRate;

    private static readonly SoundKind Blow = new("blow", Rank: 4, Gain: 1, MostAtOnce: Mixer.MostVoices);
    private static readonly SoundKind Blast = new("blast", Rank: 1, Gain: 1, MostAtOnce: 3);

    private readonly Simulation sim = new();

    public void Dispose() => sim.Dispose();

    [Fact]
    public void ABurstOverASteadyToneIsBentUnderTheCeilingSmoothlyAndLetGoWithoutASecondDip()
    {
        // A tone for a second, a burst four times its size for a tenth of a second, and the tone again.
        var limiter = new Limiter();
        float[] gains = new float[3 * Rate];
        float[] output = new float[3 * Rate];
        for (int i = 0; i < output.Length; i++)
        {
            float tone = 0.4f * MathF.Sin(MathF.Tau * 220 * i / Rate);
            output[i] = limiter.Process(i is >= Rate and < Rate * 11 / 10 ? 4 * tone : tone);
            gains[i] = limiter.Gain;
        }

        Assert.InRange(output.Max(Math.Abs), 0.9f, 0.9999f * Limiter.Ceiling);
        Assert.All(gains[..(Rate - Limiter.LookAhead)], gain => Assert.Equal(1, gain));
        float steepest = gains.Zip(gains.Skip(1), (before, after) => Math.Abs(after - before)).Max();
        Assert.True(steepest <= 1.0001f / Limiter.LookAhead, $"The gain jumped by {steepest} in one sample.");

        // Once the burst has passed, the gain only rises, slowly at first, and is whole again within a second.
        float[] after = gains[(Rate * 11 / 10 + Limiter.LookAhead)..];
        Assert.True(after.Zip(after.Skip(1)).All(pair => pair.Second >= pair.First));
        Assert.InRange(after[Rate / 20], 0, 0.9f);
        Assert.InRange(after[Rate], 0.97f, 1);
    }

    [Fact]
    public void NoRunOfPeaksHoweverLoudOrShortGetsOutAtTheCeiling()
    {
        // Bursts of any size and length, a sample long or many, one after another or with silence between.
        Gen.Select(Gen.Float[-6, 6], Gen.Int[1, 600]).Array[1, 40].Sample(bursts =>
        {
            var limiter = new Limiter();
            float loudest = 0;
            foreach ((float size, int length) in bursts.Append((0, Limiter.LookAhead)))
            {
                for (int i = 0; i < length; i++)
                {
                    loudest = Math.Max(loudest, Math.Abs(limiter.Process(i % 2 == 0 ? size : -size / 2)));
                }
            }

            return loudest < 0.9999f * Limiter.Ceiling;
        });
    }

    [Theory]
    [InlineData(0.5f, 1, 1)]
    [InlineData(0.9f, 0.95f, 1)]
    [InlineData(1.3f, 0.7079f, 0.8f)]
    [InlineData(3, 0.25f, 0.32f)]
    public void PeaksOverFullScaleAreOnlyBentAndNeverReachTheCeiling(float size, float lowest, float highest)
    {
        Assert.InRange(Limiter.GainFor(size), lowest, highest);
        Assert.InRange(Limiter.GainFor(size) * size, 0, Limiter.Ceiling * 0.9999f);
    }

    [Fact]
    public void ASoundWhoseSourceIsTakenForAnExplosionRingsOnToItsEnd()
    {
        var (mixer, meter) = NewMixer();
        AudioSource source = Play(Clip("punch", 0.1f, Blow));
        Mix(mixer, 0.1f);

        // The sources are all busy, and the explosion takes the last, as the sound player does.
        AudioClip boom = Clip("boom", 0.1f, Blast);
        _ = boom.Samples;
        source.Clip = boom;
        source.Play();
        Assert.Equal(0.2f, Mix(mixer, 0.2f)[^1], 0.001f);
        Assert.Equal(0.1f, Mix(mixer, 0.25f)[^1], 0.001f);
        Assert.Empty(meter.Cuts);
    }

    [Fact]
    public void ASoundThatWasBeingFadedOutStopsWhenItsSourceIsTaken()
    {
        var (mixer, meter) = NewMixer();
        AudioSource source = Play(Clip("boom", 0.1f, Blast));
        Mix(mixer, 0.1f);
        source.Volume = 0.5f;
        Mix(mixer, 0.1f);

        AudioClip punch = Clip("punch", 0.1f, Blow);
        _ = punch.Samples;
        (source.Clip, source.Volume) = (punch, 1);
        source.Play();
        Assert.Equal(0.1f, Mix(mixer, 0.1f)[^1], 0.001f);
        Assert.Equal(1, meter.Cuts["boom"]);
    }

    [Fact]
    public void WhenVoicesRunShortTheQuietestOfTheLowestRankGivesWayAndABlowNeverDoes()
    {
        var (mixer, meter) = NewMixer();
        AudioClip punch = Clip("punch", 0.01f, Blow);
        for (int i = 0; i < Mixer.MostVoices - 2; i++)
        {
            Play(punch);
        }

        // Two explosions fill the voices; then a blow needs one, and then a quiet explosion.
        AudioClip boom = Clip("boom", 0.01f, Blast);
        Play(boom, volume: 0.5f);
        Play(boom, volume: 0.8f);
        Mix(mixer, 0.05f);
        Play(punch);
        Play(Clip("quiet boom", 0.01f, Blast), volume: 0.3f);

        Assert.Equal(0.01f * (Mixer.MostVoices - 1 + 0.8f), Mix(mixer, 0.05f)[^1], 0.0001f);
        Assert.Equal(new Dictionary<string, int> { ["boom"] = 1, ["quiet boom"] = 1 }, meter.Cuts);
    }

    [Fact]
    public void AFourthOfOneBlastCutsTheOneThatHasDiedAwayMost()
    {
        var (mixer, meter) = NewMixer();
        var fading = new AudioClip("fading", 1, () => [.. Enumerable.Range(0, Rate).Select(Fall)], Blast);
        for (int i = 0; i < 3; i++)
        {
            Play(fading);
            Mix(mixer, 0.2f);
        }

        // The first is now 0.6 s in, at 0.04; the others at 0.06 and 0.08. The newcomer takes the first's place.
        Play(fading);
        float[] output = Mix(mixer, 0.05f);
        Assert.Equal(0.1f + 0.08f + 0.06f - 3 * 0.005f, output[^1], 0.002f);
        Assert.Equal(1, meter.Cuts["fading"]);
    }

    private static float Fall(int sample) => 0.1f * (1 - sample / (float)Rate);

    private static AudioClip Clip(string name, float level, SoundKind kind) =>
        new(name, 0.5f, () => [.. Enumerable.Repeat(level, Rate / 2)], kind);

    private static (Mixer Mixer, MixMeter Meter) NewMixer()
    {
        var meter = new MixMeter();
        return (new Mixer { Meter = meter }, meter);
    }

    private AudioSource Play(AudioClip clip, float volume = 1)
    {
        _ = clip.Samples;
        AudioSource source = sim.Spawn().Add(new AudioSource { Clip = clip, Volume = volume });
        source.Play();
        return source;
    }

    /// <summary>Runs the game's clock and the mixer together, a frame at a time, and gives the last frame's sound.</summary>
    private float[] Mix(Mixer mixer, float seconds)
    {
        float[] frame = new float[Rate / 60];
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
        {
            sim.Step();
            mixer.Follow(sim.World.AudioSources);
            mixer.Mix(frame);
        }

        return frame;
    }
}
