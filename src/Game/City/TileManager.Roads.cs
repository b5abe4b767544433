/*
 * Builds one road tile at a time so that it joins the tiles already loaded around it. CreateTile
 * settles which sides have exits, then gives the four quadrants their districts, then spawns the
 * tile and enters it in tileDict. The steps pass results through the shared fields tileTag and
 * buildingTag, so they must run in that order, for one tile at a time. Later calls read the stored
 * tile as a neighbour, which is how roads and districts carry on.
 */
namespace Rubblewake.Game.City;

public sealed partial class TileManager
{
    public const int tileTypeNum = 5;
    public const int buildingTypeNum = 4;
    public const int rotSize = 4;

    private const int QuarterTurn = 360 / rotSize;
    private const float OpenSideChance = 0.6f;
    private const float CornerBranchChance = 0.7f;
    private const int Undecided = -1;

    // These describe the tile that is being made.
    private readonly bool[] tagFlag = new bool[Compass.Count];
    private readonly List<int> existType = [];
    private Quad<bool> tileTag = new();
    private Quad<int> buildingTag;

    // Kept from tile to tile: a tile on which all districts meet borrows the last ones handed out.
    private readonly int[] randomType = new int[buildingTypeNum];

    private bool HasDistricts =>
        buildingTag is { x: not Undecided, y: not Undecided, z: not Undecided, w: not Undecided };

    /// <summary>Makes a tile whose roads and districts carry on those of its loaded neighbours.</summary>
    public void CreateTile(Vector2 index)
    {
        (int shape, int rotation) = CheckTile(index);
        CheckBuilding(index, shape, rotation);
        GenTile(index, shape, rotation);
    }

    private (int Shape, int Rotation) CheckTile(Vector2 index)
    {
        int count = 0;
        foreach (int side in (ReadOnlySpan<int>)[Compass.West, Compass.South, Compass.East, Compass.North])
        {
            Tile? neighbour = GetTile(index + Compass.Step(side));
            tagFlag[side] = neighbour is not null;
            // A loaded neighbour dictates the side, open or closed. The random draw is made just
            // where there is none, because ?? takes the whole comparison as its right operand.
            tileTag[side] = neighbour?.tileTag[Compass.Opposite(side)] ?? Rng.Value < OpenSideChance;
            count += tileTag[side] ? 1 : 0;
        }

        // A lone exit would be a dead end, so further sides are opened where no neighbour is
        // loaded. If the other three are fixed, the count stays 1, the number of the straight.
        if (count == 1)
        {
            count = PatchTile(Rng.Range(1, Compass.Count), count);
        }

        // But for the straight, a shape's number is the number of its exits.
        int shape = count;
        // With two exits, south equal to north means both are open or both closed, so the exits
        // face each other. Any other pair is a corner, which may gain a third exit and become a
        // junction.
        if (count == 2 && tileTag[Compass.South] == tileTag[Compass.North])
        {
            shape = RoadShape.Straight;
        }
        else if (count == 2 && Rng.Value < CornerBranchChance)
        {
            shape = PatchTile(1, count);
        }

        return (shape, GetTileRotation(shape));
    }

    /// <summary>Opens up to <paramref name="most"/> sides that no neighbour has fixed. Returns the new count.</summary>
    private int PatchTile(int most, int count)
    {
        int limit = count + most;
        for (int side = 0; side < Compass.Count && count < limit; side++)
        {
            if (!tileTag[side] && !tagFlag[side])
            {
                tileTag[side] = true;
                count++;
            }
        }

        return count;
    }

    private int GetTileRotation(int shape)
    {
        (bool south, bool east, bool north) = (tileTag[Compass.South], tileTag[Compass.East], tileTag[Compass.North]);
        // The straight tests for either south or north, which also covers a tile with a single
        // exit. A junction is turned by its closed side: west gives 0, north 90, east 180 and
        // south 270.
        return shape switch
        {
            RoadShape.Straight => south || north ? 0 : 90,
            RoadShape.Corner when south => east ? 0 : 90,
            RoadShape.Corner => east ? 270 : 180,
            RoadShape.Junction => !south ? 270 : !east ? 180 : north ? 0 : 90,
            _ => 0,
        };
    }

    private void CheckBuilding(Vector2 index, int shape, int rotation)
    {
        buildingTag.Set(Undecided);
        foreach ((int side, int own, int across) in EdgeQuadrants)
        {
            // Each quadrant borders two neighbours, which may disagree. The first loaded one in
            // table order decides, and the check for Undecided keeps a later one from overwriting
            // it.
            if (buildingTag[own] == Undecided && GetTile(index + Compass.Step(side)) is { } neighbour)
            {
                buildingTag[own] = neighbour.buildingTag[across];
            }
        }

        PatchBuilding(shape, rotation);
    }

    /// <summary>
    /// Spreads the known districts over their blocks, and gives the other blocks districts not yet here.
    /// </summary>
    private void PatchBuilding(int shape, int rotation)
    {
        ImmutableArray<int> blocks = buildingTagNode[shape][rotation / QuarterTurn];
        existType.Clear();
        for (int quadrant = 0; quadrant < Quadrant.Count; quadrant++)
        {
            int district = buildingTag[quadrant];
            if (district != Undecided)
            {
                // Quadrants that have a district keep it, so one block can hold two when the
                // neighbours differ.
                FillBlock(blocks, blocks[quadrant], district);
                if (!existType.Contains(district))
                {
                    existType.Add(district);
                }
            }
        }

        if (HasDistricts)
        {
            return;
        }

        // Blocks count from 0, so the highest plus one is their number. A junction that knows just
        // district 0 lacks 3 - 1 = 2 and gets 1 and 2, the lowest numbers not on the tile. Three
        // districts in a corner's large block give 2 - 3 = -1: nothing is picked, and the loop
        // further down reads an older entry.
        int missing = blocks.Max() + 1 - existType.Count;
        for (int district = 0, found = 0; found < missing; district++)
        {
            if (!existType.Contains(district))
            {
                randomType[found++] = district;
            }
        }

        for (int quadrant = 0, used = 0; quadrant < Quadrant.Count; quadrant++)
        {
            if (buildingTag[quadrant] == Undecided)
            {
                FillBlock(blocks, blocks[quadrant], randomType[used++]);
            }
        }

        // Only a block table with a quadrant outside every block could leave one undecided.
        if (!HasDistricts)
        {
            int coloredNum = 0;
            for (int quadrant = 0; quadrant < Quadrant.Count; quadrant++)
            {
                coloredNum += buildingTag[quadrant] == Undecided ? 0 : 1;
            }

            Log.Warning("building init error===coloredNum= " + coloredNum);
        }
    }

    private void FillBlock(ImmutableArray<int> blocks, int block, int district)
    {
        for (int quadrant = 0; quadrant < Quadrant.Count; quadrant++)
        {
            if (blocks[quadrant] == block && buildingTag[quadrant] == Undecided)
            {
                buildingTag[quadrant] = district;
            }
        }
    }

    private void GenTile(Vector2 index, int shape, int rotation)
    {
        Vector3 center = CenterOf(index);
        Tile tile = buildingManager.Spawn(roadTemplates[shape], center, Rotations.Yaw(rotation))!.Require<Tile>();
        tile.Init(shape, rotation, center, tileTag, buildingTag);
        // Add throws if the index is already present, so CreateTile must be given a free one.
        tileDict.Add(index, tile);
    }
}
