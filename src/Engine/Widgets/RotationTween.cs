namespace Rubblewake.Engine.Widgets;

/// <summary>Turns its object between two angles, in degrees anticlockwise.</summary>
public sealed class RotationTween : Tween
{
    public float From { get; set; }

    public float To { get; set; }

    protected override void Apply(float share) =>
        Owner.LocalRotation = Rotations.About(Vector3.UnitZ, float.Lerp(From, To, share));
}
