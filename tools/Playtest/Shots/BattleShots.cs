/*
 * Starts a fresh headless game for each scene, drives it until traffic or soldiers and missiles
 * are in a telling state, then saves frames through the shot it is given. Both army scenes switch
 * on invincibility before they raise the wanted level, so the monster can stand through the wait.
 */
using Rubblewake.Game.City;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;
using static Rubblewake.Harness.Battle;

namespace Rubblewake.Playtest.Shots;

/// <summary>The traffic and the army at work in the real game.</summary>
internal static class BattleShots
{
    [Shot("junction")]
    private static void Junction(Shot shot)
    {
        using HeadlessGame game = Start();
        game.Run(20);
        // The count includes cars within 80 units of the candidate's tile. MaxBy gives null for an
        // empty list, so the run before it must have put cars on the road.
        NonHostileVehicle busiest = Spawner.activeNonHostile.MaxBy(car => CarsNear(car.prevTile!))!;
        // Shifts the camera by the gap between monster and tile, which keeps its usual offset and
        // angle.
        CameraManager.Instance.Owner.Position += busiest.prevTile!.position - Monster.Position;
        shot.Save();

        static int CarsNear(Tile tile) =>
            Spawner.activeNonHostile.Count(car => Vector3.Distance(car.Owner.Position, tile.position) < 80);
    }

    [Shot("squad")]
    private static void Squad(Shot shot)
    {
        using HeadlessGame game = Start();
        Status.isInvincible = true;
        RaiseWantedLevel(1);
        game.TryRunUntil(() => Spawner.activeArmy.Count(soldier => soldier.state == AIState.Shooting) >= 5, 40);
        game.Run(0.5f);
        shot.Save();
    }

    [Shot("battle")]
    private static void HighestLevel(Shot shot)
    {
        using HeadlessGame game = Start();
        Status.isInvincible = true;
        RaiseWantedLevel(5);
        game.Run(24);
        game.TryRunUntil(() => MissileManager.Instance.activeFighter.Exists(missile => missile.countTime > 0.4f));
        shot.Save("top");
        CameraManager.Instance.AlterView();
        game.Run(0.3f);
        shot.Save("chase");
    }
}
