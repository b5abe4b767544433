/*
 * Lists itself in the current world's graphics while enabled, and gives the world box that view
 * tests read. The box is cached against the owner's transform version, except with a skin, whose
 * bones are read afresh each time.
 */
using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Graphics;

/// <summary>Shows a mesh at its object's place.</summary>
public sealed class MeshRenderer(Mesh mesh, Material? material = null) : Component
{
    private Bounds worldBounds;
    private int boundsVersion = -1;

    public Mesh Mesh
    {
        get;
        // A new mesh leaves the transform version alone, so -1 marks the cached box as stale.
        set => (field, boundsVersion) = (value, -1);
    } = mesh;

    public Material Material { get; set; } = material ?? Material.Solid;

    public Color Tint { get; set; } = Color.White;

    public Vector2 TextureOffset { get; set; }

    public Skin? Skin { get; set; }

    public Bounds WorldBounds
    {
        get
        {
            if (Skin?.BoneBounds is { } bones)
            {
                // Flesh and horns reach beyond the bones, but not by more than this share of the body.
                float reach = 0.25f * (Mesh.Bounds.Size * Owner.WorldScale).Length();
                // A scaled mesh diagonal of 4 gives reach 1, adding 2 to each dimension.
                return Bounds.Around(bones.Center, bones.Size + new Vector3(2 * reach));
            }

            if (boundsVersion != Owner.TransformVersion)
            {
                boundsVersion = Owner.TransformVersion;
                worldBounds = Mesh.Bounds.Transformed(Owner.WorldMatrix);
            }

            return worldBounds;
        }
    }

    protected override void OnEnable() => World.Current.Graphics.Renderers.Add(this);

    protected override void OnDisable() => World.Current.Graphics.Renderers.Remove(this);
}
