using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Graphics;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;
using Rubblewake.Playtest.Photography;
using static Rubblewake.Harness.Battle;

namespace Rubblewake.Playtest.Shots;

/// <summary>The street at the player's size: traffic and squad in both views, and towers in every paint.</summary>
internal static class StreetShots
{
    /// <summary>The squad marching in along the street ahead in the chase view, then at work in the top view.</summary>
    [Shot("streets-units")]
    private static void Units(Shot shot)
    {
        using HeadlessGame game = Start();
        Status.isInvincible = true;
        RaiseWantedLevel(1);
        game.TryRunUntil(() => Spawner.activeArmy.Count > 0 && Distance(Spawner.activeArmy[0]) < 120, 40);

        // The chase camera looks where the monster does, so he turns to the squad, a little aside to leave it in view.
        Vector3 squad = Spawner.activeArmy[0].Owner.Position - Monster.Position;
        Monster.Rotation = Rotations.Yaw(MathF.Atan2(squad.X, squad.Z) * Maths.RadiansToDegrees + 25);
        CameraManager.Instance.AlterView();
        game.Run(0.5f);
        shot.Save("chase");

        CameraManager.Instance.AlterView();
        game.TryRunUntil(() => Spawner.activeArmy.Count(soldier => soldier.state == AIState.Shooting) >= 4, 40);
        game.Run(0.4f);
        shot.Save("top");

        static float Distance(Army soldier) => Vector3.Distance(soldier.Owner.Position, Monster.Position);
    }

    /// <summary>Each tower that has other paints, in a row of all of them, seen as the chase view sees it.</summary>
    [Shot("streets-repainted")]
    private static void Repainted(Shot shot)
    {
        foreach (CityModel model in CityModels.All.Where(model => model.Repaints.Count > 0))
        {
            using var studio = new Studio(1280, 520);
            float spacing = 1.25f * Math.Max(model.Collider.Size.X, model.Collider.Size.Z);
            foreach ((int i, Mesh look) in model.Looks.Index())
            {
                var at = new Vector3((i - (model.Looks.Count - 1) / 2f) * spacing, 0, 0);
                studio.Show(look, at);
                studio.Show(model.LookShadows[i], at, material: Material.Translucent);
            }

            // Far enough back that the whole row fits the picture's width.
            float height = model.Collider.Size.Y;
            float distance = 0.75f * spacing * model.Looks.Count + height;
            studio.Orbit(new Vector3(0, height / 2, 0), distance, yaw: 200, pitch: 14);
            shot.Add(model.Name, 1280, 520);
        }

        shot.SaveSheet(columns: 1);
    }
}
