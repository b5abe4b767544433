namespace Rubblewake.Content.Monsters.Sculpting;

/// <summary>A mesh and, for each of its vertices, the bones that it follows.</summary>
internal sealed record Sculpture(Mesh Mesh, BoneBlend[] Blends);
