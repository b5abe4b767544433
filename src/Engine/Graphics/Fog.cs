namespace Rubblewake.Engine.Graphics;

/// <summary>Haze that thickens evenly between two distances from the main camera.</summary>
public sealed class Fog
{
    public bool Enabled { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Start { get; set; } = 200;

    public float End { get; set; } = 400;
}
