using Rubblewake.Engine.Physics;
using Rubblewake.Game;
using Rubblewake.Game.City;

namespace Rubblewake.Content.Units;

/// <summary>The gun that guards a mission target, and the destructible one that the turret manager keeps.</summary>
public static class Turrets
{
    private const float Reach = 120;

    /// <summary>
    /// What each of the target gun's shots takes, half a managed turret's: the gun plays on while the monster works at
    /// a target of several parts, and at full strength it alone wore a young monster down before the parts could fall.
    /// </summary>
    public const float TargetGunDamage = 2;

    /// <summary>The street corner of the target's block that faces the top view, clear of the building.</summary>
    private static readonly Vector3 GuardPost = new(61, 0, 61);

    /// <summary>
    /// The target's gun stands on a body that the monster's reach brings down even in passing: a player who sees what
    /// is shooting can silence it, and the target is then a matter of the monster's blows alone. Its row in the building table makes
    /// its fall end as a part's does, which tells the gun that it is down. It stands again at the next target.
    /// </summary>
    public static Template Target { get; } = new("fangyu", root =>
    {
        SceneObject body = root.AddChild(GunBody, GuardPost);
        Furnish(body).damage = TargetGunDamage;
        Destructible(body, new Building { destroyType = Building.DestroyType.VerticleDown });
        body.Add(new StandsAgain());
    });

    public static Template Managed { get; } = new("turret", root =>
    {
        Furnish(root);
        Destructible(root, new Turret { destroyType = Building.DestroyType.VerticleDown });
    });

    /// <summary>The target gun's body, known to the building table by this name.</summary>
    public const string GunBody = "paotai";

    private static void Destructible(SceneObject body, Building building)
    {
        body.Layer = Layers.Building;

        // The box stops short of the muzzle, or the turret would shoot itself.
        body.Add(new BoxCollider { Center = Vector3.UnitY * 7, Size = new Vector3(9, 14, 9) });
        body.Add(building);
    }

    private static TurretTrigger Furnish(SceneObject post)
    {
        post.Add(new MeshRenderer(ArmourModels.TurretBase));
        SceneObject gun = post.AddChild("gun");
        gun.Add(new MeshRenderer(ArmourModels.TurretGun));
        SceneObject reach = gun.AddChild("reach");
        reach.Add(new CapsuleCollider { Radius = Reach, IsTrigger = true });
        return reach.Add(new TurretTrigger());
    }
}
