/*
 * Photographs unit templates as still models, once each on a sheet and then all together from the
 * top view. Both shots go through Pose, which drafts a template, strips the components that would
 * make it act, and adds it to the current world. A Studio must therefore exist before Pose is
 * called.
 */
using Rubblewake.Content.Units;
using Rubblewake.Engine.Animation;
using Rubblewake.Game.City;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Military;

namespace Rubblewake.Playtest.Shots;

/// <summary>The traffic and the army as models, without their rules.</summary>
internal static class UnitShots
{
    /// <summary>
    /// The order counts: Parade places each template by its index here.
    /// </summary>
    private static Template[] All =>
    [
        .. UnitTemplates.Civil, .. UnitTemplates.Hostile, UnitTemplates.Helicopter, UnitTemplates.Fighter,
        UnitTemplates.Soldier, UnitTemplates.Body, Turrets.Managed,
    ];

    [Shot("units")]
    private static void Sheet(Shot shot)
    {
        foreach (Template template in All)
        {
            using var studio = new Studio();
            SceneObject unit = Pose(template, Vector3.Zero, 0);
            studio.Run(0.4f);
            studio.Frame(unit, yaw: 235, pitch: 28, zoom: 1.2f);
            shot.Add(template.Name);
        }

        shot.SaveSheet(4);
    }

    /// <summary>At the size and angle of play, with the five missiles flying past.</summary>
    [Shot("units-top")]
    private static void Parade(Shot shot)
    {
        using var studio = new Studio();
        Quaternion view = Rotations.Yaw(225);
        foreach ((int i, Template template) in All.Index())
        {
            // Eight to a row, 29 apart: index 0 stands at x -102, index 7 at 101, and index 8
            // starts the second row at -102 again. Every index from 8 up gets z 2, so the two rows
            // hold sixteen.
            Pose(template, view.Rotate(new Vector3(i % 8 * 29 - 102, 0, i < 8 ? 62 : 2)), 90);
        }

        SceneObject[] missiles =
            [.. Missiles.All.Select((kind, i) => Pose(kind, view.Rotate(new Vector3(i * 44 - 118, 8, -100)), 270))];
        for (int frame = 0; frame < 60; frame++)
        {
            // Missiles have lost their own component in Pose, so they are moved by hand: 60 frames
            // of 0.9 carry each 54 units forward.
            Array.ForEach(missiles, missile => missile.Position += missile.Forward * 0.9f);
            studio.Run(1 / 60f);
        }

        studio.TopView();
        shot.Save();
    }

    private static SceneObject Pose(Template template, Vector3 position, float yaw)
    {
        SceneObject unit = template.Draft();
        bool isAircraft = template == UnitTemplates.Helicopter || template == UnitTemplates.Fighter;
        // Aircraft are lifted 10 units off the ground; all others stand at the given height.
        unit.Place(position + Vector3.UnitY * (isAircraft ? 10 : 0), Rotations.Yaw(yaw));
        foreach (SceneObject part in unit.Descendants())
        {
            part.IsActive = true;
        }

        // This happens before the unit is added to the scene, so these components take no part in
        // the studio's frames.
        foreach (Component component in unit.GetAllInChildren<Component>())
        {
            if (component is Vehicle or Missile or Building or TurretTrigger or AnimationUV)
            {
                component.DestroyNow();
            }
        }

        World.Current.Scene.Add(unit);
        if (unit.Get<Animator>() is { } animator)
        {
            animator["sheji"].WrapMode = WrapMode.Clamp;
            animator.Play("sheji", StopScope.All);
        }

        return unit;
    }
}
