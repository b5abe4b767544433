using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>
/// The flat layer over the 3D picture on which all widgets lie. Layout units run right and up from the centre;
/// the canvas is always <see cref="Height"/> of them high and as wide as the screen's shape makes it.
/// </summary>
public sealed partial class Canvas
{
    public const float Height = 480;

    private readonly List<PlacedWidget> placed = [];
    private readonly List<DrawCommand> drawList = [];

    internal Canvas(int screenWidth, int screenHeight)
    {
        PixelsPerUnit = screenHeight / Height;
        Size = new Vector2(screenWidth / PixelsPerUnit, Height);
    }

    public static Canvas Current => World.Current.Canvas;

    /// <summary>
    /// The parent of every widget. It starts as a draft: add it to the scene once the screens are built.
    /// </summary>
    public SceneObject Root => field ??= new SceneObject("Canvas");

    public Vector2 Size { get; }

    public float PixelsPerUnit { get; }

    public Rect Bounds => Rect.Around(Vector2.Zero, Size);

    /// <summary>Colours to print in place of those that texts ask for in their markup, by 0xRRGGBB.</summary>
    public Dictionary<int, Color> MarkupColors { get; } = [];

    /// <summary>The layout point under a pixel counted from the picture's top left corner.</summary>
    public Vector2 ToLayout(Vector2 pixel) =>
        new(pixel.X / PixelsPerUnit - Size.X / 2, Size.Y / 2 - pixel.Y / PixelsPerUnit);

    public Vector2 ToPixel(Vector2 point) => new Vector2(point.X + Size.X / 2, Size.Y / 2 - point.Y) * PixelsPerUnit;

    /// <summary>What to draw, from back to front. The list is reused by the next call.</summary>
    public List<DrawCommand> BuildDrawList()
    {
        drawList.Clear();
        foreach (PlacedWidget item in PlaceWidgets())
        {
            Widget widget = item.Widget;
            var command = new DrawCommand
            {
                Source = widget,
                Transform = widget.Transform,
                Rect = widget.LocalRect,
                Color = widget.Color.WithAlpha(item.Alpha),
                Clip = item.Clip,
            };
            if (item.Alpha > 0 && widget.Describe(ref command))
            {
                drawList.Add(command);
            }
        }

        return drawList;
    }

    /// <summary>Every shown widget, from back to front.</summary>
    private List<PlacedWidget> PlaceWidgets()
    {
        placed.Clear();
        Place(Root, panelDepth: 0, alpha: 1, clip: null);
        placed.Sort();
        return placed;
    }

    private void Place(SceneObject item, int panelDepth, float alpha, Rect? clip)
    {
        if (!item.IsActiveInHierarchy)
        {
            return;
        }

        if (item.Get<Panel>() is { } panel)
        {
            panelDepth += panel.Depth;
            alpha *= panel.Alpha;
            clip = panel.Narrow(clip);
        }

        if (item.Get<Widget>() is { IsRunning: true } widget)
        {
            alpha *= widget.Alpha;
            placed.Add(new PlacedWidget(widget, panelDepth, placed.Count, alpha, clip));
        }

        for (int i = 0; i < item.Children.Count; i++)
        {
            Place(item.Children[i], panelDepth, alpha, clip);
        }
    }

    private readonly record struct PlacedWidget(Widget Widget, int PanelDepth, int Order, float Alpha, Rect? Clip)
        : IComparable<PlacedWidget>
    {
        public int CompareTo(PlacedWidget other) =>
            (PanelDepth, Widget.Depth, Order).CompareTo((other.PanelDepth, other.Widget.Depth, other.Order));
    }
}
