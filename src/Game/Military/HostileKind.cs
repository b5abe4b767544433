namespace Rubblewake.Game.Military;

/// <summary>The values of a pursuer's <see cref="HostileVehicle.hostileType"/>.</summary>
public static class HostileKind
{
    public const int Police = 0;
    public const int RocketTruck = 1;
    public const int Tank = 2;
}
