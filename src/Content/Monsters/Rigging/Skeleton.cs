using System.Globalization;

namespace Rubblewake.Content.Monsters.Rigging;

/// <summary>
/// A tree of bones under <see cref="Root"/>. A pair is named once and becomes "nameR" and "nameL"; a chain becomes
/// "name1", "name2" and so on. The bare name then stands for all of them.
/// </summary>
internal sealed class Skeleton
{
    public const string Root = "root";
    public const string Right = "R";
    public const string Left = "L";

    private readonly List<Bone> bones = [new(Root, -1, Vector3.Zero)];
    private readonly List<Limb> limbs = [];
    private readonly Dictionary<string, List<(int Bone, bool IsMirrored)>> groups = new() { [Root] = [(0, false)] };

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    public IReadOnlyList<Limb> Limbs => limbs;

    public Skeleton Bone(string name, string parent, Vector3 position, float lag = 0)
    {
        Add(name, name, IndexOf(parent), position, lag, isLeft: false);
        return this;
    }

    public Skeleton Pair(string name, string parent, Vector3 right, float lag = 0)
    {
        Add(name + Right, name, IndexOf(parent, Right), right, lag, isLeft: false);
        Add(name + Left, name, IndexOf(parent, Left), right with { X = -right.X }, lag, isLeft: true);
        return this;
    }

    /// <summary>Bones in a row, each trailing the one before by <paramref name="lag"/> seconds.</summary>
    public Skeleton Chain(string name, string parent, float lag, params Vector3[] positions)
    {
        for (int i = 0; i < positions.Length; i++)
        {
            string link = name + (i + 1).ToString(CultureInfo.InvariantCulture);
            Add(link, name, i == 0 ? IndexOf(parent) : bones.Count - 1, positions[i], lag * (i + 1), isLeft: false);
        }

        return this;
    }

    /// <summary>Makes limbs of a pair of feet and the two bones above each.</summary>
    public Skeleton Legs(string foot) => AddLimbs(foot, isFoot: true);

    /// <summary>Makes limbs of a pair of hands and the two bones above each.</summary>
    public Skeleton Arms(string hand) => AddLimbs(hand, isFoot: false);

    /// <summary>The bone of that name, or the one on <paramref name="side"/> when the name is a pair's.</summary>
    public int IndexOf(string name, string side = "") =>
        (groups.GetValueOrDefault(name + side) ?? groups[name])[0].Bone;

    /// <summary>Every bone that a name stands for, and whether it takes a pose as its mirror image.</summary>
    public List<(int Bone, bool IsMirrored)> Group(string name) => groups[name];

    public Vector3 OffsetFromParent(int bone) =>
        bones[bone].Position - (bone == 0 ? Vector3.Zero : bones[bones[bone].Parent].Position);

    public SceneObject[] Instantiate(SceneObject model)
    {
        var joints = new SceneObject[bones.Count];
        for (int i = 0; i < joints.Length; i++)
        {
            joints[i] = (i == 0 ? model : joints[bones[i].Parent]).AddChild(bones[i].Name, OffsetFromParent(i));
        }

        return joints;
    }

    private void Add(string name, string group, int parent, Vector3 position, float lag, bool isLeft)
    {
        groups.Add(name, [(bones.Count, isLeft)]);
        if (group != name)
        {
            groups.TryAdd(group, []);
            groups[group].Add((bones.Count, isLeft));
        }

        bones.Add(new Bone(name, parent, position) { Lag = lag });
    }

    private Skeleton AddLimbs(string end, bool isFoot)
    {
        foreach ((int bone, _) in groups[end])
        {
            int lower = bones[bone].Parent;
            limbs.Add(new Limb(bones[lower].Parent, lower, bone, isFoot));
        }

        return this;
    }
}
