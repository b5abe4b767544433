namespace Rubblewake.Desktop.Gpu;

/// <summary>A colour as the graphics card stores it.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    /// <summary>Glow hides some of what is behind it, or fire over a sunlit street would bleach to white.</summary>
    private const float GlowCover = 0.45f;

    public static Rgba Of(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>Everything is blended premultiplied, so that added light is just a colour of little opacity.</summary>
    public static Rgba Premultiplied(Color color, bool isAdditive = false) =>
        Of(new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A * (isAdditive ? GlowCover : 1)));

    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
