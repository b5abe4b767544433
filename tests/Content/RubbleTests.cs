/*
 * Fells buildings in a launched city and checks the heaps and dust they leave. A heap is found by
 * the spot where its block stood and matched to it by colour, as rubble is a darker shade of the
 * walls. The dust tests look for scene objects named "Fall dust" and follow them from the fall
 * until they are put away. The last test needs no city and asks a model directly for the rubble of
 * a repainted mesh. The helpers below identify a building's model, paint and main wall colour.
 */
using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Particles;
using Rubblewake.Game.City;
using Rubblewake.Game.Monster;

namespace Rubblewake.Tests.Content;

public sealed class RubbleTests
{
    [Fact]
    public void EachFallenBlockLeavesAHeapOfItsOwnWalls()
    {
        using HeadlessGame game = CityWalk.Launch();
        // DistinctBy keeps the first building met of each name, and the sort then takes the three
        // nearest the origin among those, so the three blocks are of different models.
        List<Building> blocks = [.. game.Standing()
            .Where(building => building is { buildingType: BuildingType.Apartment, isSingle: true })
            .DistinctBy(NameOf)
            .OrderBy(building => building.Owner.Position.Length())
            .Take(3)];
        Assert.Equal(3, blocks.Count);
        // Spots and wall colours are read before the attack, while the blocks still stand where
        // they were built.
        List<Vector3> spots = [.. blocks.Select(block => block.Owner.Position)];
        List<Color> walls = [.. blocks.Select(block => CommonestWall(block.Owner.Get<MeshRenderer>()!.Mesh))];
        blocks.ForEach(block => block.Attack(true, false));
        game.Run(3);

        Mesh[] heaps = [.. spots.Select(HeapAt)];
        // Meshes are compared by reference, so two blocks that share one heap mesh fail here.
        Assert.Equal(heaps.Length, heaps.Distinct().Count());
        Assert.All(walls.Zip(heaps), pair =>
            Assert.Contains(pair.Second.Vertices.ToArray(), vertex => IsShadeOf(vertex.Color, pair.First)));
    }

    [Fact]
    public void ASinkingBlockLeansIntoDustThatRollsOnAfterItIsGone()
    {
        using HeadlessGame game = CityWalk.Launch();
        // The predicate itself fells blocks: starting from the nearest, each is attacked until one
        // falls as VerticleDown. The type is read after Attack has returned true, and the blocks
        // passed over may be falling as well.
        Building block = game.Standing()
            .Where(building => building is { buildingType: BuildingType.Apartment, isSingle: true })
            .OrderBy(building => building.Owner.Position.Length())
            .First(building => building.Attack(true, false)
                && building.destroyType == Building.DestroyType.VerticleDown);

        game.Run(0.6f);
        Assert.InRange(Rotations.Angle(block.Owner.LocalRotation, Quaternion.Identity), 3, 10);
        Assert.True(DustIsInTheAir(game));

        game.Run(1.5f);
        // About 2.1 seconds after the attack the pool has taken the block back, while dust must
        // still be in the air.
        Assert.False(BuildingPool.Instance.IsSpawned(block.Owner.Parent!));
        Assert.True(DustIsInTheAir(game));

        static bool DustIsInTheAir(HeadlessGame game) => game.World.Scene.FindAll<ParticleSystem>()
            .Exists(dust => dust.Owner.Parent?.Name == "Fall dust" && dust.Particles.Length > 0);
    }

    [Fact]
    public void FallsShareTheirDustAndPutItAwayOnceItSettles()
    {
        using HeadlessGame game = CityWalk.Launch();
        CityWalk.StartPlaying(isStageMode: false);

        // A model's falls in one paint need no more clouds than the most of them that fall together.
        Dictionary<(string, int), int> mostAtOnce = [];
        int felled = 0;
        for (int leg = 0; leg < 12; leg++)
        {
            // Each leg moves 120 along X while Z goes round 0, 90 and 180, so leg 4 lands at (480,
            // 0, 90) among other blocks.
            game.JumpTo(new Vector3(leg * 120, 0, leg % 3 * 90));
            Vector3 monster = PlayerController.Instance.character.Position;
            // The district's own blocks, and not a power plant whose blast fells what stands round it.
            List<Building> falls = [.. game.Standing().Where(building => building.isSingle
                && building.buildingType <= BuildingType.Mall
                && Vector3.Distance(building.Owner.Position, monster) < 260 && building.Attack(true, false))];
            // The list holds just the blocks whose Attack returned true, as the attack is the last
            // condition of the filter.
            foreach (IGrouping<(string, int), Building> model in falls.GroupBy(PaintOf))
            {
                // Keeps the largest number per model and paint: legs with 3, 5 and 2 falls leave
                // 5. A new key starts from 0.
                mostAtOnce[model.Key] = Math.Max(mostAtOnce.GetValueOrDefault(model.Key), model.Count());
            }

            felled += falls.Count;
            // Gives the dust time to settle, so that its clouds can serve the falls of the next
            // leg.
            game.Run(4);
        }

        List<SceneObject> clouds = [.. game.World.Scene.Roots.Where(root => root.Name == "Fall dust")];
        // Makes sure that sharing was needed: if the peaks add up to 10, at least 20 blocks must
        // have fallen, yet no more than 10 clouds may exist.
        Assert.InRange(felled, 2 * mostAtOnce.Values.Sum(), int.MaxValue);
        Assert.InRange(clouds.Count, 1, mostAtOnce.Values.Sum());
        Assert.DoesNotContain(clouds, cloud => cloud.IsActive);
    }

