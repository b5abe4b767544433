using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Physics;
using Rubblewake.Game.City;

namespace Rubblewake.Tests.Content;

/// <summary>
/// Whether the walls that stop the monster and take its blows are where each building is drawn, at the heights the
/// monster reaches: wider walls stop it in the air, narrower ones let its body into the building.
/// </summary>
public sealed class BuildingWallsTests
{
    /// <summary>Higher than any monster's shoulders, so that its fists and face meet what is drawn below it.</summary>
    private const float MonsterHeight = 60;

    /// <summary>How far the drawn building may stand back from its walls before the monster stops in the air.</summary>
    private const float AirGap = 4.5f;

    /// <summary>Kerbs and steps of a forecourt may stand outside the walls up to this height.</summary>
    private const float StepHeight = 6;

    private const float Fit = 0.05f;

    /// <summary>A square of this many plots a side holds every look, as neighbouring plots differ.</summary>
    private const int PlotsForEveryLook = 4;

    /// <summary>Every kind that stands in the city: districts, landmarks and the parts of composites.</summary>
    private static IEnumerable<CityModel> Kinds => CityModels.Breakable
        .Concat(CityModels.Specials.SelectMany(special => special.Parts.Select(part => part.Model)))
        .Distinct();

    /// <summary>
    /// Each building of the districts is spawned on plots that together wear all its looks, turned half round and of
    /// a second design included: the walls it stands on are the ones it is drawn in.
    /// </summary>
    [Fact]
    public void EveryLookOfABuildingStandsOnWallsThatFitIt()
    {
        using HeadlessGame game = CityWalk.Launch();
        const float Plot = TileManager.tileSize / 2f;
        foreach (Template template in TileManager.Instance.districtTemplates.SelectMany(set => set))
        {
            CityModel model = CityModels.All.Single(model => model.Name == template.Name);
            HashSet<int> worn = [];
            for (int plot = 0; plot < PlotsForEveryLook * PlotsForEveryLook; plot++)
            {
                var spot = new Vector3((plot % PlotsForEveryLook) + 0.5f, 0, (plot / PlotsForEveryLook) + 0.5f);
                SceneObject root = template.Instantiate((spot * Plot) + (Vector3.UnitY * 1000), Quaternion.Identity);
                Building building = root.GetInChildren<Building>()!;
                Mesh look = building.Owner.Require<MeshRenderer>().Mesh!;
                worn.Add(model.Looks.ToList().IndexOf(look));
                Bounds walls = building.Owner.Require<BoxCollider>().WorldBounds;
                Bounds drawn = look.Bounds.Transformed(building.Owner.WorldMatrix);
                string where = $"{template.Name} in look {worn.Last()}: walls {walls.Min}..{walls.Max}, "
                    + $"drawn {drawn.Min}..{drawn.Max}";
                Assert.True(IsNear(walls.Min, drawn.Min) && IsNear(walls.Max, drawn.Max), where);
                root.DestroyNow();
            }

            Assert.Equal(Enumerable.Range(0, model.Looks.Count), worn.Order());
        }

        static bool IsNear(Vector3 a, Vector3 b) => Math.Abs(a.X - b.X) < Fit && Math.Abs(a.Z - b.Z) < Fit;
    }

    /// <summary>
    /// Between the ground and the monster's height, every kind is drawn out to each of its walls, or nearly, and
    /// nothing of its forecourt taller than a step stands outside them.
    /// </summary>
    [Fact]
    public void EveryKindIsDrawnOutToItsWallsWhereTheMonsterReaches() => Assert.All(Kinds, model =>
    {
        Bounds walls = model.Collider;
        Bounds drawn = Footprint(model.Mesh, 0, MonsterHeight);
        Vector3 lowGap = drawn.Min - walls.Min;
        Vector3 highGap = walls.Max - drawn.Max;
        float widest = new[] { lowGap.X, lowGap.Z, highGap.X, highGap.Z }.Max();
        Assert.True(widest <= AirGap, $"{model.Name} stands {widest} inside its walls: {drawn.Min}..{drawn.Max}");

        if (model.Ground is { } ground && Footprint(ground, StepHeight, float.MaxValue) is { Size.X: > 0 } raised)
        {
            Assert.True(
                raised.Min.X >= walls.Min.X - Fit && raised.Min.Z >= walls.Min.Z - Fit
                && raised.Max.X <= walls.Max.X + Fit && raised.Max.Z <= walls.Max.Z + Fit,
                $"{model.Name}'s forecourt stands higher than a step at {raised.Min}..{raised.Max}");
        }
    });

    /// <summary>The level extent of what a mesh draws between two heights, each triangle cut to them.</summary>
    private static Bounds Footprint(Mesh mesh, float low, float high)
    {
        (Vector3 min, Vector3 max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        ReadOnlySpan<Vertex> vertices = mesh.Vertices;
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            List<Vector3> cut = [vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position];
            cut = Cut(Cut(cut, point => point.Y - low), point => high - point.Y);
            foreach (Vector3 point in cut)
            {
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            }
        }

        return min.X > max.X ? default : new Bounds(min, max);
    }

    /// <summary>The part of a polygon on the side of a plane where the height above it is not negative.</summary>
    private static List<Vector3> Cut(List<Vector3> polygon, Func<Vector3, float> above)
    {
        List<Vector3> kept = [];
        for (int i = 0; i < polygon.Count; i++)
        {
            (Vector3 a, Vector3 b) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            (float atA, float atB) = (above(a), above(b));
            if (atA >= 0)
            {
                kept.Add(a);
            }

            if (atA >= 0 != atB >= 0)
            {
                kept.Add(a + ((b - a) * (atA / (atA - atB))));
            }
        }

        return kept;
    }
}
