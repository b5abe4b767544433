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
        set => (field, boundsVersion) = (value, -1);
    } = mesh;

    public Material Material { get; set; } = material ?? Material.Solid;

    public Color Tint { get; set; } = Color.White;

    public Vector2 TextureOffset { get; set; }

    public Bounds WorldBounds
    {
        get
        {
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