    [Fact]
    public void ABlockInAnotherPaintLeavesAHeapInThatPaint()
    {
        CityModel model = CityModels.Apartments[0];
        Color wall = CommonestWall(model.Mesh);
        Color other = Color.Hex(0x5FA8A6);
        // Recolours just the vertices near the main wall colour, in copies, so the model's own
        // mesh stays as it was for the checks below.
        Mesh repainted = new([.. model.Mesh.Vertices.ToArray()
            .Select(vertex => Near(vertex.Color, wall) ? vertex with { Color = other } : vertex)]);

        Mesh heap = model.RubbleOf(repainted);

        Assert.Same(model.Rubble, model.RubbleOf(model.Mesh));
        // Asking twice for the same mesh must give the same heap instance, not a second one built
        // alike.
        Assert.Same(heap, model.RubbleOf(repainted));
        Assert.Contains(heap.Vertices.ToArray(), vertex => IsShadeOf(vertex.Color, other));
        // Shows that the new colour is absent from the usual rubble, so finding it in the heap
        // must come from the repaint.
        Assert.DoesNotContain(model.Rubble.Vertices.ToArray(), vertex => IsShadeOf(vertex.Color, other));
    }

    private static bool Near(Color a, Color b) => Vector4.Distance(a.ToVector(), b.ToVector()) < 0.15f;

    /// <summary>
    /// Cuts the name at its first bracket, so "Block(3)" becomes "Block"; a name without one stays
    /// whole.
    /// </summary>
    private static string NameOf(Building building) => building.Owner.Name.Split('(')[0];

    /// <summary>The model and which of its paints a building wears: each paint may come turned and unturned.</summary>
    private static (string, int) PaintOf(Building building)
    {
        CityModel model = CityModels.Breakable.First(model => model.Name == NameOf(building));
        // Unturned and turned looks repeat the paints in the same order: with two repaints, look 4
        // is paint 1, the remainder of 4 by 3.
        int look = model.Looks.ToList().IndexOf(building.Owner.Get<MeshRenderer>()!.Mesh);
        return (model.Name, look % (model.Repaints.Count + 1));
    }

    /// <summary>
    /// Looks through the four debris places of each loaded tile, drops the empty ones and compares
    /// positions on the ground plane alone. Single throws unless exactly one active heap lies
    /// within one unit of the spot.
    /// </summary>
    private static Mesh HeapAt(Vector3 spot) => TileManager.Instance.Tiles.Values
        .SelectMany(tile => new[] { tile.debrisTrans.x, tile.debrisTrans.y, tile.debrisTrans.z, tile.debrisTrans.w })
        .OfType<SceneObject>()
        .Where(heap =>
            heap.IsActive && Vector2.Distance(new(heap.Position.X, heap.Position.Z), new(spot.X, spot.Z)) < 1)
        .Select(heap => heap.GetInChildren<MeshRenderer>()!.Mesh)
        .Single();

    /// <summary>
    /// Takes the vertices three by three as triangles, leaves out roofs, floors and glowing faces,
    /// and picks the colour with the largest area. The cross product gives twice a triangle's area,
    /// which does not change the order: a wall of 4 by 3 adds 24.
    /// </summary>
    private static Color CommonestWall(Mesh mesh) => mesh.Vertices.ToArray().Chunk(3)
        .Where(t => Math.Abs(t[0].Normal.Y) < 0.5f && t[0].Glow == 0)
        .GroupBy(t => t[0].Color)
        .MaxBy(group => group.Sum(t => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position)
            .Length()))!.Key;

    /// <summary>The colour itself, or up to a quarter darker.</summary>
    private static bool IsShadeOf(Color color, Color of) =>
        new[] { color.R / of.R, color.G / of.G, color.B / of.B } is var ratios
        && ratios.Max() - ratios.Min() < 0.03f && ratios.Min() >= 0.74f && ratios.Max() <= 1.01f;
}
