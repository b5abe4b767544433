using static Rubblewake.Content.Sounds.Wave;

namespace Rubblewake.Content.Sounds;

/// <summary>The layers that sounds are stacked from: transients, bodies, tails and voices.</summary>
internal static class Foley
{
    public static Wave Crack(float hertz, float seconds = 0.06f) =>
        Noise(seconds, (int)hertz).BandPass(_ => hertz, 0.8f).Strike(0.001f);

    /// <summary>A falling bass note, driven so that small loudspeakers carry it too.</summary>
    public static Wave Thump(float hertz, float seconds) =>
        Sine(seconds, Glide(3 * hertz, hertz, 0.25f * seconds)).Strike().Drive(2);

    public static Wave Rumble(float fromHertz, float toHertz, float seconds) =>
        Noise(seconds, (int)fromHertz).LowPass(Glide(fromHertz, toHertz, 0.5f * seconds)).Drive(2.5f).Strike(0.004f, 2);

    public static Wave Whoosh(float fromHertz, float toHertz, float seconds) =>
        Noise(seconds, (int)toHertz).BandPass(Glide(fromHertz, toHertz, seconds)).Strike(0.35f * seconds, 1.5f).Peak(1);

    /// <summary>Struck metal or glass: its partials are out of tune with each other.</summary>
    public static Wave Clang(float hertz, float seconds) => ((float[])[1, 1.58f, 2.37f, 3.61f]).Aggregate(
        new Wave(seconds), (sum, ratio) => sum.Add(Sine(seconds / ratio, _ => hertz * ratio).Strike(), 0.5f / ratio));

    /// <summary>Many small sounds that thin out and die away.</summary>
    public static Wave Scatter(int count, float lowHertz, float highHertz, float seconds, Func<float, Wave> grain)
    {
        var random = new RandomStream(count);
        var sum = new Wave(seconds);
        for (int i = 0; i < count; i++)
        {
            float when = MathF.Pow(random.Value, 1.6f);
            sum.Add(grain(random.Range(lowHertz, highHertz)), (1 - when) * random.Range(0.3f, 1), when * seconds);
        }

        return sum.Peak(1);
    }

    public static Wave Rubble(int count, float seconds) => Scatter(count, 300, 2600, seconds, hertz => Crack(hertz));

    /// <summary>Grit and gravel crushed under a great weight: many short, bright grains close together.</summary>
    public static Wave Crunch(int count, float seconds) => Scatter(count, 700, 3600, seconds, hertz =>
        Noise(0.02f, (int)hertz).BandPass(_ => hertz, 2.5f).Strike(0.001f));

    /// <summary>Panes that burst and rain down. Their highest partial stays well under what the samples can hold.</summary>
    public static Wave Glass(int count, float seconds) =>
        Scatter(count, 1900, 4400, seconds, hertz => Clang(hertz, 0.12f).Add(Crack(1.4f * hertz, 0.01f), 0.6f));

    /// <summary>
    /// A throat and a mouth. Pitch and mouth both open to a peak early in the cry and sink after it; the growl is a
    /// fast flutter of the throat.
    /// </summary>
    public static Wave Cry(float seconds, float hertz, float mouthHertz, float growlHertz, float breath, float vibrato)
    {
        Wave throat = Saw(seconds, Pitch).Add(Saw(seconds, time => 0.503f * Pitch(time)), 0.6f)
            .Add(Noise(seconds, (int)hertz), breath)
            .Gain(time => 0.65f + 0.35f * MathF.Sin(MathF.Tau * growlHertz * time + 2 * MathF.Sin(31 * time)));
        var cry = new Wave(seconds);
        foreach ((float formant, float level) in ((float, float)[])[(0.35f, 0.7f), (1, 1), (1.9f, 0.6f), (4.2f, 0.3f)])
        {
            cry.Add(new Wave(seconds).Add(throat).BandPass(time => formant * mouthHertz * Arc(time), 4), level);
        }

        return cry.Drive(3).Hold(0.08f, 0.45f * seconds);

        float Arc(float time) => 0.65f + 0.35f * MathF.Sin(MathF.PI * MathF.Pow(time / seconds, 0.55f));

        float Pitch(float time) => hertz * Arc(time) * (1 + vibrato * MathF.Sin(MathF.Tau * 10 * time));
    }
}
