namespace Rubblewake.Desktop.Gpu;

/// <summary>A colour as the graphics card stores it.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba Of(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>Everything is blended premultiplied, so that light that only adds is a colour of no opacity.</summary>
    public static Rgba Premultiplied(Color color, bool isAdditive = false) =>
        Of(new Color(color.R * color.A, color.G * color.A, color.B * color.A, isAdditive ? 0 : color.A));

    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
