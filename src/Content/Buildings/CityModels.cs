/*
 * Pairs the drawing functions of the districts and landmarks with resource names and building
 * types, and gathers the results into lists. The private helpers at the end only describe models;
 * a mesh is built when somebody first asks a CityModel for it. Static initialisers run from top to
 * bottom, so the shared props must stay above the lists that use them, and All and Breakable below
 * the lists they spread, or they would find null. Flat and Series number their names by position,
 * so a design put into the middle of a list renames those after it.
 */
using Rubblewake.Content.Buildings.Districts;
using Rubblewake.Content.Buildings.Landmarks;
using Rubblewake.Engine.Modelling;
using Rubblewake.Game.City;
using static Rubblewake.Content.Buildings.CityModel;

namespace Rubblewake.Content.Buildings;

/// <summary>Every model of the city under its resource name, each list in the order that the tiles expect.</summary>
public static class CityModels
{
    /// <summary>
    /// One instance serves Ornaments and both parks, so its mesh is built once and a change to it
    /// shows in all of them.
    /// </summary>
    private static readonly CityModel RoundTree = new("Orna1", BuildingType.Tree, Scenery.RoundTree) { IsProp = true };
    private static readonly CityModel Fir = new("Orna2", BuildingType.Tree, Scenery.Fir) { IsProp = true };
    /// <summary>
    /// Furniture gives it no drop, which is why Park lowers its benches by hand.
    /// </summary>
    private static readonly CityModel Bench = Furniture("Orna5", Scenery.Bench);
    private static readonly CityModel Fountain = new("penquan", BuildingType.Fountain, Leisure.Fountain);
    private static readonly CityModel DrumTank = new("youguan1", BuildingType.Fuel, Industry.DrumTank);
    /// <summary>
    /// Stands once in the fuel station and twice in the tank farm, the same model each time.
    /// </summary>
    private static readonly CityModel GlobeTank = new("youguan2", BuildingType.Fuel, Industry.GlobeTank);

    /// <summary>By road shape, unturned.</summary>
    public static IReadOnlyList<CityModel> Roads { get; } =
        Flat("Road", 0, 0, Streets.Open, Streets.Straight, Streets.Corner, Streets.Junction, Streets.Crossroads);

    /// <summary>
    /// A drop of 0 leaves these at the height they were drawn, while Rubble is sunk by 0.3.
    /// </summary>
    public static IReadOnlyList<CityModel> Lawns { get; } =
        Flat("Lawn", 0, 0, Scenery.SmallLawn, Scenery.WideLawn, Scenery.SquareLawn, Scenery.LongLawn);

    /// <summary>What is left of a house, an apartment block, a skyscraper and a landmark.</summary>
    public static IReadOnlyList<CityModel> Rubble { get; } =
        Flat("feixu", 1, 0.3f, Scenery.HouseRubble, Scenery.BlockRubble, Scenery.TowerRubble, Scenery.LandmarkRubble);

    /// <summary>
    /// Series could not make this list: the third name breaks the numbering, and trees and
    /// furniture differ in type and drop.
    /// </summary>
    public static IReadOnlyList<CityModel> Ornaments { get; } =
        [RoundTree, Fir, Furniture("xiaofangshuan", Scenery.Hydrant), Furniture("Orna4", Scenery.Bin), Bench];

    /// <summary>
    /// Some come in more than one paint, and all turned either way, so that two of them side by side need not look
    /// alike.
    /// </summary>
    public static IReadOnlyList<CityModel> Skyscrapers { get; } = Turning(Repaint(
        Series(
            "gaolou", BuildingType.Skyscraper, Towers.Plaza,
            Towers.Stepped, Towers.Helipad, Towers.Round, Towers.Twins, Towers.Wedge, Towers.Hotel),
        Towers.RepaintsOf)
        .Select((model, i) => Towers.SisterOf(i) is var (sister, paints) ? model.WithSister(sister, paints) : model)
        .ToArray());

    /// <summary>
    /// RepaintsOf gives each of the eight designs one repaint, so each has two paints and, once
    /// turned, four looks. A model that turns must have one, two or four paints, or CityModel
    /// throws when they are first built.
    /// </summary>
    public static IReadOnlyList<CityModel> Apartments { get; } = Turning(Repaint(
        Series(
            "gongyu", BuildingType.Apartment, ground: null,
            Flats.Brownstone, Flats.Balconied, Flats.Mansard, Flats.Corner,
            Flats.Terraced, Flats.Townhouses, Flats.Turreted, Flats.RoofGarden),
        Flats.RepaintsOf));

    /// <summary>Each in four paints of walls, roof and shutters, and turned either way.</summary>
    public static IReadOnlyList<CityModel> Houses { get; } = Turning(Repaint(
        Series(
            "bieshu", BuildingType.House, ground: null, Villas.Cottage, Villas.Manor, Villas.Farmhouse, Villas.Chalet),
        Villas.RepaintsOf));

    /// <summary>
    /// Neither repainted nor turned, so each mall has a single look. CarPark is the ground under
    /// all four; the designs begin with Galleria, as shangchang1.
    /// </summary>
    public static IReadOnlyList<CityModel> Malls { get; } = Series(
        "shangchang", BuildingType.Mall, Stores.CarPark, Stores.Galleria, Stores.Rotunda, Stores.Cinema, Stores.Market);

    /// <summary>Planting for the roads that a block of malls closes.</summary>
    public static Mesh Verge => field ??= MeshBuilder.Build(Stores.Verge);

