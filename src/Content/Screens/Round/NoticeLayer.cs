using Rubblewake.Content.Screens.Menus;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Content.Screens.Round;

/// <summary>The line of text that rises over whichever screen is shown.</summary>
public static class NoticeLayer
{
    private const int Depth = 100;

    // The notice rises at the top of the screen, under the score and clear of the monster below it, whose head is about
    // 85 units over the middle. Drawn at this scale, its rise ends just under the score's plate.
    private const float Scale = 0.7f;
    private const float StartHeight = 104;

    // Above the round display's fade and below the dialogs, the pause menu among them.
    private const int UnderDialogsDepth = 45;

    public static void Build(SceneObject parent, SceneObject pauseWindow)
    {
        Canvas.Current.MarkupColors[0xFF0000] = Palette.Danger.Lighten(0.15f);
        SceneObject layer = parent.At("Notices", 0, StartHeight);
        layer.LocalScale = new Vector3(Scale, Scale, 1);
        Panel panel = layer.Add(new Panel { Depth = Depth });
        SceneObject notice = layer.At("Notice").Hidden();
        PositionTween slide = notice.Add(new PositionTween { Duration = 1.8f, Curve = Ease.Out });

        // A notice on game time stops with the round when it is paused, and waits beneath the pause menu with it.
        // One on real time, such as a video's reward, still rises over the menu.
        layer.Add(new Follower(() =>
            panel.Depth = pauseWindow.IsActive && !slide.IgnoreTimeScale ? UnderDialogsDepth : Depth));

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
        layer.Add(new UISaveWarning());
    }
}
