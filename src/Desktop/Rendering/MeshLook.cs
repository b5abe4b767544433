using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>All that copies of a mesh must have in common to be drawn in one call.</summary>
internal readonly record struct MeshLook(
    GpuMesh Mesh, Walls Hidden = 0, MeshOptions Options = 0, GpuTexture? Texture = null, bool IsMirrored = false);
