using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Audio;

/// <summary>
/// Turns a world's audio sources into one stream of samples. The game's thread calls <see cref="Follow"/> each frame
/// and the sound device's thread calls <see cref="Mix"/>. A clip that is not yet synthesised joins in when it is.
/// </summary>
public sealed class Mixer
{
    /// <summary>A limiter holds the sum under this, however many sounds meet.</summary>
    public const float Ceiling = 0.95f;

    // Volumes move by this much a sample, so that a sound that is cut off does not click.
    private const float VolumeStep = 1 / (0.008f * AudioClip.SampleRate);
    private const float LimiterRecovery = 1 / (0.4f * AudioClip.SampleRate);
    private const float LateStartSeconds = 0.1f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private float limiterGain = 1;

    public void Follow(ActiveList<AudioSource> sources)
    {
        lock (gate)
        {
            voices.RemoveAll(static voice => voice.IsOver && voice.Volume == 0);
            foreach (Voice voice in voices)
            {
                voice.IsOver |= !voice.Source.IsPlaying || voice.Source.PlayCount != voice.PlayCount;
                voice.TargetVolume = voice.IsOver ? 0 : voice.Source.Volume;
                voice.Pitch = voice.Source.Pitch;
            }

            foreach (AudioSource source in sources)
            {
                if (source is { IsPlaying: true, Clip.IsReady: true } && !HasVoice(source))
                {
                    voices.Add(new Voice(source));
                }
            }
        }
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (Voice voice in voices)
            {
                voice.AddTo(output);
            }
        }

        foreach (ref float sample in output)
        {
            limiterGain = Math.Min(Math.Min(limiterGain + LimiterRecovery, 1), Ceiling / Math.Abs(sample));
            sample *= limiterGain;
        }
    }

    private bool HasVoice(AudioSource source)
    {
        foreach (Voice voice in voices)
        {
            if (voice.Source == source && !voice.IsOver)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class Voice(AudioSource source)
    {
        private readonly float[] samples = source.Clip!.Samples;
        private readonly bool isLoop = source.Loop;

        /// <summary>In samples, and between two of them when the pitch is not 1.</summary>
        private double next = source.Position > LateStartSeconds ? (int)(source.Position * AudioClip.SampleRate) : 0;

        public AudioSource Source { get; } = source;

        public int PlayCount { get; } = source.PlayCount;

        public float Volume { get; private set; } = source.Position > LateStartSeconds ? 0 : source.Volume;

        public float TargetVolume { get; set; } = source.Volume;

        public float Pitch { get; set; } = source.Pitch;

        public bool IsOver { get; set; }

        public void AddTo(Span<float> output)
        {
            foreach (ref float sum in output)
            {
                Volume = Math.Abs(TargetVolume - Volume) <= VolumeStep
                    ? TargetVolume
                    : Maths.MoveTowards(Volume, TargetVolume, VolumeStep);
                next = isLoop && next >= samples.Length ? next - samples.Length : next;
                sum += SampleAt(next) * Volume;
                next += Pitch;
            }
        }

        // Between two samples, the line that joins them. At pitch 1 that is the sample itself.
        private float SampleAt(double position)
        {
            int index = (int)position;
            if (index >= samples.Length)
            {
                return 0;
            }

            float share = (float)(position - index);
            float after = index + 1 < samples.Length ? samples[index + 1] : isLoop ? samples[0] : 0;
            return samples[index] + (after - samples[index]) * share;
        }
    }
}
