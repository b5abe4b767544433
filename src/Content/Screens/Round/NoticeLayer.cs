using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Content.Screens.Round;

/// <summary>The line of text that rises over whichever screen is shown.</summary>
public static class NoticeLayer
{
    private const int Depth = 100;

    public static void Build(SceneObject parent)
    {
        Canvas.Current.MarkupColors[0xFF0000] = Palette.Danger.Lighten(0.15f);
        SceneObject layer = parent.At("Notices", 0, -165);
        layer.Add(new Panel { Depth = Depth });
        SceneObject notice = layer.At("Notice").Hidden();
        notice.Add(new PositionTween { Duration = 1.8f, Curve = Ease.Out });

        // The background is fitted tightly round the text; stretching it gives the words room.
        Sprite background = notice.At("Background").Art("hud_plate", 300, 60, RoundKit.PlateBorder);
        background.Owner.LocalScale = new Vector3(1.12f, 1.12f, 1);
        Label text = notice.At("Text").Heading("", 22, 0);
        text.Size = background.Size;
        layer.Add(new UINotifyManager
        {
            notifyWindow = notice,
            notifyLabel = notice.Add(new UINotifyLabel { background = background, itemLabel = text }),
        });
    }
}
