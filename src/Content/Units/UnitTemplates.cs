using Rubblewake.Engine.Particles;
using Rubblewake.Engine.Physics;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Military;

namespace Rubblewake.Content.Units;

/// <summary>Everything that the spawner sends out, with its tuning.</summary>
public static class UnitTemplates
{
    // Any tighter than 8, and a car that waits to turn left finds itself in the junction and waits for ever.
    private const float TurnWidth = 14;

    public static Template[] Civil { get; } =
    [
        Car("saloon", () => CarModels.Saloon, 26),
        Car("runabout", () => CarModels.Runabout, 24),
        Car("taxi", () => CarModels.Taxi, 28),
        Car("van", () => CarModels.Van, 24),
        Car("bus", () => CarModels.Bus, 22),
        Car("armyTruck", () => CarModels.ArmyTruck, 24, isMilitary: true),
    ];

    /// <summary>
    /// The names of the trucks and tanks choose their missiles and their mission counters. Their ranges are short
    /// enough that they stop inside the top view.
    /// </summary>
    public static Template[] Hostile { get; } =
    [
        new("police", root =>
        {
            Chassis(root, CarModels.Police);
            SceneObject lights = root.AddChild("lights");
            lights.Add(new MeshRenderer(CarModels.PoliceLights, CarModels.PoliceFlash));
            lights.Add(new AnimationUV());
            root.Add(new HostileVehicle { hostileType = HostileKind.Police, isRanged = false, turnWidth = TurnWidth });
        }),
        Gun("huojianche2", () => ArmourModels.RocketTruck, HostileKind.RocketTruck, range: 100, damage: 1.5f),
        Gun("huojianche1", () => ArmourModels.BatteryTruck, HostileKind.RocketTruck, range: 92, damage: 1.5f),
        Gun("tank1", () => ArmourModels.Tank, HostileKind.Tank, range: 84, damage: 2),
        Gun("tank2", () => ArmourModels.HeavyTank, HostileKind.Tank, range: 74, damage: 2.5f),
    ];

    public static Template Helicopter { get; } = new("helicopter", root =>
    {
        // A short box keeps its own crush distance well inside the circle that it flies.
        root.Add(new BoxCollider { Size = new Vector3(10, 8, 14) });
        SceneObject hull = root.AddChild("hull");
        hull.LocalRotation = Rotations.Euler(12, 0, 0);
        hull.Add(new MeshRenderer(AircraftModels.Helicopter));
        SceneObject rotor = hull.AddChild("Rotor", new Vector3(0, 5.3f, -0.4f));
        rotor.Add(new MeshRenderer(AircraftModels.Rotor));
        rotor.AddChild("blur").Add(new MeshRenderer(AircraftModels.RotorBlur, Material.Translucent));
        SceneObject[] guns = [HelicopterGun(hull, -1), HelicopterGun(hull, 1)];
        root.Add(new Helicopter { rotorTrans = rotor, fxGo = guns, maxSpeed = 42, range = 50 });
    });

    /// <summary>Slow enough to get a missile away within its firing range.</summary>
    public static Template Fighter { get; } = new("fighter", root =>
    {
        root.Add(new BoxCollider { Size = new Vector3(24, 5, 26) });
        root.Add(new MeshRenderer(AircraftModels.Fighter));
        root.AddChild("engine", new Vector3(0, 0, -13)).Add(new ParticleSystem(GunFire.Flame(Palette.FireOrange, 5)));
        root.Add(new Fighter { maxSpeed = 72, maxRange = 480, damage = 2 });
    });

    public static Template Soldier { get; } = new("soldier", root =>
    {
        root.Add(new BoxCollider { Center = Vector3.UnitY * 5, Size = new Vector3(4, 10, 3) });
        var (animator, muzzle) = SoldierModel.Build(root);
        float scale = SoldierModel.Size;
        SceneObject fire = GunFire.Add(muzzle, Vector3.Zero, size: 4 / scale, reach: 36 / scale);
        root.Add(new Army { mAnimation = animator, fx = fire, normalSpeed = 22, maxSpeed = 24 });
    });

    public static Template Body { get; } = new("body", root => root.Add(new MeshRenderer(SoldierModel.Body)));

    private static Template Car(string name, Func<Mesh> mesh, float speed, bool isMilitary = false) => new(name, root =>
    {
        Chassis(root, mesh());
        root.Add(new NonHostileVehicle { maxSpeed = speed, isMilitary = isMilitary, turnWidth = TurnWidth });
    });

    private static Template Gun(string name, Func<Mesh> mesh, int kind, float range, float damage) => new(name, root =>
    {
        Chassis(root, mesh());
        root.Add(new HostileVehicle { hostileType = kind, range = range, damage = damage, turnWidth = TurnWidth });
    });

    /// <summary>
    /// The box is centred and as long as the hull, measured to the rear: a gun barrel does not count.
    /// </summary>
    private static void Chassis(SceneObject root, Mesh mesh)
    {
        Vector3 size = mesh.Bounds.Size with { Z = -2 * mesh.Bounds.Min.Z };
        root.Add(new MeshRenderer(mesh));
        root.Add(new BoxCollider { Center = Vector3.UnitY * size.Y / 2, Size = size });
    }

    private static SceneObject HelicopterGun(SceneObject hull, int side)
    {
        SceneObject fire = GunFire.Add(hull, AircraftModels.GunMuzzle * new Vector3(side, 1, 1), size: 5.5f, reach: 40);
        fire.LocalRotation = Rotations.Euler(14, -5 * side, 0);
        return fire;
    }
}
