using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Graphics;

/// <summary>Casts a texture along its object's forward axis, in parallel rays, as a shadow on the ground.</summary>
public sealed class Projector : Component
{
    /// <summary>The ground is darkened wherever this is opaque.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Half the width of the square beam, in world units.</summary>
    public float Size { get; set; } = 50;

    /// <summary>The share of the sunlight that the shadow takes away.</summary>
    public float Strength { get; set; } = 1;

    /// <summary>The layers that the shadow does not fall on.</summary>
    public int IgnoreMask { get; set; }

    protected override void OnEnable() => World.Current.Graphics.Projectors.Add(this);

    protected override void OnDisable() => World.Current.Graphics.Projectors.Remove(this);
}
