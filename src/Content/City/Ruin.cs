using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Graphics;

namespace Rubblewake.Content.City;

/// <summary>
/// Tells the heap of rubble that takes a building's place what that building looked like. The heap is put down while
/// the fallen building still holds its slot, at the spot where it stood.
/// </summary>
internal sealed class Ruin : Component
{
    private const float SameSpot = 1;

    public required CityModel Model { get; init; }

    /// <summary>The building's own renderer, whose tint its rubble shares.</summary>
    public required MeshRenderer Walls { get; init; }

    private static List<Ruin> Standing => WorldState<List<Ruin>>.Current;

    /// <summary>The building whose slot is at this point, or null.</summary>
    public static Ruin? At(Vector3 point) => Standing.Find(ruin =>
        Vector2.Distance(new(ruin.Owner.Position.X, ruin.Owner.Position.Z), new(point.X, point.Z)) < SameSpot);

    protected override void OnEnable() => Standing.Add(this);

    protected override void OnDisable() => Standing.Remove(this);
}
