using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>Orders, fades and clips all the widgets on and under its object together.</summary>
public sealed class Panel : Component
{
    /// <summary>Added to the depth of the panels round this one. It outranks every widget's own depth.</summary>
    public int Depth { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>The size of the window outside which nothing is drawn or touched; null for no window.</summary>
    public Vector2? ClipSize { get; set; }

    /// <summary>The window's middle, in the object's own frame.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>The window, in layout units; the whole canvas when there is none.</summary>
    public Rect Bounds => ClipSize is { } size ? Owner.ToLayout(Rect.Around(ClipOffset, size)) : Canvas.Current.Bounds;

    internal Rect? Narrow(Rect? outer)
    {
        if (ClipSize is null)
        {
            return outer;
        }

        Rect own = Bounds;
        Vector2 min = Vector2.Max(own.Min, (outer ?? own).Min);
        return Rect.Between(min, Vector2.Max(min, Vector2.Min(own.Max, (outer ?? own).Max)));
    }
}
