/*
 * Walks by reflection over the static fields of the engine, rules, content and host assemblies and
 * holds them against a hand-kept list of those that games may share. Statics supplies the fields,
 * NameOf turns each into the key the list uses, and IsImmutable decides whether a readonly field
 * can still change through its value. One test demands that each changeable static is listed,
 * another that each listed name is still a changeable static, so together they keep the list
 * exact. The last test checks that FixedGrid is a table the scan accepts.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using Rubblewake.Content;
using Rubblewake.Game;
using Rubblewake.Game.Framework;
using Rubblewake.Host;

namespace Rubblewake.Tests.Game.Framework;

/// <summary>
/// A game's state lives on its world. A static that a game could change would outlive that world and leak into the
/// next game of the process, or into a game running beside it.
/// </summary>
public sealed class StaticStateScanTests
{
    // Shared by every game of a process, each for its reason: field by field, so that a static added beside them is
    // judged on its own. A property goes by its own name, not by that of the field the compiler keeps it in.
    private static readonly Dictionary<string, string> SharedOnPurpose = Shared(
        ("Rubblewake.Engine.World", "handed out once for each kind of state; each world indexes its own by them",
            ["stateSlotCount"]),
        ("Rubblewake.Engine.World", "set once by the executable, before its world starts, and read by stray code only",
            ["StrayReadReport", "isStrayReadReported"]),
        ("Rubblewake.Engine.Scene.Component", "which callbacks a class of component has: a fact of the code",
            ["OverridesByType"]),
        ("Rubblewake.Engine.Graphics.DebugLines", "a mesh made once, only drawn", ["Ribbon"]),
        ("Rubblewake.Engine.Graphics.Material", "the basic looks, only read",
            ["Solid", "Translucent", "Glowing", "Overlay"]),
        ("Rubblewake.Content.ModelsAhead", "builds the shared models once, off the main thread, for every game",
            ["Making"]),
        ("Rubblewake.Content.Buildings.CityModels", "the city's models, built once; games place copies",
            ["RoundTree", "Fir", "Bench", "Fountain", "DrumTank", "GlobeTank", "Roads", "Lawns", "Rubble", "Ornaments",
                "Skyscrapers", "Apartments", "Houses", "Malls", "Verge", "Specials", "All", "Breakable"]),
        ("Rubblewake.Content.Buildings.Kit.Lettering", "the shapes of the letters, private and only read", ["Letters"]),
        ("Rubblewake.Content.Buildings.Landmarks.Leisure", "a palette, private and only read", ["Fairground"]),
        ("Rubblewake.Content.Effects.CityEffects", "palettes, private and only read", ["Dust", "Green"]),
        ("Rubblewake.Content.Effects.CityEffects", "effect templates, built once; games spawn copies", ["All"]),
        ("Rubblewake.Content.Effects.EffectKit", "palettes, only read; public arrays still, which any code could write",
            ["Fire", "Spectral", "Frost", "Moss", "Burning"]),
        ("Rubblewake.Content.Effects.MonsterEffects", "palettes, private and only read", ["Elements", "Mist", "Wisps"]),
        ("Rubblewake.Content.Effects.MonsterEffects", "effect templates, built once; games spawn copies", ["All"]),
        ("Rubblewake.Content.Effects.ParticleLooks", "the particles' materials, only read",
            ["Puff", "Rime", "Tongue", "Ring", "Star", "Chip", "Cross", "Coin", "Bolt"]),
        ("Rubblewake.Content.Effects.ParticleLooks", "the shape of a heap, private and only read", ["Heap"]),
        ("Rubblewake.Content.Monsters.Designs.Brute", "poses of a design, private and only read",
            ["Snarl", "Bellow", "Crouch", "Upright", "FistsWide", "FistsTogether", "Roar", "FistsHigh", "FistsFalling",
                "Slam", "RoofSlam", "Tucked"]),
        ("Rubblewake.Content.Monsters.Designs.Salamander", "joint names and poses of a design, private and only read",
            ["Spine", "Flare", "Inhale", "Roar", "Braced"]),
        ("Rubblewake.Content.Monsters.Designs.Steed", "joint names and poses of a design, private and only read",
            ["Spine", "Scream", "Rear", "Stamp", "HornDown", "Pawing"]),
        ("Rubblewake.Content.Monsters.Designs.Wyrm", "joint names, rings and poses of a design, private and only read",
            ["Spine", "Wing", "Trunk", "RibStations", "Shriek", "WingsUp", "WingsBack", "Flared", "Level", "Talons"]),
        ("Rubblewake.Content.Monsters.MonsterModels", "the monsters' models, built once; games place copies",
            ["Monsters"]),
        ("Rubblewake.Content.Monsters.MonsterTemplates", "the monsters' builds, private and only read", ["Builds"]),
        ("Rubblewake.Content.Monsters.Rigging.Pose", "the rest pose, only read", ["Rest"]),
        ("Rubblewake.Content.Screens.Fonts", "the typefaces, loaded once", ["Heading", "Body"]),
        ("Rubblewake.Content.Screens.Menus.MenuScreens", "sprite names, private and only read", ["SalePictures"]),
        ("Rubblewake.Content.Screens.Menus.PreviewBooth", "the monsters' preview scales, private and only read",
            ["Scales"]),
        ("Rubblewake.Content.Screens.Menus.ShopScreens", "the packs' shown prices, private and only read",
            ["PackPrices"]),
        ("Rubblewake.Content.Screens.Menus.SmallWindows", "the credits, private and only read", ["Credits"]),
        ("Rubblewake.Content.Screens.Menus.StageScreen", "a palette, private and only read", ["Skies"]),
        ("Rubblewake.Content.Screens.Menus.UpgradeScreen", "the skill tree's layout, private and only read",
            ["NotInNames", "Branches"]),
        ("Rubblewake.Content.Sky", "the sky's bands, private and only read", ["Bands"]),
        ("Rubblewake.Content.Sky", "the sky's mesh and template, built once", ["Dome", "Template"]),
        ("Rubblewake.Content.Sounds.Music", "the score, private and only read",
            ["Verse", "Chorus", "Form", "BassRiff"]),
        ("Rubblewake.Content.Sounds.Music", "clips, made once", ["March", "Sting"]),
        ("Rubblewake.Content.Sounds.SoundBank", "the clips, made once", ["All"]),
        ("Rubblewake.Content.Sounds.SoundEffects", "the clips, made once", ["All"]),
        ("Rubblewake.Content.Units.AircraftModels", "meshes, built on first use and only read",
            ["Helicopter", "Rotor", "RotorBlur", "Fighter"]),
        ("Rubblewake.Content.Units.ArmourModels", "meshes, built on first use and only read",
            ["RocketTruck", "BatteryTruck", "Tank", "HeavyTank", "TurretBase", "TurretGun"]),
        ("Rubblewake.Content.Units.CarModels", "meshes and a material, built on first use and only read",
            ["Saloon", "Runabout", "Taxi", "Van", "Bus", "ArmyTruck", "Police", "PoliceLights", "PoliceFlash"]),
        ("Rubblewake.Content.Units.Missiles", "templates, built once; games spawn copies", ["All"]),
        ("Rubblewake.Content.Units.SoldierModel", "joint names, private and only read", ["Joints"]),
        ("Rubblewake.Content.Units.SoldierModel", "meshes and clips, built on first use and only read",
            ["Body", "Trunk", "Leg", "Arms", "Run", "Shoot"]),
        ("Rubblewake.Content.Units.Turrets", "templates, built once; games spawn copies", ["Target", "Managed"]),
        ("Rubblewake.Content.Units.UnitTemplates", "templates, built once; games spawn copies",
            ["Helicopter", "Fighter", "Soldier", "Body"]),
        ("Rubblewake.Content.Units.UnitTemplates",
            "templates, built once; games spawn copies; public arrays still, which any code could write",
            ["Civil", "Hostile"]));

    /// <summary>The engine, the rules, the content and the host: all that a game of the process runs on.</summary>
    private static readonly Assembly[] Scanned =
        [typeof(World).Assembly, typeof(Layers).Assembly, typeof(Catalog).Assembly, typeof(DesktopHost).Assembly];

    /// <summary>
    /// To pass, a new static must be const, be readonly of a type that IsImmutable accepts, or have
    /// its name and a reason in SharedOnPurpose. A readonly array is still reported, since its
    /// elements can be written.
    /// </summary>
    [Fact]
    public void NoStaticThatAGameCouldChangeIsLeftOffTheSharedList()
    {
        List<string> mutable = [];
        foreach ((Type type, FieldInfo field) in Statics())
        {
            string name = NameOf(type, field);
            // Readonly alone is not enough, because it protects the reference and not what it
            // refers to: a readonly list is caught here, a readonly string is not.
            if (!field.IsLiteral && !(field.IsInitOnly && IsImmutable(field.FieldType))
                && !SharedOnPurpose.ContainsKey(name))
            {
                mutable.Add($"{name} ({field.FieldType.Name})");
            }
        }

        Assert.Empty(mutable);
    }

    /// <summary>
    /// Guards against stale entries: one whose static was renamed, removed or made immutable would
    /// otherwise stay, and silently excuse a later static of the same name.
    /// </summary>
    [Fact]
    public void EveryEntryOfTheSharedListNamesAStaticThatCouldChange()
    {
        // The condition is the first test's without the list, so the two must be changed together.
        HashSet<string> changeable = Statics()
            .Where(item => !item.Field.IsLiteral && !(item.Field.IsInitOnly && IsImmutable(item.Field.FieldType)))
            .Select(item => NameOf(item.Type, item.Field))
            .ToHashSet();
        Assert.Empty(SharedOnPurpose.Keys.Except(changeable));
    }

    /// <summary>A table of fixed numbers or names, read as an array is, that no code can write to.</summary>
    [Fact]
    public void AFixedTableCannotBeWrittenToAndReadsAsItsArray()
    {
        int[,] rows = { { 5, 20 }, { 6, 20 }, { 7, 20 } };
        // The conversion must copy the cells: otherwise the write to the source array on the next
        // line would show up in the asserts as 99 in place of 5.
        FixedGrid<int> table = rows;
        rows[0, 0] = 99;

        Assert.Equal((5, 20, 3, 2), (table[0, 0], table[2, 1], table.GetLength(0), table.GetLength(1)));
        Assert.Equal([5, 20, 6, 20, 7, 20], table);
        // Column 2 is out of range though the table has six cells. Counted on row by row, it would
        // fall on the 6 of the next row, so a check against the total alone would not catch it.
        Assert.Throws<IndexOutOfRangeException>(() => table[0, 2]);
        // Ties the table to the scan: a readonly static grid of strings needs no entry on the
        // shared list, while the same data in a plain array does.
        Assert.True(IsImmutable(typeof(FixedGrid<string>)));
        Assert.False(IsImmutable(typeof(string[,])));
    }

    /// <summary>
    /// Spreads each group into one entry per member, keyed by type name, a dot and member name, as
    /// NameOf writes it; a nested type would need the plus sign of its reflection name. A type may
    /// appear in several groups with different reasons, but a member listed twice makes
    /// ToDictionary throw while the list is set up, which fails the tests that use it.
    /// </summary>
    private static Dictionary<string, string> Shared(params (string Type, string Reason, string[] Members)[] groups) =>
        groups.SelectMany(group => group.Members.Select(member => (Key: $"{group.Type}.{member}", group.Reason)))
            .ToDictionary(entry => entry.Key, entry => entry.Reason);

    // The compiler's caches of delegates to static methods and lambdas that capture nothing are written once.
    private static IEnumerable<(Type Type, FieldInfo Field)> Statics() =>
        Scanned.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Select(field => (type, field)));

    // A property is known by its own name, not by the one that the compiler gives the field it keeps it in.
    private static string NameOf(Type type, FieldInfo field) =>
        $"{type.FullName}.{(field.Name is ['<', .. var rest] && rest.IndexOf('>') is var end and > 0
            ? rest[..end] : field.Name)}";

    // A readonly field of such a type can never be changed: a primitive, a string, a delegate, or a value or a sealed
    // class whose every field is readonly and of such a type.
    private static bool IsImmutable(Type type) => IsImmutable(type, []);

    /// <summary>
    /// Walks the fields of a type and of their types, with seen holding those already entered. A
    /// class that refers to itself would otherwise recurse without end; the repeat may count as
    /// immutable because the results are joined by "and", so one mutable field elsewhere still
    /// fails the whole. Fields of a struct need not be readonly themselves, since the readonly
    /// field that holds the struct protects them, but fields of a class must be.
    /// </summary>
    private static bool IsImmutable(Type type, HashSet<Type> seen)
    {
        // These end the walk. A delegate is accepted as it stands; what a lambda has captured is
        // not looked into.
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type))
        {
            return true;
        }

        // An immutable array keeps its items in an ordinary array field, which the walk below
        // would reject, so it is judged by its element type instead: one of strings passes, one of
        // int arrays does not.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ImmutableArray<>))
        {
            return IsImmutable(type.GetGenericArguments()[0], seen);
        }

        // Array elements can be written. An interface or an unsealed class says too little, as the
        // object behind it may be of a derived type with mutable fields.
        if (type.IsArray || type.IsInterface || !(type.IsValueType || type.IsSealed))
        {
            return false;
        }

        // A type met again is judged by the rest of the walk, which fails on any mutable field.
        return !seen.Add(type)
            || Fields(type).All(field => (type.IsValueType || field.IsInitOnly) && IsImmutable(field.FieldType, seen));
    }

    /// <summary>
    /// Goes up the base types one at a time, because reflection does not return a base class's
    /// private fields when asked about the derived class. DeclaredOnly keeps inherited fields from
    /// being listed twice.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Type? type) => type is null
        ? []
        : type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Concat(Fields(type.BaseType));
}
