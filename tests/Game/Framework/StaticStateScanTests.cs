using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using Rubblewake.Content;
using Rubblewake.Game;

namespace Rubblewake.Tests.Game.Framework;

/// <summary>
/// A game's state lives on its world. A static that a game could change would outlive that world and leak into the
/// next game of the process, or into a game running beside it.
/// </summary>
public sealed class StaticStateScanTests
{
    // Shared by every game of a process, each because nothing that a game does can change it. A key is a field, or a
    // class of content whose every static is so.
    private static readonly Dictionary<string, string> SharedOnPurpose = new()
    {
        ["Rubblewake.Game.UI.Screens.UIAchievement.achievementThreshold"] = "a table of constants, only read",
        ["Rubblewake.Game.Monster.InputManager.spriteName"] = "the buttons' sprite names, only read",
        ["Rubblewake.Game.Core.GameController.evolutionLevel"] = "a table of constants, only read",
        ["Rubblewake.Content.ModelsAhead"] = "builds the shared models once, off the main thread, for every game",
        ["Rubblewake.Content.Buildings.CityModels"] = "the city's models, built once; games place copies",
        ["Rubblewake.Content.Buildings.Kit.Lettering"] = "the shapes of the letters, only read",
        ["Rubblewake.Content.Buildings.Landmarks.Leisure"] = "a palette, only read",
        ["Rubblewake.Content.Effects.CityEffects"] = "effect templates and palettes, built once; games spawn copies",
        ["Rubblewake.Content.Effects.EffectKit"] = "palettes, only read",
        ["Rubblewake.Content.Effects.MonsterEffects"] = "effect templates and palettes, built once; games spawn copies",
        ["Rubblewake.Content.Effects.ParticleLooks"] = "materials, only read",
        ["Rubblewake.Content.Monsters.Designs.Brute"] = "paints, poses and joint names of a design, only read",
        ["Rubblewake.Content.Monsters.Designs.Salamander"] = "paints, poses and joint names of a design, only read",
        ["Rubblewake.Content.Monsters.Designs.Steed"] = "paints, poses and joint names of a design, only read",
        ["Rubblewake.Content.Monsters.Designs.Wyrm"] = "paints, poses and joint names of a design, only read",
        ["Rubblewake.Content.Monsters.MonsterModels"] = "the monsters' models, built once; games place copies",
        ["Rubblewake.Content.Monsters.MonsterTemplates"] = "the monsters' builds, only read",
        ["Rubblewake.Content.Monsters.Rigging.Pose"] = "the rest pose, only read",
        ["Rubblewake.Content.Screens.Fonts"] = "the typefaces, loaded once",
        ["Rubblewake.Content.Screens.Menus.MenuScreens"] = "sprite names, only read",
        ["Rubblewake.Content.Screens.Menus.PreviewBooth"] = "the monsters' preview scales, only read",
        ["Rubblewake.Content.Screens.Menus.ShopScreens"] = "the packs' shown prices, only read",
        ["Rubblewake.Content.Screens.Menus.SmallWindows"] = "the credits, only read",
        ["Rubblewake.Content.Screens.Menus.StageScreen"] = "a palette, only read",
        ["Rubblewake.Content.Screens.Menus.UpgradeScreen"] = "the skill tree's layout, only read",
        ["Rubblewake.Content.Sky"] = "the sky's mesh, template and bands, built once",
        ["Rubblewake.Content.Sounds.Music"] = "the score and its clips, made once",
        ["Rubblewake.Content.Sounds.SoundBank"] = "the clips, made once",
        ["Rubblewake.Content.Sounds.SoundEffects"] = "the clips, made once",
        ["Rubblewake.Content.Units.AircraftModels"] = "meshes, built once",
        ["Rubblewake.Content.Units.ArmourModels"] = "meshes, built once",
        ["Rubblewake.Content.Units.CarModels"] = "meshes and a material, built once",
        ["Rubblewake.Content.Units.Missiles"] = "templates, built once; games spawn copies",
        ["Rubblewake.Content.Units.SoldierModel"] = "meshes, clips and joint names, built once",
        ["Rubblewake.Content.Units.Turrets"] = "templates, built once; games spawn copies",
        ["Rubblewake.Content.Units.UnitTemplates"] = "templates, built once; games spawn copies",
    };

    [Fact]
    public void NoStaticOfTheRulesOrTheContentCanChange()
    {
        Assembly[] assemblies = [typeof(Layers).Assembly, typeof(Catalog).Assembly];
        List<string> mutable = [];
        // The compiler's caches of delegates to static methods and lambdas that capture nothing are written once.
        foreach (Type type in assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute))))
        {
            foreach (FieldInfo field in type.GetFields(
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                string name = $"{type.FullName}.{field.Name}";
                if (!field.IsLiteral && !(field.IsInitOnly && IsImmutable(field.FieldType))
                    && !SharedOnPurpose.ContainsKey(name) && !SharedOnPurpose.ContainsKey(type.FullName!))
                {
                    mutable.Add($"{name} ({field.FieldType.Name})");
                }
            }
        }

        Assert.Empty(mutable);
    }

    [Fact]
    public void EveryEntryOfTheSharedListStillNamesAStatic()
    {
        Assembly[] assemblies = [typeof(Layers).Assembly, typeof(Catalog).Assembly];
        HashSet<string> statics = assemblies.SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetFields(
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Select(field => $"{type.FullName}.{field.Name}").Append(type.FullName!))
            .ToHashSet();
        Assert.Empty(SharedOnPurpose.Keys.Except(statics));
    }

    // A readonly field of such a type can never be changed: a primitive, a string, a delegate, or a value or a sealed
    // class whose every field is readonly and of such a type.
    private static bool IsImmutable(Type type) => IsImmutable(type, []);

    private static bool IsImmutable(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type))
        {
            return true;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ImmutableArray<>))
        {
            return IsImmutable(type.GetGenericArguments()[0], seen);
        }

        if (type.IsArray || type.IsInterface || !(type.IsValueType || type.IsSealed))
        {
            return false;
        }

        // A type met again is judged by the rest of the walk, which fails on any mutable field.
        return !seen.Add(type)
            || Fields(type).All(field => (type.IsValueType || field.IsInitOnly) && IsImmutable(field.FieldType, seen));
    }

    private static IEnumerable<FieldInfo> Fields(Type? type) => type is null
        ? []
        : type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Concat(Fields(type.BaseType));
}
