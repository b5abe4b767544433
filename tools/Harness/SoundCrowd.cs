using Rubblewake.Content.Sounds;
using Rubblewake.Engine.Audio;

namespace Rubblewake.Harness;

/// <summary>
/// The worst that play can do to the speakers: the loudest clips all starting at the same moment over the music, each
/// at its kind's level, through the game's own mixer.
/// </summary>
/// <param name="SumPeak">The peak of the plain sum, before the mixer's limiter.</param>
/// <param name="OutputPeak">The peak of what the mixer gives the sound device.</param>
/// <param name="Limiting">The most that the limiter turned the sum down, in decibels.</param>
public sealed record SoundCrowd(float SumPeak, float OutputPeak, float Limiting)
{
    public static SoundCrowd Measure(int count, float soundVolume, float musicVolume)
    {
        using var sim = new Simulation();
        AudioClip[] loudest = [.. SoundEffects.All.Append(Music.Sting).OrderByDescending(Peak).Take(count)];
        float[] sum = new float[loudest.Max(clip => clip.Samples.Length)];
        var voices = loudest.Select(clip => (clip, soundVolume)).Append((Music.March, musicVolume));
        foreach ((AudioClip clip, float volume) in voices)
        {
            for (int i = 0; i < sum.Length && i < clip.Samples.Length; i++)
            {
                sum[i] += clip.Samples[i] * volume * clip.Kind.Gain;
            }

            AudioSource source = sim.Spawn().Add(new AudioSource { Clip = clip, Volume = volume });
            source.Play();
        }

        var mixer = new Mixer();
        // The mixer looks ahead, and its sound comes that much late.
        float[] output = new float[sum.Length + Mixer.Latency];
        mixer.Follow(sim.World.AudioSources);
        mixer.Mix(output);
        output = output[Mixer.Latency..];
        float limiting = 0;
        for (int i = 0; i < sum.Length; i++)
        {
            if (Math.Abs(sum[i]) > 1e-3f)
            {
                float turnedDown = Math.Abs(sum[i]) / Math.Max(Math.Abs(output[i]), 1e-9f);
                limiting = Math.Max(limiting, 20 * MathF.Log10(turnedDown));
            }
        }

        return new SoundCrowd(sum.Max(Math.Abs), output.Max(Math.Abs), limiting);
    }

    private static float Peak(AudioClip clip) => clip.Samples.Max(Math.Abs) * clip.Kind.Gain;
}
