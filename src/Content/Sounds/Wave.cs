using Rubblewake.Engine.Audio;

namespace Rubblewake.Content.Sounds;

/// <summary>
/// A sound being made. Each operation changes it in place and returns it; curves are functions of seconds.
/// </summary>
internal sealed class Wave(float seconds)
{
    private const int Rate = AudioClip.SampleRate;
    private const float Tick = 1f / Rate;

    public float[] Samples { get; } = new float[(int)(seconds * Rate)];

    public static Wave Sine(float seconds, Func<float, float> hertz) =>
        Oscillator(seconds, hertz, (phase, _) => MathF.Sin(MathF.Tau * phase));

    /// <summary>A sawtooth whose edge is rounded off over one sample, which keeps high notes from aliasing.</summary>
    public static Wave Saw(float seconds, Func<float, float> hertz) => Oscillator(seconds, hertz, (phase, step) =>
        2 * phase - 1
        + (phase < step ? MathF.Pow(1 - phase / step, 2) : 0)
        - (phase > 1 - step ? MathF.Pow(1 + (phase - 1) / step, 2) : 0));

    public static Wave Noise(float seconds, int seed)
    {
        var random = new RandomStream(seed);
        return new Wave(seconds).Map((_, _) => random.Range(-1f, 1f));
    }

    /// <summary>A curve that starts at one value and settles on another.</summary>
    public static Func<float, float> Glide(float from, float to, float settleSeconds) =>
        time => to + (from - to) * MathF.Exp(-3 * time / settleSeconds);

    public Wave Gain(Func<float, float> gain) => Map((sample, time) => sample * gain(time));

    /// <summary>Rises, then dies away to nothing by the end.</summary>
    public Wave Strike(float attack = 0.002f, float steepness = 3) =>
        Gain(time => Math.Min(time / attack, 1) * MathF.Pow(Math.Max(1 - time / seconds, 0), steepness));

    public Wave Hold(float attack, float release) =>
        Gain(time => Maths.Clamp01(Math.Min(time / attack, (seconds - time) / release)));

    public Wave Drive(float amount) => Peak(amount).Map((sample, _) => MathF.Tanh(sample)).Peak(1);

    public Wave LowPass(Func<float, float> hertz, float resonance = 0.8f) => Filter(hertz, resonance, isBand: false);

    public Wave BandPass(Func<float, float> hertz, float resonance = 1.5f) => Filter(hertz, resonance, isBand: true);

    /// <summary>
    /// Lifts what lies above a pitch by a factor, as a shelf. A loop is filtered round twice, so that the filter has
    /// settled before the pass that is kept, and the loop's end still meets its start.
    /// </summary>
    public Wave Brighten(float hertz, float factor, bool isLoop)
    {
        const float Damping = 1.41f;
        float slope = MathF.Tan(MathF.PI * hertz * Tick);
        float first = 0;
        float second = 0;
        float[] high = new float[Samples.Length];
        for (int pass = isLoop ? 0 : 1; pass < 2; pass++)
        {
            for (int i = 0; i < Samples.Length; i++)
            {
                float band = (first + slope * (Samples[i] - second)) / (1 + slope * (slope + Damping));
                float low = second + slope * band;
                (first, second) = (2 * band - first, 2 * low - second);
                high[i] = Samples[i] - Damping * band - low;
            }
        }

        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] += (factor - 1) * high[i];
        }

        return this;
    }

    public Wave Peak(float level)
    {
        float scale = level / Math.Max(Samples.Max(Math.Abs), 1e-9f);
        return Map((sample, _) => sample * scale);
    }

    /// <summary>Mixes a layer in. In a loop, what runs past the end comes round to the start.</summary>
    public Wave Add(Wave layer, float level = 1, float at = 0, bool isLoop = false)
    {
        int start = (int)(at * Rate);
        int count = isLoop ? layer.Samples.Length : Math.Min(layer.Samples.Length, Samples.Length - start);
        for (int i = 0; i < count; i++)
        {
            Samples[(start + i) % Samples.Length] += layer.Samples[i] * level;
        }

        return this;
    }

    /// <summary>The dull echoes of a street between tall buildings.</summary>
    public Wave Echo(float amount)
    {
        float[] dry = [.. Samples];
        foreach (int delay in (int[])[1687, 2311, 3167, 4409, 6007])
        {
            float[] line = new float[delay];
            float dulled = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                dulled += 0.25f * (line[i % delay] - dulled);
                line[i % delay] = dry[i] + 0.55f * dulled;
                Samples[i] += dulled * amount / 2;
            }
        }

        return this;
    }

    /// <summary>Takes out an offset that is the same throughout, which leaves a loop's seam as it was.</summary>
    public Wave Centre()
    {
        float offset = Samples.Average();
        return Map((sample, _) => sample - offset);
    }

    /// <summary>Takes out any offset, closes both ends without a click and sets the loudness.</summary>
    public Wave Finish(float level)
    {
        float offset = 0;
        return Map((sample, _) => sample - (offset += 0.003f * (sample - offset)))
            .Hold(0.002f, 0.2f * seconds).Peak(level);
    }

    private static Wave Oscillator(float seconds, Func<float, float> hertz, Func<float, float, float> shape)
    {
        float phase = 0;
        return new Wave(seconds).Map((_, time) =>
        {
            float step = hertz(time) * Tick;
            phase += step;
            phase -= (int)phase;
            return shape(phase, step);
        });
    }

    // A state-variable filter, which stays stable while its pitch sweeps.
    private Wave Filter(Func<float, float> hertz, float resonance, bool isBand)
    {
        float first = 0;
        float second = 0;
        return Map((sample, time) =>
        {
            float slope = MathF.Tan(MathF.PI * hertz(time) * Tick);
            float band = (first + slope * (sample - second)) / (1 + slope * (slope + 1 / resonance));
            float low = second + slope * band;
            (first, second) = (2 * band - first, 2 * low - second);
            return isBand ? band : low;
        }).Peak(1);
    }

    private Wave Map(Func<float, float, float> change)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = change(Samples[i], i * Tick);
        }

        return this;
    }
}
