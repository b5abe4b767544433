using Keelwick;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Harness;

/// <summary>An endless round of the real game, with the levers for setting up a fight.</summary>
public static class Battle
{
    public static VehicleManager Spawner => VehicleManager.Instance;

    public static CharacterStatus Status => CharacterStatus.Instance;

    public static SceneObject Monster => PlayerController.Instance.character;

    /// <summary>Every unit that is out.</summary>
    public static IEnumerable<Vehicle> Units =>
    [
        .. Spawner.activeNonHostile, .. Spawner.activeHostile, .. Spawner.activeArmy,
        .. Spawner.activeHelicopter, .. Spawner.activeFighter,
    ];

    public static HeadlessGame Start(int monster = 0, WorldOptions? options = null)
    {
        var game = new HeadlessGame(options, () =>
        {
            HeadlessGame.SkipOffers();
            while (GameData.stageStar < UIEndlessLock.StarsNeeded)
            {
                GameData.SetStageStar();
            }

            GameData.SetLock(monster, false);
            PlayerPrefs.SetInt("mstind", monster);
        });
        game.Reach(UIState.Home);
        UIMain.Instance.OnClickEndlessButton(null);
        game.RunUntil(() => Spawner.IsInit);
        game.Run(3);
        return game;
    }

    /// <summary>Raises the wanted level as smashing does, to the least value of a level.</summary>
    public static void RaiseWantedLevel(int level)
    {
        int[] thresholds = [50, 200, 500, 800, 1000];
        for (int next = Status.WantedLevel; next < level; next++)
        {
            Status.UpdateWantedValue(thresholds[next] - Status.WantedValue);
        }
    }

    /// <summary>
    /// Empties the streets and stops the spawner's schedule, so that only units placed by hand are out.
    /// </summary>
    public static void ClearStreets() => Spawner.ResetData();

    /// <summary>Tries a spawn until it finds a free road.</summary>
    public static void Insist(Func<bool> spawn)
    {
        if (!Enumerable.Range(0, 500).Any(_ => spawn()))
        {
            throw new InvalidOperationException("No road was found to spawn on.");
        }
    }
}
