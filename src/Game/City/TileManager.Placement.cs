/*
 * Fills tiles with pooled buildings, lawns, trees and street furniture, and takes them away again.
 * GenComBuilding first marks the quadrants claimed by special corners, then sends the free ones to
 * FillQuadrant and may add furniture. What is spawned is stored in the tile's slots, and the
 * Release overloads use those slots to return it to buildingManager. LoadDecoration has to run
 * before lawns, ornaments or debris are spawned, since their template arrays start empty.
 */
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.City;

public sealed partial class TileManager
{
    private const float FurnitureChance = 0.35f;
    /// <summary>
    /// These three index ornamentTemplates, so they depend on the order of ornamentName; entries 0
    /// and 1 there are the trees.
    /// </summary>
    private const int FirePlug = 2;
    private const int Trash = 3;
    private const int Bench = 4;

    /// <summary>The buildings of each <see cref="District"/>.</summary>
    public required Template[][] districtTemplates;

    private static readonly ImmutableArray<string> lawnName = ["Lawn0", "Lawn1", "Lawn2", "Lawn3"];
    private static readonly ImmutableArray<string> debrisName = ["feixu1", "feixu2", "feixu3", "feixu4"];
    private static readonly ImmutableArray<string> ornamentName = ["Orna1", "Orna2", "xiaofangshuan", "Orna4", "Orna5"];
    private static readonly Vector3 BuildingLift = new(0, 0.5f, 0);
    private static readonly Vector3 LawnLift = new(0, 0.2f, 0);
    private static readonly Vector3 TreeOffset = new(-21, 0.5f, 0);

    private Template[] lawnTemplates = [];
    private Template[] debrisTemplates = [];
    private Template[] ornamentTemplates = [];

    public void GenSpecAndComBuilding(Vector2 index)
    {
        // The special pass comes first because GenComBuilding reads isSpec to decide which
        // quadrants stay free.
        if (!tileDict[index].isSpec)
        {
            GenSpecBuilding(index);
        }

        GenComBuilding(index);
    }

    /// <summary>Places a tile's ordinary buildings and its decoration.</summary>
    public void GenComBuilding(Vector2 index)
    {
        Tile tile = tileDict[index];
        tile.isInitBuilding = true;
        for (int quadrant = 0; quadrant < Quadrant.Count; quadrant++)
        {
            // Subtracting gives the tile that anchors this quadrant's corner: for the south-west
            // quadrant of (5, 5) that is (4, 4). A missing neighbour counts as free, and the |=
            // keeps a quadrant that was already taken.
            tile.isBuilding[quadrant] |= GetTile(index - Quadrant.FromAnchor(quadrant)) is { isSpec: true };
            if (!tile.isBuilding[quadrant])
            {
                FillQuadrant(index, tile, quadrant);
            }
        }

        // Low-end devices stop at the first test and draw no random number here.
        if (!Performance.IsLowPhone && Rng.Value <= FurnitureChance)
        {
            PlaceFurniture(tile);
        }
    }

    /// <summary>Clears one quadrant of a loaded tile, and with it the whole tile's street furniture.</summary>
    public void UnloadBuilding(Vector2 index, int quadrant)
    {
        Tile tile = tileDict[index];
        Release(ref tile.buildingTrans, quadrant);
        Release(ref tile.debrisTrans, quadrant);
        Release(ref tile.grassTrans, quadrant);
        Release(ref tile.treeTrans, quadrant);
        // Furniture belongs to no quadrant, so the first call for a tile removes it and calls for
        // its other quadrants find these slots empty.
        Release(ref tile.firePlugTrans);
        Release(ref tile.trashTrans);
        Release(ref tile.benchTrans);
    }

    /// <summary>Returns whether there was a building to take away.</summary>
    public bool DespawnBuildingOnly(Vector2 index, int quadrant) =>
        GetTile(index) is { } tile && Release(ref tile.buildingTrans, quadrant);

