/*
 * Launches a headless game and checks its city against what the rules of play expect. One test
 * instantiates the templates and inspects the buildings in them, with AssertFitToFall judging each
 * one; the other probes the lanes of the generated tiles with spheres, for several seeds. Both
 * launch before they first touch City, which looks the manager up anew at each use.
 */
using Rubblewake.Engine.Physics;
using Rubblewake.Game;
using Rubblewake.Game.City;

namespace Rubblewake.Tests.Content;

public sealed class CityTemplateTests
{
    private static TileManager City => TileManager.Instance;

    [Fact]
    public void EveryTemplateHasWhatTheRulesLookFor()
    {
        using HeadlessGame game = CityWalk.Launch();
        Assert.All(FracturedManager.Instance.prefabName, name => Assert.True(FracturedManager.Instance.Contains(name)));
        // The two arrays share their index: an id picks the template from one and its building
        // type from the other, as the loop below does.
        Assert.Equal(TileManager.specBuildingType.Length, City.specialTemplates.Length);

        IEnumerable<Template> ornaments = Resources.Paths
            .Where(path => path.StartsWith("Ornament/", StringComparison.Ordinal))
            .Select(Resources.Require<Template>);
        Template[] all = [.. City.districtTemplates.SelectMany(set => set), .. City.specialTemplates, .. ornaments];
        Assert.All(all, template =>
        {
            Assert.True(template.Rotation.IsIdentity);
            Assert.All(template.Instantiate().GetAllInChildren<Building>(), AssertFitToFall);
        });

        foreach (int id in Enumerable.Range(0, City.specialTemplates.Length).Where(Special.CanBeTarget))
        {
            Template template = City.specialTemplates[id];
            SceneObject root = template.Instantiate();
            bool isComposite = id is Special.FuelStation or Special.TankFarm or Special.Playground;
            List<Building> counted = root.GetAllInChildren<Building>()
                .FindAll(part => part.buildingType == TileManager.specBuildingType[id]);
            Assert.True(isComposite ? counted.Count > 0 : counted.Count == 1, template.Name);
            Assert.Equal(isComposite, root.Get<KeepLayoutInChildren>() is not null);
            // Counted parts must be direct children of the root. Those of a composite may lie up
            // to 75 from its origin, but a single building must lie exactly on it, as no length
            // except zero is below float.Epsilon.
            Assert.All(counted, part => Assert.True(
                part.IsBuilding && part.isSingle != isComposite && part.Owner.Parent == root
                && part.Owner.LocalPosition.Length() < (isComposite ? 75 : float.Epsilon),
                part.Owner.Name));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NoBuildingStandsOnALaneOrOnTheMonstersStart(int seed)
    {
        using HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = seed });
        List<Collider> found = [];

        Assert.False(Physics.CheckSphere(Vector3.UnitY * 2, 12, Layers.BuildingMask));
        foreach (Tile tile in City.Tiles.Values)
        {
            foreach (int side in Enumerable.Range(0, Compass.Count).Where(side => tile.tileTag[side]))
            {
                var outward = new Vector3(Compass.Step(side).X, 0, Compass.Step(side).Y);
                // Sixteen probes, from the tile's middle to 75 out. At radius 15 and 5 apart they
                // overlap so far that even halfway between two centres about 14.8 to each side is
                // covered.
                for (int along = 0; along <= 75; along += 5)
                {
                    Vector3 lane = tile.position + outward * along + Vector3.UnitY * 2;
                    Physics.OverlapSphere(lane, 15, Layers.BuildingMask, found);
                    Assert.Empty(found.Select(collider => collider.Owner.Name));
                }
            }
        }
    }

    private static void AssertFitToFall(Building building)
    {
        SceneObject item = building.Owner;
        Bounds box = Assert.Single(item.Components.OfType<BoxCollider>()).WorldBounds;
        // Heights are world heights, so this counts on the template having been instantiated at
        // ground level. A box from 0 to 1.8 fails for being too low, one from 1.6 to 10 for
        // hanging too high.
        Assert.True(item.WorldScale == Vector3.One && box.Min.Y <= 1.5f && box.Max.Y >= 2, $"{item}: collider");
        Assert.True(item.Layer == (building.IsBuilding ? Layers.Building : Layers.Prop), $"{item}: layer or row");
        Assert.Equal(Building.DestroyType.VerticleDown, building.destroyType);
    }
}
