using Rubblewake.Game.Monster;

namespace Rubblewake.Game.City;

/// <summary>The motion of an object that tips over, roughly the way the monster faces.</summary>
internal sealed class Toppling
{
    private const float Spread = 80;
    private const float Slip = 10;
    private const float Uprightness = 0.85f;
    private const float Rate = 3;
    private const float BreakingAngle = 10;

    private readonly SceneObject item;
    private readonly Quaternion targetRot;

    public Toppling(SceneObject item, float height)
    {
        this.item = item;
        Vector3 dir = Rotations.Yaw(Rng.Range(-Spread, Spread)).Rotate(PlayerController.Instance.character.Forward);
        Goal = item.Position - (dir + Vector3.UnitY) * Slip;
        DustPoint = item.Position + dir * height / 3 + Vector3.UnitY * Slip;
        targetRot = Rotations.FromTo(Vector3.UnitY, dir with { Y = Uprightness });
    }

    /// <summary>Where its foot slips to.</summary>
    public Vector3 Goal { get; }

    public Vector3 DustPoint { get; }

    /// <summary>Moves on by one frame. False once it leans far enough to break.</summary>
    public bool Step()
    {
        if (Rotations.Angle(targetRot, item.Rotation) <= BreakingAngle)
        {
            return false;
        }

        float fraction = Rate * Time.Delta;
        item.Place(Maths.Lerp(item.Position, Goal, fraction), Rotations.Lerp(item.Rotation, targetRot, fraction));
        return true;
    }
}
