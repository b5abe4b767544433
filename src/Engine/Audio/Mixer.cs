using System.Runtime.CompilerServices;
using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Audio;

/// <summary>
/// Turns a world's audio sources into one stream of samples. The game's thread calls <see cref="Follow"/> each frame
/// and the sound device's thread calls <see cref="Mix"/>. A clip that is not yet synthesised joins in when it is.
/// </summary>
/// <remarks>
/// A source that is given a new sound lets its old one ring on to its end in a voice of its own: the sources are few,
/// and which sound gives way is the mixer's choice, by each clip's <see cref="SoundKind"/>, not the source's.
/// </remarks>
public sealed class Mixer
{
    /// <summary>The output never reaches this, however many sounds meet.</summary>
    public const float Ceiling = Limiter.Ceiling;

    /// <summary>How late the output comes, in samples, behind the sources.</summary>
    public const int Latency = Limiter.LookAhead;

    /// <summary>More at once than this blur into one roar; the quietest of the lowest rank gives way.</summary>
    public const int MostVoices = 16;

    // Volumes move by this much a sample, so that a sound that is cut off does not click.
    private const float VolumeStep = 1 / (0.008f * AudioClip.SampleRate);
    private const float LateStartSeconds = 0.1f;

    // A voice cut while its clip is still within this of the clip's peak is heard to be cut.
    private const float AudibleShare = 0.1f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();
    private readonly ConditionalWeakTable<AudioClip, Envelope> envelopes = [];

    // The play count of each source that last had a voice, so that a sound that was cut stays cut.
    private readonly ConditionalWeakTable<AudioSource, StrongBox<int>> heardPlays = [];
    private float[] sums = [];

    /// <summary>Counts what the mix does, when set. The game leaves it unset.</summary>
    public MixMeter? Meter { get; set; }

    /// <summary>
    /// How many sounds may sound at once: <see cref="MostVoices"/>, or fewer where the game has fewer sources to play
    /// them on, so that a sound that rings on after its source has moved on never makes the mix larger than that.
    /// </summary>
    public int VoiceLimit { get; set; } = MostVoices;

