using Keelwick;
using Rubblewake.Engine;
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Scene;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Harness;

/// <summary>The shortest way to a chosen monster standing in the city, with the round running.</summary>
public static class MonsterRound
{
    public static HeadlessGame Start(int monster, WorldOptions? options = null, bool isTopView = true)
    {
        var game = new HeadlessGame(options, () =>
        {
            HeadlessGame.SkipOffers();
            for (int index = 0; index < GameController.MonsterCount; index++)
            {
                GameData.SetLock(index, false);
            }

            PlayerPrefs.SetInt(GameController.MONSTER_INDEX, monster);
            GameData.SetCameraView(isTopView);
        });
        game.LoadIntoStage(1);
        return game;
    }

    /// <summary>Goes from loading, past any offer, into a stage, whether or not that has been unlocked.</summary>
    public static void LoadIntoStage(this HeadlessGame game, int number)
    {
        game.EnterStage(number);
        game.Reach(UIState.Playing);
    }

    /// <summary>Grants a skill or takes it away, and starts the monster's round status afresh.</summary>
    public static void SetSkill(string key, bool isOwned = true)
    {
        DataManager.unlockedDict[key] = isOwned;
        SkillManager.Recompute(GameController.current);
        CharacterStatus.Instance.Init();
    }

    public static void StartFury()
    {
        CharacterStatus.Instance.Fp = CharacterStatus.maxFp;
        CharacterStatus.Instance.Fury();
    }

    /// <summary>
    /// Stands the monster within reach of the sturdy building nearest to it, or to a given spot, facing it.
    /// </summary>
    public static Building FaceBuilding(this Simulation game, Vector3? near = null)
    {
        SceneObject monster = PlayerController.Instance.character;
        Vector3 spot = near ?? monster.Position;
        Building building = game.World.Scene.FindAll<Building>()
            .Where(item => item is { IsBuilding: true, IsWeak: false, IsFalling: false, IsTarget: false })
            .MinBy(item => Vector3.Distance(item.Owner.Position, spot))!;
        Bounds walls = building.Owner.Require<Collider>().WorldBounds;
        monster.Place(new Vector3(walls.Center.X, 0, walls.Min.Z - 16), Quaternion.Identity);
        return building;
    }
}
