/*
 * Builds the screens on the current canvas in order of need: the menus take the round display's
 * parts, and the notices and tutorial take the finished menus.
 */
using Rubblewake.Content.Screens.Lessons;
using Rubblewake.Content.Screens.Menus;
using Rubblewake.Content.Screens.Round;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Content;

public static partial class GameScene
{
    private static void AddScreens()
    {
        SceneObject canvas = Canvas.Current.Root;
        var round = new RoundDisplay(canvas);
        UIMain main = MenuScreens.Build(canvas, round.Parts);
        NoticeLayer.Build(canvas, main.pause.pauseWindow);
        Tutorial.Build(canvas, main);
    }
}