    /// <summary>By special number.</summary>
    public static IReadOnlyList<CityModel> Specials { get; } =
    [
        new("ziyounvshen", BuildingType.Statue, Civic.Statue, Civic.Square),
        Composite(
            "FuelStation", BuildingType.Fuel, Industry.Forecourt,
            new(new("jiayouzhan", BuildingType.Fuel, Industry.FuelCanopy), 0, 16),
            new(new("bianlidian", BuildingType.Fuel, Industry.FuelShop), -14, -30),
            new(GlobeTank, 31, -28),
            new(new("jiayoubeng", NoType, Industry.PriceSign) { IsProp = true }, 40, 32, 45)),
        new("yiyuan1", BuildingType.Hospital, Hospitals.General, Hospitals.Forecourt),
        Composite(
            "TankFarm", BuildingType.Fuel, Industry.TankYard,
            new(DrumTank, 24, 24), new(GlobeTank, -24, 24), new(DrumTank, -24, -24), new(GlobeTank, 24, -24)),
        new("yiyuan2", BuildingType.Hospital, Hospitals.Infirmary, Hospitals.Forecourt),
        Composite(
            "Playground", BuildingType.Playground, Leisure.Playground,
            new(new("youle1", BuildingType.Playground, Leisure.BigWheel), -26, -26),
            new(new("youle2", BuildingType.Playground, Leisure.Carousel), 26, 26),
            new(new("youle3", BuildingType.Playground, Leisure.HelterSkelter), 26, -26),
            new(new("youle4", BuildingType.Playground, Leisure.PlayCastle), -26, 26)),
        new("fadianzhan", BuildingType.PowerStation, Industry.PowerStation, Industry.Yard),
        Park(new("gongyuan1", BuildingType.FirstPark, Leisure.Bandstand), "BandstandPark", Leisure.FlowerPark,
            RoundTree),
        new("jingchaju", BuildingType.PoliceStation, Civic.PoliceStation, Civic.PoliceYard),
        Park(new("gongyuan2", BuildingType.SecondPark, Leisure.ClockTower), "LakePark", Leisure.LakePark, Fir),
        new("jinianbei", BuildingType.Monument, Civic.Monument, Civic.Square),
        new("yiyuan3", BuildingType.Hospital, Hospitals.Clinic, Hospitals.Forecourt),
        new("hedianzhan", BuildingType.NuclearPlant, Industry.NuclearPlant, Industry.Yard),
        new("dibaita", BuildingType.GreatTower, Civic.GreatTower, Civic.Pools),
    ];

    /// <summary>Everything that is placed by itself; the parts of composites are reached through those.</summary>
    public static IReadOnlyList<CityModel> All { get; } =
        [.. Roads, .. Lawns, .. Rubble, .. Ornaments, .. Skyscrapers, .. Apartments, .. Houses, .. Malls, .. Specials];

    /// <summary>The buildings that have a pre-broken model.</summary>
    public static IReadOnlyList<CityModel> Breakable { get; } =
        [.. Skyscrapers, .. Apartments, .. Houses, .. Malls, .. Specials.Where(special => special.Parts.Count == 0)];

    /// <summary>
    /// The number in the name starts at first: the roads run from Road0 to Road4, the rubble from
    /// feixu1 to feixu4.
    /// </summary>
    private static CityModel[] Flat(string stem, int first, float drop, params Action<MeshBuilder>[] designs) =>
        [.. designs.Select((draw, i) => new CityModel($"{stem}{first + i}", NoType, draw) { Drop = drop })];

    /// <summary>
    /// Names count from 1 but places from 0, so Apartments[0] is gongyu1. The ground is shared only
    /// as a function: each model builds its own mesh from it, or has none when it is null.
    /// </summary>
    private static CityModel[] Series(
        string stem, int type, Action<MeshBuilder>? ground, params Action<MeshBuilder>[] designs) =>
        [.. designs.Select((draw, i) => new CityModel($"{stem}{i + 1}", type, draw, ground))];

    /// <summary>
    /// Asks repaintsOf by place from 0, not by the number in the name. A design with no repaints
    /// passes through as the same instance; the others become copies, which cost little as no mesh
    /// exists yet.
    /// </summary>
    private static CityModel[] Repaint(CityModel[] models, Func<int, (Color From, Color To)[][]> repaintsOf) =>
        [.. models.Select((model, i) => repaintsOf(i) is { Length: > 0 } repaints ? model.Repainted(repaints) : model)];

    /// <summary>
    /// Only the returned copies turn. A copy carries paints and sister along, so repainting,
    /// turning and adding a sister may come in any order.
    /// </summary>
    private static CityModel[] Turning(CityModel[] models) => [.. models.Select(model => model.Turning())];

    private static CityModel Furniture(string name, Action<MeshBuilder> draw) =>
        new(name, NoType, draw) { IsProp = true, Drop = 0 };

    /// <summary>
    /// Passes no draw, so the model's own mesh is empty and its Shadow null. Having parts is also
    /// what keeps it out of Breakable.
    /// </summary>
    private static CityModel Composite(string name, int type, Action<MeshBuilder> ground, params Part[] parts) =>
        new(name, type, ground: ground) { Parts = parts };

    /// <summary>
    /// The park takes its type from its feature. Three of the six tree places take the given tree,
    /// so the bandstand's park has five round trees and one fir, and the lake's has four firs and
    /// two round ones. The benches are set at -0.3 to stand level with the trees, whose default
    /// Drop sinks them by as much.
    /// </summary>
    private static CityModel Park(CityModel feature, string name, Action<MeshBuilder> ground, CityModel tree) =>
        Composite(
            name, feature.Type, ground,
            new(feature, -28, -28), new(Fountain, 0, 0), new(tree, 22, -38), new(RoundTree, 38, -22),
            new(tree, 40, -40),
            new(Fir, -22, 38), new(tree, -38, 22), new(RoundTree, -39, 39),
            new(Bench, new Vector3(-7, -0.3f, 30), 90), new(Bench, new Vector3(30, -0.3f, -7)));
}
