namespace Rubblewake.Desktop.Gpu;

/// <summary>A rectangle of whole pixels, counted from the bottom left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public float Aspect => (float)Width / Math.Max(Height, 1);

    /// <summary>The pixels of a rectangle that is given in shares of this one.</summary>
    public PixelRect Share(Rect share) =>
        Between(Vector2.Round(Min + share.Min * Size), Vector2.Round(Min + share.Max * Size));

    public PixelRect Within(PixelRect other) =>
        Between(Vector2.Max(Min, other.Min), Vector2.Min(Min + Size, other.Min + other.Size));

    public bool Overlaps(PixelRect other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    /// <summary>The least rectangle that holds both.</summary>
    public PixelRect Including(PixelRect other) =>
        Between(Vector2.Min(Min, other.Min), Vector2.Max(Min + Size, other.Min + other.Size));

    /// <summary>Larger by some pixels on every side.</summary>
    public PixelRect Grow(int pixels) => new(X - pixels, Y - pixels, Width + 2 * pixels, Height + 2 * pixels);

    /// <summary>The largest rectangle of the given shape that fits in the middle of this one.</summary>
    public PixelRect Letterbox(float aspect)
    {
        int width = Math.Min(Width, (int)MathF.Round(Height * aspect));
        int height = Math.Min(Height, (int)MathF.Round(Width / aspect));
        return new PixelRect(X + (Width - width) / 2, Y + (Height - height) / 2, width, height);
    }

    internal void Clip()
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(X, Y, Width, Height);
    }

    private static PixelRect Between(Vector2 min, Vector2 max) =>
        new((int)min.X, (int)min.Y, Math.Max(0, (int)(max.X - min.X)), Math.Max(0, (int)(max.Y - min.Y)));
}
