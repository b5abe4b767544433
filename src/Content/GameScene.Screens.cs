using Rubblewake.Content.Screens.Menus;
using Rubblewake.Content.Screens.Round;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Content;

public static partial class GameScene
{
    private static void AddScreens()
    {
        SceneObject canvas = Canvas.Current.Root;
        var round = new RoundDisplay(canvas);
        MenuScreens.Build(canvas, round.Parts);
        NoticeLayer.Build(canvas);
    }
}
