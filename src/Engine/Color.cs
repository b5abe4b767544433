/*
 * Holds a colour as an immutable value and mixes it channel by channel on the stored sRGB numbers,
 * without converting to linear light.
 */
namespace Rubblewake.Engine;

/// <summary>An sRGB colour with opacity, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t)
    {
        // A t outside 0 to 1 stops at the nearer end, which also bounds Darken and Lighten.
        Vector4 mix = Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t));
        return new Color(mix.X, mix.Y, mix.Z, mix.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Black borrows this colour's opacity, so only R, G and B move: 0.25 takes 0.8 to 0.6.
    /// </summary>
    public Color Darken(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Color Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Vector4 ToVector() => new(R, G, B, A);
}
