/*
 * Turns a sprite's draw command into triangles appended to the caller's list. A round fill becomes
 * a fan about the rectangle's middle. Anything else is cut by four stops along each axis, cropped
 * if it has a straight fill, and sent out as up to nine quads. Both paths end in Vertex, which
 * places each corner through the command's transform.
 */
namespace Rubblewake.Engine.Widgets;

/// <summary>Cuts sprites into triangles, with their slices and fills.</summary>
public static class SpriteMesh
{
    /// <summary>Appends three vertices a triangle, in no set winding. The art's size is in its own units.</summary>
    public static void Build(in DrawCommand sprite, Vector2 artSize, List<SpriteVertex> vertices)
    {
        // Round fills stretch the whole art and take no account of the border.
        if (sprite.Fill is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            AddFan(sprite, vertices);
            return;
        }

        (Rect rect, Insets border) = (sprite.Rect, sprite.Border);
        Span<Stop> across = stackalloc Stop[4];
        Span<Stop> up = stackalloc Stop[4];
        Slice(across, rect.X, rect.Width, border.Left, border.Right, artSize.X);
        Slice(up, rect.Y, rect.Height, border.Bottom, border.Top, artSize.Y);
        if (sprite.Fill != FillDirection.None)
        {
            // Cropping comes after slicing, so borders inside the filled part keep their size and
            // are not squashed with it.
            Crop(sprite.Fill == FillDirection.Horizontal ? across : up, sprite.FillAmount);
        }

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                AddQuad(sprite.Transform, across[column], across[column + 1], up[row], up[row + 1], vertices);
            }
        }
    }

    private static void Slice(Span<Stop> stops, float start, float length, float low, float high, float artLength)
    {
        // Borders too long for the widget shrink in proportion until they meet: 20 and 40 on a
        // length of 30 become 10 and 20, leaving no middle. Their shares of the art stay as they
        // were.
        float squeeze = low + high > length ? length / (low + high) : 1;
        stops[0] = new Stop(start, 0);
        stops[1] = new Stop(start + low * squeeze, low / artLength);
        stops[2] = new Stop(start + length - high * squeeze, 1 - high / artLength);
        stops[3] = new Stop(start + length, 1);
    }

    private static void Crop(Span<Stop> stops, float amount)
    {
        float end = Maths.Lerp(stops[0].At, stops[^1].At, amount);
        for (int i = 1; i < stops.Length; i++)
        {
            // Stops at 0, 10, 90 and 100 cropped to half become 0, 10, 50 and 50. The last one
            // starts from its neighbour, already moved, so it takes the same art share and its
            // band is empty.
            if (stops[i].At > end)
            {
                float share = Maths.InverseLerp(stops[i - 1].At, stops[i].At, end);
                stops[i] = new Stop(end, Maths.Lerp(stops[i - 1].Art, stops[i].Art, share));
            }
        }
    }

    private static void AddQuad(
        in Matrix3x2 transform, Stop left, Stop right, Stop bottom, Stop top, List<SpriteVertex> to)
    {
        // Drops the empty bands left by absent borders, squeezing or cropping.
        if (right.At > left.At && top.At > bottom.At)
        {
            SpriteVertex first = Vertex(transform, left, bottom);
            SpriteVertex opposite = Vertex(transform, right, top);
            to.AddRange(first, Vertex(transform, right, bottom), opposite);
            to.AddRange(first, opposite, Vertex(transform, left, top));
        }
    }

    // One triangle for each eighth of a turn, so that none has to bend round a corner.
    private static void AddFan(in DrawCommand sprite, List<SpriteVertex> to)
    {
        const float Eighth = 1 / 8f;
        float side = sprite.Fill == FillDirection.Clockwise ? 1 : -1;
        // An amount of 0.3 gives three triangles, the last cut short at 0.3; 0 gives none.
        for (float turn = 0; turn < sprite.FillAmount; turn += Eighth)
        {
            to.Add(FanVertex(sprite, Vector2.Zero));
            to.Add(FanVertex(sprite, Rim(side * turn)));
            to.Add(FanVertex(sprite, Rim(side * Math.Min(turn + Eighth, sprite.FillAmount))));
        }
    }

    /// <summary>
    /// Sine is x and cosine is y, so 0 is the middle of the top edge and turns run clockwise.
    /// Dividing by the longer part pushes the point out to the square's edge: an eighth gives (0.5,
    /// 0.5), the top right corner.
    /// </summary>
    private static Vector2 Rim(float turn)
    {
        (float x, float y) = MathF.SinCos(turn * MathF.Tau);
        return new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
    }

    private static SpriteVertex FanVertex(in DrawCommand sprite, Vector2 offset)
    {
        Vector2 at = sprite.Rect.Center + offset * sprite.Rect.Size;
        return Vertex(sprite.Transform, new Stop(at.X, 0.5f + offset.X), new Stop(at.Y, 0.5f + offset.Y));
    }

    /// <summary>
    /// Stops count upwards from the bottom but Uv counts from the top, hence the flip.
    /// </summary>
    private static SpriteVertex Vertex(in Matrix3x2 transform, Stop x, Stop y) =>
        new(Vector2.Transform(new Vector2(x.At, y.At), transform), new Vector2(x.Art, 1 - y.Art));

    /// <summary>A cut along one axis: where it lies on the widget, and its share of the way across the art.</summary>
    private readonly record struct Stop(float At, float Art);
}
