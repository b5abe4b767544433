using Rubblewake.Engine.Physics;
using Rubblewake.Game;
using Rubblewake.Game.City;

namespace Rubblewake.Content.Units;

/// <summary>The gun that guards a mission target, and the destructible one that the turret manager keeps.</summary>
public static class Turrets
{
    private const float Reach = 120;

    /// <summary>The street corner of the target's block that faces the top view, clear of the building.</summary>
    private static readonly Vector3 GuardPost = new(61, 0, 61);

    public static Template Target { get; } = new("fangyu", root => Furnish(root.AddChild("post", GuardPost)));

    public static Template Managed { get; } = new("turret", root =>
    {
        Furnish(root);
        root.Layer = Layers.Building;

        // The box stops short of the muzzle, or the turret would shoot itself.
        root.Add(new BoxCollider { Center = Vector3.UnitY * 7, Size = new Vector3(9, 14, 9) });
        root.Add(new Turret { destroyType = Building.DestroyType.VerticleDown });
    });

    private static void Furnish(SceneObject post)
    {
        post.Add(new MeshRenderer(ArmourModels.TurretBase));
        SceneObject gun = post.AddChild("gun");
        gun.Add(new MeshRenderer(ArmourModels.TurretGun));
        SceneObject reach = gun.AddChild("reach");
        reach.Add(new CapsuleCollider { Radius = Reach, IsTrigger = true });
        reach.Add(new TurretTrigger());
    }
}
