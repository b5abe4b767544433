using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Harness;

/// <summary>Puts a game straight into its city, past the menus and with no traffic.</summary>
public static class CityWalk
{
    /// <summary>Launches a game and waits for its first city.</summary>
    public static HeadlessGame Launch(WorldOptions? options = null)
    {
        var game = new HeadlessGame(options, HeadlessGame.SkipTutorial);
        game.RunUntil(() => TileManager.Instance.IsInit);
        CharacterStatus.Instance.Init();
        return game;
    }

    /// <summary>Lets the world run, with the radar asking for targets.</summary>
    public static void StartPlaying(bool isStageMode)
    {
        GameController.IsStageMode = isStageMode;
        GameController.SetState(GameState.Playing);
        UIRadar.Instance.Init();
    }

    /// <summary>Sets the monster down somewhere and waits until the city has caught up.</summary>
    public static void JumpTo(this HeadlessGame game, Vector3 position)
    {
        game.RunUntil(() => !TileManager.Instance.IsUpdating);
        PlayerController.Instance.character.Position = position;
        bool wasPaused = GameController.IsPaused;
        GameController.Pause(false);
        TileManager.Instance.UpdateTile();
        GameController.Pause(wasPaused);
        game.RunUntil(() => !TileManager.Instance.IsUpdating);
    }

    /// <summary>The buildings and props that are still up.</summary>
    public static List<Building> Standing(this HeadlessGame game) =>
        game.World.Scene.FindAll<Building>().FindAll(building =>
            building is not Turret && !building.IsFalling && building.Owner.IsActiveInHierarchy);
}
