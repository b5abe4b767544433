namespace Rubblewake.Content.Monsters.Rigging;

/// <summary>A point of the resting model that moves with a bone.</summary>
internal readonly record struct Socket(string Bone, Vector3 Position)
{
    /// <summary>The point on the right one of a pair of bones, and its mirror image on the left.</summary>
    public static Socket[] Pair(string bone, Vector3 right) =>
        [new(bone + Skeleton.Right, right), new(bone + Skeleton.Left, right with { X = -right.X })];
}
