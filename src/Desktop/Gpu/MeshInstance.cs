namespace Rubblewake.Desktop.Gpu;

/// <summary>What the mesh shader is told of each copy of a mesh: three columns of its matrix, and its look.</summary>
internal readonly record struct MeshInstance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Tint, Vector4 TextureOffset)
{
    public static MeshInstance At(in Matrix4x4 world, Color tint, Vector2 textureOffset = default)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(world);
        return new MeshInstance(columns.X, columns.Y, columns.Z, tint.ToVector(), textureOffset.AsVector4());
    }
}