    public void SpawnDebris(int debrisType, Vector2 index, int quadrant, Vector3 position)
    {
        if (GetTile(index) is { } tile)
        {
            // Removes the old heap first, or its reference would be overwritten and it could no
            // longer be despawned from here.
            Release(ref tile.debrisTrans, quadrant);
            tile.debrisTrans[quadrant] =
                buildingManager.Spawn(debrisTemplates[debrisType], position, Quaternion.Identity);
        }
    }

    /// <summary>
    /// Keeps the order of the names, which the numeric indices into these arrays rely on.
    /// </summary>
    private static Template[] LoadAll(string folder, ImmutableArray<string> names) =>
        [.. names.Select(name => Resources.Require<Template>(folder + name))];

    private void LoadDecoration()
    {
        lawnTemplates = LoadAll("Lawn/", lawnName);
        debrisTemplates = LoadAll("Debris/", debrisName);
        ornamentTemplates = LoadAll("Ornament/", ornamentName);
    }

    private Template PickBuilding(int district) =>
        districtTemplates[district][Rng.Range(0, districtTemplates[district].Length)];

    /// <summary>
    /// Expects the quadrant's slots to be empty, since it overwrites them without a release.
    /// </summary>
    private void FillQuadrant(Vector2 index, Tile tile, int quadrant)
    {
        int district = tile.buildingTag[quadrant];
        // Drawn before the mall test, so a mall's other three quadrants also use up a random
        // number.
        Template template = PickBuilding(district);
        if (district == District.Mall)
        {
            // One mall covers the four quadrants round a corner, and the corner's anchor tile places it.
            if (quadrant == Quadrant.NorthEast)
            {
                tile.buildingTrans[quadrant] =
                    buildingManager.Spawn(template, CornerOf(index) + BuildingLift, Quaternion.Identity);
            }

            return;
        }

        // Turns the yaw into a table index, so 270 becomes 3.
        int turns = tile.rotation / QuarterTurn;
        Vector3 plot = tile.position + regionOffsetNode[tile.tileType][turns][quadrant].ToVector3xz();
        tile.buildingTrans[quadrant] = buildingManager.Spawn(template, plot + BuildingLift);
        // The "or" belongs to the pattern, so the device test applies to apartments and villas
        // alike. High-rises get a building alone.
        if (district is District.Apartment or District.Villa && !Performance.IsLowPhone)
        {
            (int lawn, int yaw) = grassArray[tile.tileType][turns][quadrant];
            tile.grassTrans[quadrant] = buildingManager.Spawn(lawnTemplates[lawn], plot + LawnLift, Rotations.Yaw(yaw));
            Template tree = ornamentTemplates[Rng.Value <= 0.5f ? 0 : 1];
            tile.treeTrans[quadrant] = buildingManager.Spawn(tree, plot + TreeOffset);
        }
    }

    private void PlaceFurniture(Tile tile)
    {
        // A tile without a road gets no fire plug, and a crossroads gets no bench below.
        if (tile.tileType != RoadShape.None)
        {
            tile.firePlugTrans = buildingManager.Spawn(ornamentTemplates[FirePlug], Spot(firePlugNode));
        }

        tile.trashTrans = buildingManager.Spawn(ornamentTemplates[Trash], Spot(trashNode));
        if (tile.tileType != RoadShape.Crossroads)
        {
            tile.benchTrans = buildingManager.Spawn(
                ornamentTemplates[Bench], Spot(benchNode), Rotations.Yaw(tile.rotation - QuarterTurn));
        }

        Vector3 Spot(ImmutableArray<ImmutableArray<Vector2>> table) =>
            tile.position + table[tile.tileType][tile.rotation / QuarterTurn].ToVector3xz();
    }

    private bool Release(ref Quad<SceneObject?> slots, int quadrant)
    {
        // An indexer element cannot be passed by ref, so the slot is emptied here and a local copy
        // goes to the other overload.
        SceneObject? held = slots[quadrant];
        slots[quadrant] = null;
        return Release(ref held);
    }

    private bool Release(ref SceneObject? slot)
    {
        if (slot is null)
        {
            return false;
        }

        buildingManager.Despawn(slot);
        // Emptied so that a second release returns false and does not despawn the object again.
        slot = null;
        return true;
    }
}
