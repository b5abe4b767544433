namespace Rubblewake.Engine.Audio;

/// <summary>What a mixer did, for the developers' figures: how long it held the mix down, and what it cut.</summary>
public sealed class MixMeter
{
    /// <summary>A limiter that holds the mix this far down is heard.</summary>
    public static readonly float HeardGain = MathF.Pow(10, -3 / 20f);

    /// <summary>Samples this close to the ceiling sit on it.</summary>
    private const float FlatTopShare = 0.9999f;

    private readonly Dictionary<string, int> cuts = [];
    private readonly Dictionary<string, int> starts = [];

    public long Samples { get; private set; }

    /// <summary>Samples that the limiter turned down by more than 3 dB.</summary>
    public long HeldDown { get; private set; }

    /// <summary>Samples that came out at the ceiling.</summary>
    public long FlatTopped { get; private set; }

    /// <summary>The largest sum of the voices, before the limiter.</summary>
    public float SumPeak { get; private set; }

    /// <summary>The most voices that sounded at once.</summary>
    public int MostVoices { get; private set; }

    /// <summary>How often a clip was cut off while it could still be heard, by name.</summary>
    public IReadOnlyDictionary<string, int> Cuts => cuts;

    /// <summary>How often a clip began to sound, by name.</summary>
    public IReadOnlyDictionary<string, int> Started => starts;

    internal void Count(float sum, float output, float gain)
    {
        Samples++;
        HeldDown += gain < HeardGain ? 1 : 0;
        FlatTopped += Math.Abs(output) >= FlatTopShare * Limiter.Ceiling ? 1 : 0;
        SumPeak = Math.Max(SumPeak, Math.Abs(sum));
    }

    internal void CountVoices(int count) => MostVoices = Math.Max(MostVoices, count);

    internal void CountCut(AudioClip clip) => cuts[clip.Name] = cuts.GetValueOrDefault(clip.Name) + 1;

    internal void CountStart(AudioClip clip) => starts[clip.Name] = starts.GetValueOrDefault(clip.Name) + 1;
}
