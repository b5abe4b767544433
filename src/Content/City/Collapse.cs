using Rubblewake.Content.Buildings;
using Rubblewake.Content.Effects;
using Rubblewake.Engine.Modelling;
using Rubblewake.Engine.Particles;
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

    // Puffs the size of a mall would cover the street around it and cost the most to draw.
    private const float SmallestPuff = 10;
    private const float LargestPuff = 22;

    public required Building Building { get; init; }

    public required CityModel Model { get; init; }

    /// <summary>
    /// The building's own renderer: the colour of the walls in the paint it wears, which the chips and a little of the
    /// dust take.
    /// </summary>
    public required MeshRenderer Walls { get; init; }

    /// <summary>Half the width of the building's foot.</summary>
    public required float Foot { get; init; }

    // The dust lives beside the building, not under it, so that it rolls on after the pool takes the building back.
    private SceneObject? dust;
    private Color dustWall;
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

    protected override void OnDestroy() => dust?.Destroy();

    private void Begin(Building.DestroyType fall)
    {
        if (Performance.IsLowPhone)
        {
            return;
        }

        // A building taken from the pool again may stand where it wears another paint.
        Color wall = Model.ColoursOf(Walls.Mesh).Wall;
        if (dust is null || wall != dustWall)
        {
            dust?.Destroy();
            (dust, dustWall) = (MakeDust(wall), wall);
        }

        dust.Position = Owner.Position + Vector3.UnitY * DustLift;
        dust.IsActive = true;
        foreach (ParticleSystem layer in dust.GetAllInChildren<ParticleSystem>())
        {
            layer.Play();
        }

        if (fall == Building.DestroyType.VerticleDown)
        {
            Vector2 side = Outline.Bearing(Rng.Cosmetic.Range(0f, 360f));
            (leanAxis, leaning) = (new Vector3(side.X, 0, side.Y), 0);
        }
    }

    private SceneObject MakeDust(Color wall)
    {
        var made = new SceneObject("Fall dust");
        World.Current.Scene.Add(made);
        Color[] cloud = EffectKit.Cloud(Color.Lerp(Palette.Dust.Lighten(0.45f), wall, 0.15f), 0.9f);
        float reach = Math.Clamp(Foot, SmallestPuff, LargestPuff);
        Emitter skirt = EffectKit.Rollers(reach, cloud, 12) with
        {
            Radius = Foot,
            Rate = 26,
            Duration = SinkTime,
            Speed = (0.7f * reach, 1.5f * reach),
            Gravity = -6,
            Lifetime = (1.2f, 2),
            Size = (0.7f * reach, 1.05f * reach),
            Growth = [0.8f, 1.15f, 1.5f],
        };
        Emitter billow = skirt with
        {
            Burst = 4,
            Rate = 12,
            Speed = (0.15f * reach, 0.4f * reach),
            Gravity = -22,
            Lifetime = (0.9f, 1.4f),
            Size = (0.6f * reach, 0.9f * reach),
        };
        Emitter chips = EffectKit.Chips(reach, wall, 6) with
        {
            Shape = EmitterShape.Ring,
            Radius = Foot,
            Rate = 22,
            Duration = SinkTime * 0.8f,
            Size = (2.5f, 5),
        };
        foreach (Emitter layer in new[] { skirt, billow, chips })
        {
            made.AddChild("Layer").Add(new ParticleSystem(layer) { PlayOnEnable = false });
        }

        return made;
    }
}
