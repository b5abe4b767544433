using Rubblewake.Game.City;

namespace Rubblewake.Game.Military;

/// <summary>The four ways along the road grid, as the units drive them.</summary>
public static class Heading
{
    public const int South = Compass.South;
    public const int East = Compass.East;
    public const int North = Compass.North;
    public const int West = Compass.West;
    public const int Count = Compass.Count;

    /// <summary>A unit step on the ground; zero for a number that is no heading.</summary>
    public static Vector3 Ahead(int heading) => heading switch
    {
        South => -Vector3.UnitZ,
        East => Vector3.UnitX,
        North => Vector3.UnitZ,
        West => -Vector3.UnitX,
        _ => Vector3.Zero,
    };

    /// <summary>Towards the side of the road on which the traffic keeps.</summary>
    public static Vector3 Right(int heading) => Vector3.Cross(Vector3.UnitY, Ahead(heading));

    public static float Yaw(int heading) => heading switch
    {
        South => 180,
        East => 90,
        West => 270,
        _ => 0,
    };

    public static bool AreOpposite(int a, int b) => Math.Abs(a - b) == 2;

    public static bool IsLeftTurn(int from, int to) => (from + 1) % Count == to;

    /// <summary>The yaw that faces along a direction, whatever its slope.</summary>
    public static float Bearing(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.RadiansToDegrees;
}
