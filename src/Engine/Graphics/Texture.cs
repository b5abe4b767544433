namespace Rubblewake.Engine.Graphics;

/// <summary>A picture painted by a function of u (right) and v (up), each from 0 to 1, when first drawn.</summary>
public class Texture(int width, int height, Func<Vector2, Color> paint)
{
    public int Width => width;

    public int Height => height;

    public Color Pixel(int x, int y) => paint(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
}
