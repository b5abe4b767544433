/*
 * Lays out a monster picker and reports how far it has been scrolled. The constructor builds
 * everything round the middle of one area, and the properties hand out the parts. Dragging the
 * empty pages moves the clip of the view's panel, from which Place is worked out.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>A plinth with a pair of arrows, and the unseen pages whose dragging turns the monsters on it.</summary>
internal sealed class Carousel
{
    /// <summary>
    /// The distance between neighbouring pages. It must match their spacing, or Place drifts: at a
    /// pitch of 400, an offset of 600 is 1.5, halfway between pages 1 and 2.
    /// </summary>
    private readonly float pitch;

    public Carousel(SceneObject parent, float x, float y, float width, float height)
    {
        pitch = width;
        SceneObject area = parent.At("Carousel", x, y);
        area.Rays(0, 0, height * 1.25f, Palette.Shade.WithAlpha(0.5f));
        area.Art("monster_stage", 0, -height * 0.36f, height, height * 0.3f);
        Corners = [area.At("Top left", -width / 2, height / 2), area.At("Bottom right", width / 2, -height / 2)];

        SceneObject view = area.At("View");
        view.Add(new Panel { ClipSize = new Vector2(width, height) });
        View = view.Add(new ScrollView { IsHorizontal = true });
        Snap = view.Add(new ScrollSnap());
        Pages = [.. Enumerable.Range(0, 4).Select(i => view.At($"Monster{i}", i * width))];
        foreach (SceneObject page in Pages)
        {
            // A page draws nothing, so it needs a size and a touch area to catch the drag.
            page.Add(new Widget { Size = new Vector2(width, height) });
            TouchArea.Of(page);
        }

        Previous = MenuButton.Square(area, "icon_back", 24 - width / 2, -height * 0.42f).Button.Named("Previous").Owner;
        Next = MenuButton.Square(area, "icon_next", width / 2 - 24, -height * 0.42f).Button.Named("Next").Owner;
    }

    public ScrollView View { get; }

    public ScrollSnap Snap { get; }

    public SceneObject[] Pages { get; }

    public SceneObject[] Corners { get; }

    public SceneObject Previous { get; }

    public SceneObject Next { get; }

    /// <summary>The page in the middle, with a fraction while it is between two.</summary>
    public float Place => View.Panel.ClipOffset.X / pitch;
}
