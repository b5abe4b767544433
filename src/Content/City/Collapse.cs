using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Modelling;
using Rubblewake.Game.City;
using Rubblewake.Game.Core.Host;

namespace Rubblewake.Content.City;

/// <summary>
/// How a fall looks from the street: dust that boils out from the foot and rolls over the plot, chips of the walls
/// thrown out with it, and a sinking building that leans as it goes down, so that the sink reads before the blast
/// hides it.
/// </summary>
internal sealed class Collapse : Component
{
    private const float SinkTime = 1.2f;
    private const float MostLean = 8;
    private const float DustLift = 1.5f;

    public required Building Building { get; init; }

    public required CityModel Model { get; init; }

    /// <summary>
    /// The building's own renderer: the colour of the walls in the paint it wears, which the chips and a little of the
    /// dust take.
    /// </summary>
    public required MeshRenderer Walls { get; init; }

    /// <summary>Half the width of the building's foot.</summary>
    public required float Foot { get; init; }

    private Vector3 leanAxis;
    private float leaning = float.PositiveInfinity;

    protected override void OnCreate() => Building.FallStarted += Begin;

    protected override void OnEnable() => leaning = float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (leaning > SinkTime)
        {
            return;
        }

        leaning += Time.Delta;
        float share = Maths.Clamp01(leaning / SinkTime);
        Building.Owner.LocalRotation = Rotations.About(leanAxis, MostLean * MathF.Sqrt(share));
    }

    private void Begin(Building.DestroyType fall)
    {
        if (Performance.IsLowPhone)
        {
            return;
        }

        // The dust lives beside the building, not under it, so that it rolls on after the pool takes the building back.
        FallDust.Raise(Model.ColoursOf(Walls.Mesh).Wall, Foot, Owner.Position + Vector3.UnitY * DustLift);
        if (fall == Building.DestroyType.VerticleDown)
        {
            Vector2 side = Outline.Bearing(Rng.Particles.Range(0f, 360f));
            (leanAxis, leaning) = (new Vector3(side.X, 0, side.Y), 0);
        }
    }
}