    public void Follow(ActiveList<AudioSource> sources)
    {
        lock (gate)
        {
            voices.RemoveAll(static voice => voice.IsFinished);
            foreach (Voice voice in voices)
            {
                if (voice.IsReleased || voice.IsOver)
                {
                    continue;
                }

                AudioSource source = voice.Source;
                if (source.PlayCount != voice.PlayCount)
                {
                    // The source has a new sound. A loop would ring for ever on its own, and a sound that was being
                    // faded out was on its way to silence, so they stop; the rest ring on.
                    if (voice.IsLoop || voice.IsFading)
                    {
                        Cut(voice);
                    }
                    else
                    {
                        voice.IsReleased = true;
                    }
                }
                else if (!source.IsPlaying)
                {
                    Cut(voice);
                }
                else
                {
                    (voice.TargetVolume, voice.Pitch) = (source.Volume, source.Pitch);
                }
            }

            foreach (AudioSource source in sources)
            {
                if (source is { IsPlaying: true, Clip.IsReady: true } && !HasVoice(source))
                {
                    var voice = new Voice(source, envelopes.GetValue(source.Clip, clip => new Envelope(clip.Samples)));
                    voices.Add(voice);
                    Meter?.CountStart(voice.Clip);
                    MakeRoomFor(voice);
                }
            }

            Meter?.CountVoices(voices.Count(static voice => !voice.IsOver));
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

        if (Meter is { } meter)
        {
            if (sums.Length < output.Length)
            {
                sums = new float[output.Length];
            }

            output.CopyTo(sums);
            for (int i = 0; i < output.Length; i++)
            {
                output[i] = limiter.Process(output[i]);
                meter.Count(sums[i], output[i], limiter.Gain);
            }

            return;
        }

        foreach (ref float sample in output)
        {
            sample = limiter.Process(sample);
        }
    }

    /// <summary>
    /// Keeps a clip to the number its kind allows, and the whole mix to <see cref="VoiceLimit"/>. The quietest goes
    /// first, which is mostly the oldest, as sounds die away; a sound of a higher rank never gives way to a lower.
    /// </summary>
    private void MakeRoomFor(Voice newcomer)
    {
        SoundKind kind = newcomer.Clip.Kind;
        while (voices.Count(voice => !voice.IsOver && voice.Clip == newcomer.Clip) > kind.MostAtOnce)
        {
            Cut(Quietest(voice => voice.Clip == newcomer.Clip));
        }

        while (voices.Count(static voice => !voice.IsOver) > VoiceLimit)
        {
            int lowest = voices.Where(static voice => !voice.IsOver).Min(static voice => voice.Clip.Kind.Rank);
            Cut(Quietest(voice => voice.Clip.Kind.Rank == lowest));
        }
    }

    private Voice Quietest(Func<Voice, bool> among) =>
        voices.Where(voice => !voice.IsOver && among(voice)).MinBy(static voice => voice.Loudness)!;

    private void Cut(Voice voice)
    {
        if (voice.IsAudible(AudibleShare))
        {
            Meter?.CountCut(voice.Clip);
        }

        (voice.IsOver, voice.TargetVolume) = (true, 0);
    }

    /// <summary>Whether the source's sound now has had its voice, even one that has since been cut.</summary>
    private bool HasVoice(AudioSource source)
    {
        StrongBox<int> heard = heardPlays.GetOrCreateValue(source);
        if (heard.Value == source.PlayCount)
        {
            return true;
        }

        heard.Value = source.PlayCount;
        return false;
    }

    /// <summary>A clip's peak level block by block, which tells how loud a voice still is.</summary>
    private sealed class Envelope
    {
        public const int Block = 1024;

        private readonly float[] peaks;

        public Envelope(float[] samples)
        {
            peaks = new float[samples.Length / Block + 1];
            for (int i = 0; i < samples.Length; i++)
            {
                peaks[i / Block] = Math.Max(peaks[i / Block], Math.Abs(samples[i]));
            }

            Peak = peaks.Length > 0 ? peaks.Max() : 0;
        }

        public float Peak { get; }

        /// <summary>The loudest that the clip is from here on over its next block.</summary>
        public float At(double position) => position >= 0 && position < peaks.Length * (double)Block
            ? peaks[(int)(position / Block)]
            : 0;
    }

    private sealed class Voice(AudioSource source, Envelope envelope)
    {
        private readonly float[] samples = source.Clip!.Samples;
        private readonly float gain = source.Clip!.Kind.Gain;

        /// <summary>In samples, and between two of them when the pitch is not 1.</summary>
        private double next = source.Position > LateStartSeconds ? (int)(source.Position * AudioClip.SampleRate) : 0;

        public AudioSource Source { get; } = source;

        public AudioClip Clip { get; } = source.Clip!;

        public int PlayCount { get; } = source.PlayCount;

        public bool IsLoop { get; } = source.Loop;

        public float Volume { get; private set; } = source.Position > LateStartSeconds ? 0 : source.Volume;

        public float TargetVolume
        {
            get;
            set
            {
                IsFading |= value < field;
                field = value;
            }
        } = source.Volume;

        /// <summary>Whether its source has turned it down since it began.</summary>
        public bool IsFading { get; private set; }

        public float Pitch { get; set; } = source.Pitch;

        /// <summary>Its source has moved on to another sound, and it plays on alone at the volume it had.</summary>
        public bool IsReleased { get; set; }

        /// <summary>It is fading out, never to return.</summary>
        public bool IsOver { get; set; }

        public bool IsFinished => (IsOver && Volume == 0) || (!IsLoop && next >= samples.Length);

        /// <summary>How loud it is now, as the mix hears it.</summary>
        public float Loudness => Volume * gain * envelope.At(next);

        public bool IsAudible(float share) => Volume > 0 && envelope.At(next) >= share * envelope.Peak;

        public void AddTo(Span<float> output)
        {
            foreach (ref float sum in output)
            {
                Volume = Math.Abs(TargetVolume - Volume) <= VolumeStep
                    ? TargetVolume
                    : Maths.MoveTowards(Volume, TargetVolume, VolumeStep);
                next = IsLoop && next >= samples.Length ? next - samples.Length : next;
                sum += SampleAt(next) * Volume * gain;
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
            float after = index + 1 < samples.Length ? samples[index + 1] : IsLoop ? samples[0] : 0;
            return samples[index] + (after - samples[index]) * share;
        }
    }
}
