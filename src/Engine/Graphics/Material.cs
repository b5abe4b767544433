namespace Rubblewake.Engine.Graphics;

/// <summary>How a mesh or a particle is shaded. Its vertex colours are multiplied by the texture, if any.</summary>
public sealed record Material
{
    public static Material Solid { get; } = new();

    /// <summary>See-through by vertex opacity, and unlit: contact shadows, beams, rotor discs.</summary>
    public static Material Translucent { get; } = new() { Blend = Blend.Alpha, IsLit = false };

    public static Material Glowing { get; } = new() { Blend = Blend.Additive, IsLit = false };

    public Blend Blend { get; init; }

    public bool IsLit { get; init; } = true;

    public Texture? Texture { get; init; }
}
