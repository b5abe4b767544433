/*
 * Derives one world-to-clip matrix from a projector's position and axes, then uses it both to test
 * which objects the shaft touches and to find texture coordinates within it.
 */
using Rubblewake.Desktop.Gpu;
using Rubblewake.Engine.Scene;

namespace Rubblewake.Desktop.Rendering;

/// <summary>The square shaft in which a projector casts its texture.</summary>
internal readonly struct Beam
{
    private const float Length = 2000;

    private readonly Frustum shaft;

    public Beam(Projector projector, GpuTexture texture)
    {
        (Projector, Texture) = (projector, texture);
        SceneObject source = projector.Owner;
        // Size is half the shaft's width, hence the doubling.
        Matrix4x4 toClip = Matrix4x4.CreateLookToLeftHanded(source.Position, source.Forward, source.Up)
            * Matrix4x4.CreateOrthographicLeftHanded(2 * projector.Size, 2 * projector.Size, 0, Length);
        shaft = new Frustum(toClip);
        ToTexture = toClip * ClipToTexture;
    }

    /// <summary>
    /// Takes clip x and y from -1..1 to 0..1, as -1 * 0.5 + 0.5 = 0, and leaves depth alone.
    /// </summary>
    public static Matrix4x4 ClipToTexture { get; } =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    public Projector Projector { get; }

    public GpuTexture Texture { get; }

    public Matrix4x4 ToTexture { get; }

    public bool FallsOn(SceneObject item, in Bounds bounds) =>
        !View.IsIn(Projector.IgnoreMask, item) && shaft.Touches(bounds);
}
