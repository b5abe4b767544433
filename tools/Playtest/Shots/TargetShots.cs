using Rubblewake.Engine.Input;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>
/// Each target of several parts in a real stage, whole and then with some parts down, in the top view and the chase
/// view: what still has to fall must be plain in both.
/// </summary>
internal static class TargetShots
{
    private const float Approach = 48;
    private const int DetailSize = 360;

    [Shot("targets-fuel-station")]
    private static void FuelStation(Shot shot) => Photograph(shot, stage: 4, Special.FuelStation, felled: [0]);

    [Shot("targets-tank-farm")]
    private static void TankFarm(Shot shot) => Photograph(shot, stage: 7, Special.TankFarm, felled: [0, 2]);

    [Shot("targets-playground")]
    private static void Playground(Shot shot) => Photograph(shot, stage: 6, Special.Playground, felled: [1, 2, 3]);

    /// <summary>
    /// Plays the stage up to the target of that special, then shows it whole, and again with the parts of the given
    /// numbers (in order of their bearing from the corner) felled.
    /// </summary>
    private static void Photograph(Shot shot, int stage, int special, int[] felled)
    {
        using var game = new HeadlessGame(new WorldOptions { Seed = 5 }, HeadlessGame.SkipInterruptions);
        game.StartStage(stage);
        while (StageManager.Instance.GetCurTargetID() != special)
        {
            UIRadar.Instance.RemoveMissionFX();
            StageManager.Instance.SetTargetFinished();
            game.RunUntil(() => UIRadar.Instance.IsThereTarget, description: "the next target");
        }

        Vector3 corner = TileManager.Instance.curTargetPosition;
        game.JumpTo(corner + new Vector3(-Approach, 0, Approach));
        PlayerController.Instance.character.Rotation = Rotations.Yaw(135);
        CharacterStatus.Instance.isInvincible = true;
        game.Run(1.5f);
        List<Building> parts = Parts(game, corner);
        Photograph(game, shot, "whole", corner);

        // A blow that leaves the part standing still shows on it.
        CameraManager.Instance.SetView(true);
        game.Run(1);
        parts[^1].Attack(1, true, false);
        game.Step();
        shot.Save("blow-top");

        foreach (int part in felled)
        {
            parts[part].Attack(true, false);
        }

        // A fuel station ends with its first part, and the round with it: it is seen as the part goes down.
        game.Run(special == Special.FuelStation ? 0.4f : 3);
        Photograph(game, shot, "some down", corner);
        shot.SaveSheet(columns: 2);
    }

    private static void Photograph(HeadlessGame game, Shot shot, string caption, Vector3 corner)
    {
        foreach (bool isTop in new[] { true, false })
        {
            CameraManager.Instance.SetView(isTop);
            game.Run(caption == "whole" ? 1 : 0.05f);
            string view = isTop ? "top" : "chase";
            shot.Save($"{caption.Replace(' ', '-')}-{view}");
            Vector3 seen = game.World.Graphics.MainCamera!.WorldToViewportPoint(corner + Vector3.UnitY * 20);
            float x = Math.Clamp((seen.X * Device.ScreenWidth) - (DetailSize / 2f), 0, Device.ScreenWidth - DetailSize);
            float y = Math.Clamp(
                ((1 - seen.Y) * Device.ScreenHeight) - (DetailSize / 2f), 0, Device.ScreenHeight - DetailSize);
            shot.AddDetail($"{caption}, {view} view", new Rect(x, y, DetailSize, DetailSize), zoom: 1.5f, isLayout: false);
        }
    }

    private static List<Building> Parts(HeadlessGame game, Vector3 corner) =>
    [
        .. game.Standing()
            .Where(building => building.IsTarget && (building.Owner.Position - corner).Vector2xzSqrMagnitude() < 80 * 80)
            .OrderBy(building => MathF.Atan2(building.Owner.Position.Z - corner.Z, building.Owner.Position.X - corner.X)),
    ];
}
