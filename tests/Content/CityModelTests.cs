/*
 * Holds the building models to the shapes and costs that the city relies on: pieces must fill the
 * outline of the building they come from, far meshes must match near ones, and sizes and triangle
 * counts must stay in bounds. The tests compare bounding boxes and counts of the shared models in
 * CityModels, without launching a game. Only the last makes a model of its own, as its threads
 * must be the first to ask for the meshes.
 */
using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Modelling;
using Rubblewake.Game.City;

namespace Rubblewake.Tests.Content;

public sealed class CityModelTests
{
    [Fact]
    public void PiecesAddUpToTheIntactBuilding() => Assert.All(CityModels.Breakable, model =>
    {
        Bounds whole = model.Pieces
            .Select(piece => Bounds.Around(piece.Offset, piece.Size))
            .Aggregate((a, b) => a.Including(b));

        Assert.InRange(model.Pieces.Count, 14, 18);
        Assert.All(model.Pieces, piece => Assert.True(piece.Size is { X: > 0.5f, Y: > 0.5f, Z: > 0.5f }, model.Name));
        // The distance joins the errors of all three axes: a corner that is off by 0.6 on each is
        // about 1.04 away and fails.
        Assert.True(Vector3.Distance(whole.Max, model.Mesh.Bounds.Max) < 1, model.Name);
        Assert.True(Vector3.Distance(whole.Min, model.Mesh.Bounds.Min) < 1, model.Name);
    });

    [Fact]
    public void EveryLookBreaksIntoPiecesThatFillItsOwnOutline()
    {
        CityModel[] turning = [.. CityModels.Breakable.Where(model => model.Turns)];

        // Only a building that stands off its middle shows where its turned pieces lie.
        Assert.Contains(turning, model => model.Looks.Any(look => look.Bounds != model.Mesh.Bounds));
        Assert.All(turning, model =>
        {
            // Looks and piece sets are matched by position, so the pieces at one index must
            // rebuild the look at that same index.
            Assert.All(model.Looks.Zip(model.LookPieces), pair =>
            {
                Bounds whole = pair.Second
                    .Select(piece => Bounds.Around(piece.Offset, piece.Size))
                    .Aggregate((a, b) => a.Including(b));
                Assert.True(Vector3.Distance(whole.Max, pair.First.Bounds.Max) < 0.5f, model.Name);
                Assert.True(Vector3.Distance(whole.Min, pair.First.Bounds.Min) < 0.5f, model.Name);
            });
        });
    }

    /// <summary>
    /// A fall's pieces are drawn twice a frame, into the sun's view too, so their cuts must stay cheap; the far version
    /// that stands in for a flying piece's shadow is cut along the same planes, where the piece itself lies.
    /// </summary>
    [Fact]
    public void PiecesKeepToATriangleBudgetAndTheirFarVersionsToTheirPlaces() =>
        Assert.All(CityModels.Breakable, model =>
    {
        // The budget covers all pieces of one building together: with 18 pieces it leaves about
        // 444 triangles apiece.
        Assert.True(model.Pieces.Sum(piece => piece.Mesh.TriangleCount) <= 8000, model.Name);
        Assert.All(model.Pieces.Where(piece => piece.Mesh.Far != piece.Mesh), piece =>
        {
            (Bounds near, Bounds far) = (piece.Mesh.Bounds, piece.Mesh.Far.Bounds);
            Assert.True(Vector3.LessThanOrEqualAll(near.Min - Vector3.One, far.Min), model.Name);
            Assert.True(Vector3.LessThanOrEqualAll(far.Max, near.Max + Vector3.One), model.Name);
            Assert.True(piece.Mesh.Far.TriangleCount < piece.Mesh.TriangleCount, model.Name);
        });
        // A mesh without a far version gives itself as Far. A building that has one needs at least
        // one piece that has one too, and a building without may have no such piece.
        Assert.Equal(model.Mesh.Far != model.Mesh, model.Pieces.Any(piece => piece.Mesh.Far != piece.Mesh));
    });

    [Fact]
    public void BuildingsKeepToTheirPlotsAndTheirTriangleBudgets()
    {
        Check([.. CityModels.Skyscrapers, .. CityModels.Apartments, .. CityModels.Houses], reach: 25, triangles: 1600);
        Check([.. CityModels.Malls, .. CityModels.Specials], reach: 55, triangles: 2500);

        static void Check(CityModel[] models, float reach, int triangles) => Assert.All(models, model =>
        {
            Mesh mesh = model.Mesh;
            // Negating the lowest corner turns it into a distance from the origin, so the farther
            // side counts: a model from -20 to 18 along X reaches 20. Height is left out below.
            Vector3 extent = Vector3.Max(mesh.Bounds.Max, -mesh.Bounds.Min);
            Assert.True(Math.Max(extent.X, extent.Z) <= reach, $"{model.Name} reaches {extent}");
            Assert.True(mesh.TriangleCount <= triangles, $"{model.Name} has {mesh.TriangleCount} triangles");
        });
    }

    [Fact]
    public void RoadsAndBlocksFarOffDropMostOfTheirTrianglesInEveryPaintButKeepTheirShape() =>
        Assert.All([.. CityModels.Roads, .. CityModels.Apartments, .. CityModels.Skyscrapers], model =>
        {
            Assert.All(model.Looks, look =>
            {
                // What stands a step out of the walls may go, but the far block fills the same plot to the same top.
                (Bounds near, Bounds far) = (look.Bounds, look.Far.Bounds);
                Assert.NotSame(look, look.Far);
                Assert.Equal(near.Max.Y, far.Max.Y, 0.5f);
                Assert.True(Vector3.LessThanAll(far.Max - near.Max, new Vector3(0.01f)), model.Name);
                Assert.True(Vector3.LessThanAll(near.Min - far.Min, new Vector3(0.01f)), model.Name);
                // The far block may be smaller, but by less than 4.5 over both sides together: 40
                // may shrink to 36, not to 35.
                Assert.True(Vector3.LessThanAll(near.Size - far.Size, new Vector3(4.5f)), model.Name);
            });
            if (!CityModels.Skyscrapers.Contains(model))
            {
                Assert.True(model.Mesh.Far.TriangleCount < model.Mesh.TriangleCount * 0.6f, model.Name);
            }
        });

    [Fact]
    public void AModelAskedForOnManyThreadsAtOnceIsMadeOnce()
    {
        const int Threads = 8;
        int drawn = 0;
        var model = new CityModel("tower", BuildingType.Skyscraper, m =>
        {
            // Counted atomically, since a plain increment could lose a count when two threads draw
            // at once, and so hide the very failure sought.
            Interlocked.Increment(ref drawn);
            for (int floor = 0; floor < 40; floor++)
            {
                m.Block(0, floor * 3, 0, 20 - floor * 0.2f, 3, 20, Color.White);
            }
        });
        using var start = new Barrier(Threads);
        var seen = new (Mesh Mesh, IReadOnlyList<Piece> Pieces, Mesh? Shadow)[Threads];
        Thread[] askers = [.. Enumerable.Range(0, Threads).Select(i => new Thread(() =>
        {
            // Holds each thread until all eight are here, so that they ask together; otherwise the
            // first could finish the model before the last had started.
            start.SignalAndWait();
            seen[i] = (model.Mesh, model.Pieces, model.Shadow);
        }))];
        Array.ForEach(askers, asker => asker.Start());
        Array.ForEach(askers, asker => asker.Join());

        Assert.Equal(1, drawn);
        Assert.All(seen, one => Assert.Equal(seen[0], one));
    }
}
