using System.Numerics;
using Rubblewake.Engine.Audio;

namespace Rubblewake.Harness;

/// <summary>
/// What a clip sounds like from a laptop: how much of it is sub-bass that such speakers cannot play, how loud the rest
/// is, and whether it has a fault a listener would hear.
/// </summary>
public static class SoundMeasure
{
    /// <summary>Below this, a laptop's speakers play next to nothing.</summary>
    public const float SubBassHertz = 150;

    /// <summary>Where a small speaker starts to roll off, and it rolls off steeply: four poles.</summary>
    public const float SpeakerCornerHertz = 300;

    private const float LoudestWindowSeconds = 0.1f;
    private const float ClipLevel = 0.99f;
    private const float SilentEnd = 0.001f;
    private const int SeamSamples = AudioClip.SampleRate / 50;

    // A change from one sample to the next this many times the power of those around it is heard as a click.
    // Set above the edges of the buzzing and brassy waves, which come once a cycle and are what those sounds are made of.
    private const double ClickRatio = 1000;

    /// <summary>The share of the energy between two pitches, from 0 to 1.</summary>
    public static double BandShare(float[] samples, float lowHertz, float highHertz)
    {
        Complex[] spectrum = Spectrum(samples);
        double inBand = 0;
        double total = 0;
        for (int bin = 1; bin <= spectrum.Length / 2; bin++)
        {
            double energy = spectrum[bin].Magnitude * spectrum[bin].Magnitude;
            double hertz = bin * (double)AudioClip.SampleRate / spectrum.Length;
            total += energy;
            inBand += hertz >= lowHertz && hertz < highHertz ? energy : 0;
        }

        return inBand / Math.Max(total, 1e-30);
    }

    /// <summary>
    /// The loudest tenth of a second as a small speaker plays it, in decibels of full scale: through a 300 Hz
    /// high-pass and weighted as the ear hears a quiet sound.
    /// </summary>
    public static double SpeakerLevel(float[] samples, float gain = 1)
    {
        Complex[] spectrum = Spectrum(samples);
        int length = spectrum.Length;
        for (int bin = 0; bin < length; bin++)
        {
            double hertz = Math.Min(bin, length - bin) * (double)AudioClip.SampleRate / length;
            spectrum[bin] *= gain * HighPass(hertz) * AWeight(hertz);
        }

        Transform(spectrum, isInverse: true);
        int window = (int)(LoudestWindowSeconds * AudioClip.SampleRate);
        double sum = 0;
        double loudest = 0;
        for (int i = 0; i < samples.Length + window; i++)
        {
            sum += Square(i) - (i >= window ? Square(i - window) : 0);
            loudest = Math.Max(loudest, sum);
        }

        return 10 * Math.Log10(Math.Max(loudest / window, 1e-20));

        double Square(int i) => i < length ? spectrum[i].Real * spectrum[i].Real : 0;
    }

    /// <summary>
    /// What a listener would hear as a fault, or none: clipping, a click, or an offset. A loop is heard round its seam
    /// instead of from silence to silence.
    /// </summary>
    public static IEnumerable<string> Faults(float[] samples, bool isLoop = false)
    {
        float peak = samples.Max(Math.Abs);
        if (peak >= ClipLevel)
        {
            yield return $"peaks at {peak:F3}";
        }

        double offset = samples.Average(sample => (double)sample);
        if (Math.Abs(offset) > 0.002 * peak)
        {
            yield return $"has an offset of {offset:F4}";
        }

        if (SharpestClick(isLoop ? [.. samples[^SeamSamples..], .. samples[..SeamSamples]] : samples) > ClickRatio)
        {
            yield return isLoop ? "clicks at its seam" : "clicks";
        }

        if (isLoop)
        {
            yield break;
        }

        if (Math.Abs(samples[0]) > SilentEnd || Math.Abs(samples[^1]) > SilentEnd)
        {
            yield return "starts or ends off zero";
        }

        // A sound rises over half a millisecond or more and has died away in its last five.
        if (samples[..(AudioClip.SampleRate / 2000)].Max(Math.Abs) > 0.3f * peak)
        {
            yield return "starts with a step";
        }

        if (samples[^(AudioClip.SampleRate / 200)..].Max(Math.Abs) > 0.01f)
        {
            yield return "is cut off at its end";
        }
    }

    /// <summary>
    /// How far the sharpest change from one sample to the next stands out from the changes around it, as a power ratio:
    /// a click is one such change where the sound on either side is smooth, while a hiss or a crackle is many.
    /// </summary>
    public static double SharpestClick(float[] samples)
    {
        const int Around = AudioClip.SampleRate / 200;
        const float Audible = 0.02f;
        double[] change = new double[samples.Length];
        for (int i = 1; i < samples.Length; i++)
        {
            change[i] = (samples[i] - samples[i - 1]) * (double)(samples[i] - samples[i - 1]);
        }

        double[] total = new double[samples.Length + 1];
        for (int i = 0; i < samples.Length; i++)
        {
            total[i + 1] = total[i] + change[i];
        }

        double sharpest = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if (change[i] < Audible * Audible)
            {
                continue;
            }

            int from = Math.Max(i - Around, 1);
            int to = Math.Min(i + Around, samples.Length - 1);
            double near = total[Math.Min(i + 3, to + 1)] - total[Math.Max(i - 2, from)];
            double rest = (total[to + 1] - total[from] - near) / Math.Max(to - from + 1 - 5, 1);
            sharpest = Math.Max(sharpest, change[i] / Math.Max(rest, 1e-12));
        }

        return sharpest;
    }

    private static double HighPass(double hertz) =>
        hertz <= 0 ? 0 : 1 / Math.Sqrt(1 + Math.Pow(SpeakerCornerHertz / hertz, 8));

    private static double AWeight(double hertz)
    {
        double f2 = hertz * hertz;
        double response = 12194.0 * 12194.0 * f2 * f2
            / ((f2 + 20.6 * 20.6) * Math.Sqrt((f2 + 107.7 * 107.7) * (f2 + 737.9 * 737.9)) * (f2 + 12194.0 * 12194.0));
        return response * 1.2589;
    }

    private static Complex[] Spectrum(float[] samples)
    {
        var spectrum = new Complex[(int)BitOperations.RoundUpToPowerOf2((uint)samples.Length)];
        for (int i = 0; i < samples.Length; i++)
        {
            spectrum[i] = samples[i];
        }

        Transform(spectrum, isInverse: false);
        return spectrum;
    }

    /// <summary>A radix-2 Fourier transform in place. The inverse is scaled, so that it undoes the forward.</summary>
    private static void Transform(Complex[] data, bool isInverse)
    {
        int length = data.Length;
        for (int i = 1, j = 0; i < length; i++)
        {
            int bit = length >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        for (int size = 2; size <= length; size <<= 1)
        {
            double angle = (isInverse ? 2 : -2) * Math.PI / size;
            var turn = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int start = 0; start < length; start += size)
            {
                Complex factor = 1;
                for (int k = 0; k < size / 2; k++)
                {
                    Complex even = data[start + k];
                    Complex odd = data[start + k + size / 2] * factor;
                    data[start + k] = even + odd;
                    data[start + k + size / 2] = even - odd;
                    factor *= turn;
                }
            }
        }

        if (isInverse)
        {
            for (int i = 0; i < length; i++)
            {
                data[i] /= length;
            }
        }
    }
}
