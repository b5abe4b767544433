namespace Rubblewake.Engine.Graphics;

/// <summary>The two bones that a vertex follows; <paramref name="Share"/> is the second one's part, 0 to 1.</summary>
public readonly record struct BoneBlend(int First, int Second, float Share);
