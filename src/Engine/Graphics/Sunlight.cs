namespace Rubblewake.Engine.Graphics;

/// <summary>The one light of the world.</summary>
public sealed class Sunlight
{
    /// <summary>The way that the light travels.</summary>
    public Vector3 Direction { get; set; } = Rotations.Euler(50, 292, 0).Rotate(Vector3.UnitZ);

    /// <summary>What a white surface looks like when it faces the sun.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>What a white surface looks like where only the sky lights it.</summary>
    public Color Shade { get; set; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>The layers whose solid meshes cast shadows.</summary>
    public int ShadowMask { get; set; } = ~0;
}
