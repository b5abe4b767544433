using static Rubblewake.Content.Sounds.Wave;

namespace Rubblewake.Content.Sounds;

/// <summary>The music's instruments. Notes are MIDI numbers.</summary>
internal static class Band
{
    public static Wave Kick() => Foley.Thump(50, 0.26f).Add(Foley.Crack(2400, 0.012f), 0.3f);

    public static Wave Snare() => Foley.Crack(2300, 0.2f).Add(Foley.Thump(175, 0.11f), 0.5f);

    /// <summary>Pitched low enough to sit where small speakers are at their best, and to shimmer above 8 kHz too.</summary>
    public static Wave Hat() => Foley.Crack(6500, 0.05f).Add(Foley.Crack(10500, 0.03f), 0.5f);

    /// <summary>A shake of grit in a tin, soft at its start.</summary>
    public static Wave Shaker() => Noise(0.11f, 77).BandPass(_ => 5200, 1).Strike(0.03f, 2);

    public static Wave OpenHat() => Foley.Crack(6000, 0.22f).Add(Foley.Crack(9500, 0.15f), 0.5f);

    public static Wave Cymbal() => Foley.Crack(7000, 1.6f).Add(Foley.Clang(3100, 1), 0.12f);

    public static Wave Tom(float hertz) => Foley.Thump(hertz, 0.3f).Add(Foley.Crack(900, 0.03f), 0.3f);

    public static Wave Bass(int note, float seconds) => Saw(seconds, _ => Hertz(note))
        .LowPass(Glide(1700, 260, 0.14f), 1.6f).Drive(2).Add(Sine(seconds, _ => Hertz(note)), 0.6f).Hold(0.004f, 0.03f);

    public static Wave Strings(int note, float seconds) =>
        Section(note, seconds).LowPass(_ => 6000, 1.1f).Hold(0.12f, 0.3f);

    public static Wave Pluck(int note, float seconds) =>
        Section(note, seconds).LowPass(Glide(8000, 1800, 0.12f), 1.4f).Strike(steepness: 1.5f);

    public static Wave Brass(int note, float seconds) => Section(note, seconds).Add(Section(note - 12, seconds), 0.6f)
        .LowPass(time => 900 + 4200 * Math.Min(time / 0.05f, 1) * (0.6f + 0.4f * MathF.Exp(-5 * time)), 1.2f)
        .Drive(1.5f).Hold(0.015f, 0.06f);

    private static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>Two players, never quite in tune.</summary>
    private static Wave Section(int note, float seconds)
    {
        float hertz = Hertz(note);
        return Saw(seconds, _ => hertz * 0.997f)
            .Add(Saw(seconds, time => hertz * (1.003f + 0.003f * MathF.Sin(34 * time))));
    }
}
