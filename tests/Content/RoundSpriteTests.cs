/*
 * Builds the round display and the notice layer, then checks that each sprite name their widgets
 * hold, or the game's sprite tables list, loads as a resource.
 */
using Rubblewake.Content;
using Rubblewake.Content.Screens.Round;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Tests.Content;

public sealed class RoundSpriteTests
{
    [Fact]
    public void EverySpriteThatTheRoundDisplayCanShowIsDrawn()
    {
        using var game = new Simulation();
        Catalog.Register();
        SceneObject root = game.World.Canvas.Root;
        _ = new RoundDisplay(root);
        NoticeLayer.Build(root, pauseWindow: root.AddChild("Pause"));

        // Hidden widgets are included, and the three tables add names that no widget need hold at
        // the moment it is built.
        string[] names =
        [
            .. root.GetAllInChildren<Sprite>(includeHidden: true).Select(sprite => sprite.SpriteName),
            .. InputManager.spriteName.Cast<string>(),
            .. UIMission.starStr,
            .. UIMission.missionSpriteName,
        ];

        Assert.All(names, name => Assert.NotNull(Resources.Load<string>("Sprites/" + name)));
    }
}
