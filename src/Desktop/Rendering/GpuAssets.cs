using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>
/// The graphics card's copies of the engine's meshes and textures, and what it keeps for each camera, made when they
/// are first drawn.
/// </summary>
internal sealed class GpuAssets : IDisposable
{
    private const int LongStay = 7200;
    private const int ShortStay = 300;

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(LongStay, mesh => new GpuMesh(mesh));

    private readonly GpuCache<(Mesh Mesh, Skin Skin), SkinnedMesh> skins =
        new(ShortStay, key => new SkinnedMesh(key.Mesh, key.Skin));

    private readonly GpuCache<(Texture Texture, bool Repeats), GpuTexture> textures =
        new(LongStay, key => GpuTexture.Paint(key.Texture, key.Repeats));

    private readonly GpuCache<RenderTexture, RenderTarget> targets =
        new(ShortStay, texture => RenderTarget.Plain(texture.Width, texture.Height));

    private readonly GpuCache<RenderTexture, RenderTarget> softened =
        new(ShortStay, texture => RenderTarget.ColourOnly(texture.Width, texture.Height));

    private readonly GpuCache<Camera, OcclusionQuery> queries = new(ShortStay, _ => new OcclusionQuery());

    private long frame;

    public GpuMesh Of(Mesh mesh) => meshes[mesh];

    public GpuMesh Of(MeshRenderer renderer) =>
        renderer.Skin is { } skin ? skins[(renderer.Mesh, skin)].Pose(frame) : meshes[renderer.Mesh];

    public GpuTexture Of(Texture texture, bool repeats = false) =>
        texture is RenderTexture drawn ? targets[drawn].Texture! : textures[(texture, repeats)];

    public RenderTarget TargetOf(RenderTexture texture) => targets[texture];

    /// <summary>Where a drawn texture is kept blurred, for a projector to cast.</summary>
    public RenderTarget SoftenedOf(RenderTexture texture) => softened[texture];

    /// <summary>What a projector casts of a texture: one drawn into, blurred where asked; any other as it is.</summary>
    public GpuTexture CastOf(Texture texture, bool isSoftened) =>
        isSoftened && texture is RenderTexture drawn ? softened[drawn].Texture! : Of(texture);

    /// <summary>A count that a pass keeps for one camera from one frame to the next.</summary>
    public OcclusionQuery QueryOf(Camera camera) => queries[camera];

    public void EndFrame()
    {
        frame++;
        meshes.EndFrame();
        skins.EndFrame();
        textures.EndFrame();
        targets.EndFrame();
        softened.EndFrame();
        queries.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        skins.Dispose();
        textures.Dispose();
        targets.Dispose();
        softened.Dispose();
        queries.Dispose();
    }
}
