/*
 * Launches cities from fixed seeds and checks that the looks of a building, its paints, turns and
 * designs, carry over to its neighbours, its broken pieces and its dust. A building's look is
 * found by the position of its renderer's mesh in the model's Looks, and the same index leads to
 * its pieces in LookPieces. The tests fell a building with Attack, step the game until pieces or
 * dust appear, and compare them with what was noted. All of this relies on meshes being shared
 * instances, since they are compared by reference.
 */
using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Particles;
using Rubblewake.Engine.Physics;
using Rubblewake.Game;
using Rubblewake.Game.City;

namespace Rubblewake.Tests.Content;

public sealed class RepaintTests
{
    /// <summary>Plots of quarters that touch lie closer than this on both axes, and others farther on one.</summary>
    private const float Touching = 100;

    /// <summary>
    /// The first skyscraper model with a repaint stands for them all; First throws if the catalogue
    /// has none.
    /// </summary>
    private static CityModel Repainted => CityModels.Skyscrapers.First(model => model.Repaints.Count > 0);

    [Fact]
    public void EqualTowersOnTouchingPlotsWearDifferentPaints()
    {
        int pairs = 0;
        foreach (int seed in (int[])[1, 2, 3, 4, 5])
        {
            using HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = seed });
            List<MeshRenderer> towers = Towers(game);
            // Pairs each tower with the whole list, itself included, so a tower must be told apart
            // from itself and two neighbours count as two pairs.
            foreach ((MeshRenderer a, MeshRenderer b) in towers.SelectMany(a => towers, (a, b) => (a, b)))
            {
                Vector3 apart = Vector3.Abs(a.Owner.Position - b.Owner.Position);
                if (a != b && apart.X < Touching && apart.Z < Touching)
                {
                    pairs++;
                    Assert.NotSame(a.Mesh, b.Mesh);
                }
            }
        }

        // Guards against an empty pass: with no neighbours in these cities the mesh check would
        // never have run.
        Assert.True(pairs > 0, "no two of the towers stood side by side");
    }

    [Fact]
    public void ARepaintedTowerBreaksIntoPiecesOfItsOwnPaint()
    {
        using HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = 5 });
        MeshRenderer tower = Towers(game).First(renderer => renderer.Mesh != Repainted.Mesh);
        // Looks and LookPieces share their order, so this index leads from the tower's mesh to the
        // pieces cut for it.
        int look = Repainted.Looks.ToList().IndexOf(tower.Mesh);
        Building building = tower.Owner.Get<Building>()!;
        building.destroyType = Building.DestroyType.SlopeDown;
        building.Attack(true, false);
        // The result is ignored because a timeout leaves the list of pieces empty, and the count
        // below then fails.
        game.TryRunUntil(() => Pieces(game).Count > 0, 8);

        HashSet<Mesh> ownPaint = [.. Repainted.LookPieces[look].Select(piece => piece.Mesh)];
        List<Mesh> pieces = Pieces(game);
        // The count catches missing or doubled pieces, which the membership check alone would let
        // through.
        Assert.Equal(ownPaint.Count, pieces.Count);
        Assert.All(pieces, mesh => Assert.Contains(mesh, ownPaint));
    }

    [Fact]
    public void AHotelOfTheOtherDesignFliesApartAsPiecesOfThatDesign()
    {
        CityModel hotel = CityModels.Skyscrapers.Single(model => model.Sister is not null);
        foreach (int seed in (int[])[1, 2, 3, 4, 5, 6])
        {
            using HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = seed });
            if (game.Standing().FirstOrDefault(IsOtherDesign) is not { } sister)
            {
                // A city without such a hotel proves nothing, so the next seed is tried; the first
                // city that has one settles the test.
                continue;
            }

            IReadOnlyList<Piece> design = hotel.LookPieces[LookOf(sister)];
            sister.destroyType = Building.DestroyType.SlopeDown;
            sister.Attack(true, false);
            List<MeshRenderer> pieces = [];
            // The assignment inside the condition keeps the list from the step at which pieces
            // first appeared, so the checks need no second search.
            game.TryRunUntil(() => (pieces = PiecesOf(game, hotel)).Count > 0, 8);

            Assert.Equal(design.Count, pieces.Count);
            Assert.All(pieces, renderer =>
            {
                Piece piece = design.Single(piece => piece.Mesh == renderer.Mesh);
                // The body is smaller than the piece it carries: a piece 10 wide gets a body 6.2
                // wide.
                Assert.Equal(piece.Size * 0.62f, renderer.Owner.Get<RigidBody>()!.Size);
            });
            return;
        }

        Assert.Fail("no hotel of the other design stood in the cities tried");

        // Gives -1 for a mesh that is not one of the hotel's looks, so IsOtherDesign has to check
        // the name before it uses the result as an index.
        int LookOf(Building building) => hotel.Looks.ToList().IndexOf(building.Owner.Get<MeshRenderer>()!.Mesh);

        // Pieces cut from the other design differ in size from the first design's, turned or not.
        bool IsOtherDesign(Building building) => building.Owner.Name == hotel.Name
            && hotel.LookPieces[LookOf(building)].Zip(hotel.LookPieces[0])
                .Any(pair => pair.First.Size != pair.Second.Size);
    }

    [Fact]
    public void ATurnedHouseBreaksIntoPiecesThatStandWhereItsWallsStood()
    {
        using HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = 3 });

        // A house that stands off its middle shows whether its pieces are turned with it.
        (Building house, CityModel model) = game.Standing()
            .Select(building => (building, model: CityModels.Houses.FirstOrDefault(m => m.Name == building.Owner.Name)))
            .Where(pair => pair.model is not null)
            .Select(pair => (pair.building, pair.model!))
            .First(pair => pair.Item2.LookPieces[LookOf(pair.Item2, pair.building)][0].IsTurned
                && pair.building.Owner.Get<MeshRenderer>()!.Mesh.Bounds.Center.X is > 0.5f or < -0.5f);
        // Taken before the attack, while the whole house still stands, to compare with the pieces
        // later.
        Bounds standing = house.Owner.Get<MeshRenderer>()!.WorldBounds;
        house.IsWeak = true;
        house.Attack(1, true, false);
        List<MeshRenderer> pieces = [];
        game.TryRunUntil(() => (pieces = PiecesOf(game, model)).Count > 0, 8);

        // Merges the boxes of the pieces into one: boxes from -4 to 0 and from 0 to 6 on X give -4
        // to 6, with the middle at 1. Aggregate throws on an empty list, so a timeout fails here.
        Bounds broken = pieces.Select(piece => piece.WorldBounds).Aggregate((a, b) => a.Including(b));
        // The tolerance of 0.3 is smaller than the offset of more than 0.5 for which the house was
        // chosen, so pieces centred on the plot would not pass.
        Assert.Equal(standing.Center.X, broken.Center.X, 0.3f);
        Assert.Equal(standing.Center.Z, broken.Center.Z, 0.3f);
    }

    [Fact]
    public void TowersInDifferentPaintsThrowChipsOfTheirOwnWalls()
    {
        using HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = 5 });
        List<MeshRenderer> towers = Towers(game);
        MeshRenderer first = towers[0];
        // PaintOf leaves out the turn: with two repaints, looks 1 and 4 are both paint 1, so a
        // tower that is merely turned does not count as another.
        MeshRenderer other = towers.First(renderer => PaintOf(renderer) != PaintOf(first));
        Color[] chips = [ChipsOf(game, first), ChipsOf(game, other)];

        Assert.NotEqual(chips[0], chips[1]);
    }

    /// <summary>
    /// Fells a tower and returns the colour of its chips, the one layer of its dust of a single colour.
    /// </summary>
    private static Color ChipsOf(HeadlessGame game, MeshRenderer tower)
    {
        // The step after the attack lets the dust appear. Dust of an earlier fall may still be in
        // the scene, so the layer nearest to this tower is taken.
        tower.Owner.Get<Building>()!.Attack(true, false);
        game.Step();
        return game.World.Scene.FindAll<ParticleSystem>()
            .Where(layer => layer.Owner.Parent?.Name == "Fall dust" && layer.Emitter.Colors.Length == 1)
            .MinBy(layer => Vector3.Distance(layer.Owner.Position, tower.Owner.Position))!
            .Emitter.Colors[0];
    }

    /// <summary>Which paint a tower wears: each paint comes turned and unturned.</summary>
    private static int PaintOf(MeshRenderer tower) =>
        Repainted.Looks.ToList().IndexOf(tower.Mesh) % (Repainted.Repaints.Count + 1);

    private static int LookOf(CityModel model, Building building) =>
        model.Looks.ToList().IndexOf(building.Owner.Get<MeshRenderer>()!.Mesh);

    /// <summary>
    /// Searches the pieces of all the model's looks, so that pieces of a wrong look are found too
    /// and can fail the caller's check.
    /// </summary>
    private static List<MeshRenderer> PiecesOf(HeadlessGame game, CityModel model) =>
        game.World.Scene.FindAll<MeshRenderer>()
            .FindAll(renderer => model.LookPieces.Any(look => look.Any(piece => piece.Mesh == renderer.Mesh)));

    /// <summary>The pieces of the repainted tower that are out, in any of its paints.</summary>
    private static List<Mesh> Pieces(HeadlessGame game) => game.World.Scene.FindAll<MeshRenderer>()
        .ConvertAll(renderer => renderer.Mesh)
        .FindAll(mesh => Repainted.LookPieces.Any(look => look.Any(piece => piece.Mesh == mesh)));

    private static List<MeshRenderer> Towers(HeadlessGame game) => game.Standing()
        .Where(building => building.Owner.Name == Repainted.Name)
        .Select(building => building.Owner.Get<MeshRenderer>()!)
        .ToList();
}
