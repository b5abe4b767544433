namespace Rubblewake.Game.City.Dev;

/// <summary>Turns an object steadily, to see it from all sides.</summary>
public sealed class SimpleRotate : Component
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 speed = new(20, 15, 5);

    protected override void OnUpdate() => Owner.LocalEulerAngles = speed * Time.Now;
}
