namespace Rubblewake.Game.Military;

/// <summary>The values of a missile's <see cref="Missile.fxType"/>.</summary>
public static class MissileKind
{
    public const int Rocket = 0;
    public const int RocketTank = 1;
    public const int Tank = 2;
    public const int Fighter = 3;
    public const int Turret = 4;
    public const int Count = 5;
}
