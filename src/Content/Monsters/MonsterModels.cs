using Rubblewake.Content.Monsters.Designs;
using Rubblewake.Content.Monsters.Rigging;
using Rubblewake.Content.Monsters.Sculpting;
using Rubblewake.Engine.Animation;
using Rubblewake.Game.Core;

namespace Rubblewake.Content.Monsters;

/// <summary>Makes the four monsters' models, by monster index. Meshes and clips are built on first use.</summary>
public static class MonsterModels
{
    /// <summary>A monster that hovers casts a fainter shade, from higher up.</summary>
    private const float HoverFade = 0.8f;

    private static readonly Lazy<Assets>[] Monsters =
    [
        new(() => new Assets(new Brute())),
        new(() => new Assets(new Salamander())),
        new(() => new Assets(new Steed())),
        new(() => new Assets(new Wyrm())),
    ];

    public static int Count => Monsters.Length;

    /// <summary>Makes a monster's meshes and clips now, so that its first showing need not wait for them.</summary>
    public static void Prepare(int monster) => _ = Monsters[monster].Value;

    /// <summary>Where a monster's right eye is from <see cref="MonsterRig.Head"/>. The left one mirrors it.</summary>
    public static Vector3 EyeOffset(int monster) =>
        Monsters[monster].Value.Design.Eye - Monsters[monster].Value.Design.Head.Position;

    /// <summary>The shade that a monster casts on its stand in the menus.</summary>
    public static Mesh StandShadowOf(int monster) => Monsters[monster].Value.StandShadow;

    /// <summary>Adds a monster's model to <paramref name="parent"/>, on the parent's layer.</summary>
    public static MonsterRig Build(int monster, SceneObject parent)
    {
        Assets assets = Monsters[monster].Value;
        MonsterDesign design = assets.Design;
        var model = new SceneObject("Model") { Layer = parent.Layer };
        SceneObject[] bones = assets.Skeleton.Instantiate(model);

        SceneObject Show(string name, Sculpture sculpture)
        {
            SceneObject part = model.AddChild(name);
            part.Add(new MeshRenderer(sculpture.Mesh) { Skin = new Skin(part, bones, sculpture.Blends) });
            return part;
        }

        SceneObject Attach(string name, Socket socket)
        {
            SceneObject bone = bones[assets.Skeleton.IndexOf(socket.Bone)];
            return bone.AddChild(name, socket.Position - bone.Position);
        }

        Show("Body", assets.Body);
        var rig = new MonsterRig
        {
            Model = model,
            Gear = [.. Enumerable.Range(0, GameController.evolutionLevel.GetLength(1)).Select(step =>
                step < assets.Gear.Length ? Show("Gear", assets.Gear[step]) : model.AddChild("Gear"))],
            Head = Attach("HeadPoint", design.Head),
            Tail = Attach("TailPoint", design.Tail),
            Fists = [.. design.Fists.Select(fist => Attach("FistPoint", fist))],
            FistRadius = design.FistRadius,
            Animator = model.Add(new Animator(assets.Clips) { DefaultClip = ClipNames.Idle }),
            Height = assets.Body.Mesh.Bounds.Max.Y,
            WalkSpeed = design.WalkSpeed,
        };
        model.SetParent(parent, keepWorldPose: false);
        return rig;
    }

    private sealed class Assets
    {
        public Assets(MonsterDesign design)
        {
            (Design, Skeleton) = (design, design.BuildSkeleton());
            Body = Sculptor.Sculpt(Skeleton, design.SculptBody);
            Gear = [.. design.Gear.Select(piece => Sculptor.Sculpt(Skeleton, piece))];
            Clips = [.. design.Motions().Select(motion => new MotionBaker(Skeleton, motion).Bake())];
            StandShadow = Rubblewake.Content.Monsters.StandShadow.Under(Body.Mesh.Bounds, fade: design.Hovers ? HoverFade : 1);
        }

        public MonsterDesign Design { get; }

        public Skeleton Skeleton { get; }

        public Sculpture Body { get; }

        public Sculpture[] Gear { get; }

        public AnimationClip[] Clips { get; }

        public Mesh StandShadow { get; }
    }
}
