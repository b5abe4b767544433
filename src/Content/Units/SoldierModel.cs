using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Units;

/// <summary>
/// A toy soldier in army olive with a big helmet, taller than a car so that he can be seen from above. He is drawn a
/// size up from his design, inside the same collider, and the pale bedroll on his pack marks him out from the lawns.
/// </summary>
public static class SoldierModel
{
    private const float HipHeight = 3.6f;
    private const float StrideTime = 0.5f;
    private const float BurstTime = 1.2f;

    /// <summary>How much larger than his design he is drawn.</summary>
    public const float Size = 1.3f;

    private static readonly string[] Joints = ["hips", "legL", "legR", "arms", "muzzle"];
    private static readonly Vector3 Shoulders = new(0, 2.9f, 0);

    private static readonly Color Uniform = Palette.Army.Lighten(0.06f);
    private static readonly Color Trousers = Palette.Army.Darken(0.18f);
    private static readonly Color Helmet = Livery.Olive.Lighten(0.1f);
    private static readonly Color Rim = Palette.Army.Darken(0.4f);
    private static readonly Color Webbing = Livery.Khaki.Lighten(0.15f);
    private static readonly Color Skin = Color.Lerp(Palette.Sand, Palette.Brick, 0.45f);

    public static Mesh Body => field ??= MeshBuilder.Build(m =>
    {
        using MeshBuilder.Scope size = m.At(0, 0, 0, scale: Size);
        using (m.At(0, 1.2f, 0, pitch: -90))
        {
            m.Add(Trunk);
            m.Mirrored(() =>
            {
                using (m.At(0.9f, 0, 0, roll: 22))
                {
                    m.Add(Leg);
                }

                m.Cylinder(new(1.6f, 3, 0), new(4.4f, 4.4f, -0.4f), 0.65f, Uniform, sides: 5);
                m.Box(new(4.7f, 4.6f, -0.4f), Vector3.One, Skin);
            });
        }

        using (m.At(5, 0.5f, 0, yaw: 25, roll: 90))
        {
            Rifle(m, 0);
        }
    });

    // The pack and its bedroll face the sky in the top view, where the helmet alone would sink into the lawn.
    private static Mesh Trunk => field ??= MeshBuilder.Build(m => m
        .BevelledBox(new(0, 1.7f, 0), new(3.5f, 3.8f, 2.4f), 0.5f, Uniform)
        .Box(new(0, 0.5f, 0), new(3.6f, 0.6f, 2.5f), Palette.Timber.Darken(0.35f))
        .Box(new(0, 2.1f, 1.25f), new(2.4f, 1.6f, 0.3f), Webbing)
        .Box(new(0, 2.1f, -1.7f), new(2.6f, 2.6f, 1.3f), Palette.Army.Darken(0.1f))
        .Cylinder(new(-1.5f, 3.7f, -1.7f), new(1.5f, 3.7f, -1.7f), 0.75f, Webbing, sides: 6)
        .Box(new(0, 4.5f, 0.1f), new(2.3f, 2, 2.2f), Skin)
        .Box(new(0, 4.75f, 1.15f), new(1.9f, 0.5f, 0.3f), Livery.Rubber)
        .Lathe([(2.2f, 5.1f), (1.75f, 5.6f)], 8, Rim, Caps.Bottom)
        .Lathe([(1.75f, 5.6f), (1.5f, 6.5f), (0.7f, 7)], 8, Helmet, Caps.Top));

    private static Mesh Leg => field ??= MeshBuilder.Build(m => m
        .Box(new(0, -1.3f, 0), new(1.4f, 2.8f, 1.5f), Trousers)
        .Box(new(0, 0.5f - HipHeight, 0.3f), new(1.5f, 1, 2.2f), Livery.Rubber));

    private static Mesh Arms => field ??= MeshBuilder.Build(m =>
    {
        m.Mirrored(() => m.Tube(
            [(new(1.9f, 0, 0), 0.7f), (new(2, -0.9f, 1.4f), 0.6f), (new(0.4f, -0.5f, 2.7f), 0.5f)], Uniform, sides: 4));
        m.Box(new(0, -0.5f, 2.8f), new(1.5f, 0.9f, 0.9f), Skin);
        Rifle(m, 3.4f);
    });

    private static AnimationClip Run => field ??= new AnimationClip("pao", StrideTime, Joints, (time, pose) =>
    {
        float swing = MathF.Sin(time / StrideTime * MathF.Tau);
        pose[0] = JointPose.Turned(10, swing * 7) with { Offset = Vector3.UnitY * (Math.Abs(swing) * 0.5f) };
        pose[1] = JointPose.Turned(swing * 48 - 10);
        pose[2] = JointPose.Turned(-swing * 48 - 10);
        pose[3] = JointPose.Turned(-5, -25 - swing * 10);

        // His fire is not switched off when he runs on, so the clip shrinks it away.
        pose[4] = JointPose.Rest with { Scale = 0 };
    });

    // The recoil dies away, because the last frame is held for as long as he stands.
    private static AnimationClip Shoot => field ??= new AnimationClip("sheji", BurstTime, Joints, (time, pose) =>
    {
        float kick = Math.Abs(MathF.Sin(time * 22)) * (1 - time / BurstTime);
        pose[0] = JointPose.Turned(-10 - kick * 5) with { Offset = new Vector3(0, -0.4f, 0) };
        pose[1] = JointPose.Turned(-22, 0, -8);
        pose[2] = JointPose.Turned(36, 0, 8);
        pose[3] = JointPose.Turned(-22 - kick * 6) with { Offset = new Vector3(0, 0, -kick * 0.5f) };
    });

    /// <summary>
    /// Builds the jointed figure. Returns its animator and the joint at the rifle's mouth, whose children are drawn a
    /// size up as he is.
    /// </summary>
    public static (Animator Animator, SceneObject Muzzle) Build(SceneObject root)
    {
        SceneObject figure = root.AddChild("figure");
        figure.LocalScale = new Vector3(Size);
        SceneObject hips = Limb(figure, "hips", Trunk, Vector3.UnitY * HipHeight);
        Limb(hips, "legL", Leg, new(-0.9f, 0, 0));
        Limb(hips, "legR", Leg, new(0.9f, 0, 0));
        SceneObject muzzle = Limb(hips, "arms", Arms, Shoulders).AddChild("muzzle", new(0, 0.2f, 6.8f));
        return (root.Add(new Animator(Run, Shoot)), muzzle);
    }

    private static SceneObject Limb(SceneObject parent, string name, Mesh mesh, Vector3 at) =>
        parent.AddChild(name, at).Add(new MeshRenderer(mesh)).Owner;

    private static void Rifle(MeshBuilder m, float z) => m
        .Box(new(0, 0, z - 0.8f), new(0.7f, 1.1f, 3.2f), Livery.Gunmetal)
        .Box(new(0, 0.2f, z + 2), new(0.5f, 0.5f, 2.8f), Livery.Rubber);
}
