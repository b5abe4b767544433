namespace Rubblewake.Engine.Audio;

/// <summary>
/// Keeps the mix under <see cref="Ceiling"/> without being heard. It looks a few milliseconds ahead, so that it is
/// already turned down when a peak arrives instead of cutting the peak's top off; it bends rather than breaks, so a
/// peak a little over full scale is only touched; and it lets go slowly, so that the mix does not swell back up
/// after every blast.
/// </summary>
public sealed class Limiter
{
    public const float Ceiling = 0.95f;

    /// <summary>How far ahead it looks, in samples, which is also how late the sound comes out.</summary>
    public const int LookAhead = (int)(0.005f * AudioClip.SampleRate);

    /// <summary>Where the knee begins: quieter samples pass untouched.</summary>
    private const float Knee = 0.7f;

    private const float ReleaseSeconds = 0.3f;

    // A peak must be seen by every gain that the average below takes in, so the lowest gain is held a sample longer.
    private const int HoldLength = LookAhead + 1;

    private static readonly float ReleaseStep = 1 - MathF.Exp(-1 / (ReleaseSeconds * AudioClip.SampleRate));

    private readonly float[] delayed = new float[LookAhead];
    private readonly float[] averaged = [.. Enumerable.Repeat(1f, LookAhead)];

    // The wanted gains of the held window that may yet be its lowest, lowest first, as a ring.
    private readonly float[] lowestGains = new float[HoldLength + 1];
    private readonly long[] lowestAt = new long[HoldLength + 1];
    private int lowestFirst;
    private int lowestCount;

    private long position;
    private float released = 1;
    private double averageSum = LookAhead;

    /// <summary>The gain given to the sample that came out last.</summary>
    public float Gain { get; private set; } = 1;

    /// <summary>
    /// The gain that brings a sample of this size onto the knee's curve, which leaves the straight line smoothly at the
    /// knee and rises towards the ceiling without reaching it, even for a peak several times full scale.
    /// </summary>
    public static float GainFor(float size)
    {
        if (size <= Knee)
        {
            return 1;
        }

        const float Room = Ceiling - Knee;
        float over = (size - Knee) / Room;
        return (Knee + Room * over / MathF.Sqrt(1 + over * over)) / size;
    }

    /// <summary>Takes one sample in and gives out the one from <see cref="LookAhead"/> samples before.</summary>
    public float Process(float sample)
    {
        float wanted = GainFor(Math.Abs(sample));
        while (lowestCount > 0 && lowestGains[Last] >= wanted)
        {
            lowestCount--;
        }

        int next = (lowestFirst + lowestCount) % lowestGains.Length;
        (lowestGains[next], lowestAt[next]) = (wanted, position);
        lowestCount++;
        if (lowestAt[lowestFirst] <= position - HoldLength)
        {
            lowestFirst = (lowestFirst + 1) % lowestGains.Length;
            lowestCount--;
        }

        released = Math.Min(lowestGains[lowestFirst], released + (1 - released) * ReleaseStep);
        int slot = (int)(position % LookAhead);
        averageSum += released - averaged[slot];
        averaged[slot] = released;
        Gain = (float)(averageSum / LookAhead);
        float output = delayed[slot] * Gain;
        delayed[slot] = sample;
        position++;
        return output;
    }

    private int Last => (lowestFirst + lowestCount - 1 + lowestGains.Length) % lowestGains.Length;
}
