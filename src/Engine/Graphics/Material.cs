namespace Rubblewake.Engine.Graphics;

/// <summary>How a mesh or a particle is shaded. Its vertex colours are multiplied by the texture, if any.</summary>
public sealed record Material
{
    public static Material Solid { get; } = new();

    /// <summary>See-through by vertex opacity, and unlit: contact shadows, beams, rotor discs.</summary>
    public static Material Translucent { get; } = new() { Blend = Blend.Alpha, IsLit = false };

    public static Material Glowing { get; } = new() { Blend = Blend.Additive, IsLit = false };

    /// <summary>Translucent, and drawn over whatever stands in front of it: debug lines that must not hide.</summary>
    public static Material Overlay { get; } = Translucent with { IsDepthTested = false };

    public Blend Blend { get; init; }

    public bool IsLit { get; init; } = true;

    public Texture? Texture { get; init; }

    /// <summary>False for a see-through material that draws over the world, after everything else.</summary>
    public bool IsDepthTested { get; init; } = true;
}
