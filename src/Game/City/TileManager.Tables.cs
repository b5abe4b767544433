/*
 * Holds the fixed layout data by which a tile is matched to its neighbours and furnished. The road
 * shape picks a row and the rotation in quarter turns picks an entry in it, so a row that is not
 * empty has as many entries as its shape has turns: 1, 2, 4, 4 and 1. Quadrants run south-east,
 * north-east, north-west, south-west, and the tables depend on that order. CheckBuilding walks
 * EdgeQuadrants to take over districts, and PatchBuilding spreads them by buildingTagNode.
 */
namespace Rubblewake.Game.City;

// The layout tables go by road shape, then by quarter turns, then by quadrant. Offsets are from the tile's centre.
public sealed partial class TileManager
{
    /// <summary>
    /// A quadrant is 75 wide, so 37.5 is its middle along either axis.
    /// </summary>
    private const float regionMinOffset = 37.5f;
    private const float regionMaxOffset = 47.5f;

    /// <summary>
    /// Near and Far lie 10 to either side of Mid, Near towards the tile's centre and Far away from
    /// it.
    /// </summary>
    private const float Near = 27.5f;
    private const float Mid = regionMinOffset;
    private const float Far = regionMaxOffset;
    private const float Kerb = 18.5f;
    /// <summary>
    /// Half of 150 is 75, so an offset with this value lies on the border with the next tile.
    /// </summary>
    private const float Edge = tileSize / 2f;

    /// <summary>Which quadrant lies across each edge from each of a tile's own. Earlier rows win.</summary>
    private static readonly ImmutableArray<(int Side, int Own, int Across)> EdgeQuadrants =
    [
        (Compass.South, Quadrant.SouthWest, Quadrant.NorthWest),
        (Compass.South, Quadrant.SouthEast, Quadrant.NorthEast),
        (Compass.West, Quadrant.NorthWest, Quadrant.NorthEast),
        (Compass.West, Quadrant.SouthWest, Quadrant.SouthEast),
        (Compass.East, Quadrant.SouthEast, Quadrant.SouthWest),
        (Compass.East, Quadrant.NorthEast, Quadrant.NorthWest),
        (Compass.North, Quadrant.NorthEast, Quadrant.SouthEast),
        (Compass.North, Quadrant.NorthWest, Quadrant.SouthWest),
    ];

    /// <summary>Two quadrants share a block number when no road runs between them.</summary>
    private static readonly ImmutableArray<ImmutableArray<ImmutableArray<int>>> buildingTagNode =
    [
        [[0, 0, 0, 0]],
        [[0, 0, 1, 1], [0, 1, 1, 0]],
        [[0, 1, 1, 1], [0, 0, 0, 1], [0, 0, 1, 0], [0, 1, 0, 0]],
        [[0, 1, 2, 2], [0, 1, 1, 2], [0, 0, 1, 2], [0, 1, 2, 0]],
        [[0, 1, 2, 3]],
    ];

    /// <summary>
    /// A quadrant's offset moves out to 47.5 from a road beside it. A straight at turn 0 runs south
    /// to north, so x is 47.5 while the other axis stays at 37.5. A corner also draws two quadrants
    /// of its large block in to 27.5, along the axis on which no road bounds them.
    /// </summary>
    private static readonly ImmutableArray<ImmutableArray<ImmutableArray<Vector2>>> regionOffsetNode =
    [
        [[new(Mid, -Mid), new(Mid, Mid), new(-Mid, Mid), new(-Mid, -Mid)]],
        [
            [new(Far, -Mid), new(Far, Mid), new(-Far, Mid), new(-Far, -Mid)],
            [new(Mid, -Far), new(Mid, Far), new(-Mid, Far), new(-Mid, -Far)],
        ],
        [
            [new(Far, -Far), new(Near, Far), new(-Far, Far), new(-Far, -Near)],
            [new(Far, -Near), new(Far, Far), new(-Near, Far), new(-Far, -Far)],
            [new(Far, -Far), new(Far, Near), new(-Far, Far), new(-Near, -Far)],
            [new(Near, -Far), new(Far, Far), new(-Far, Near), new(-Far, -Far)],
        ],
        [
            [new(Far, -Far), new(Far, Far), new(-Far, Mid), new(-Far, -Mid)],
            [new(Far, -Far), new(Mid, Far), new(-Mid, Far), new(-Far, -Far)],
            [new(Far, -Mid), new(Far, Mid), new(-Far, Far), new(-Far, -Far)],
            [new(Mid, -Far), new(Far, Far), new(-Far, Far), new(-Mid, -Far)],
        ],
        [[new(Far, -Far), new(Far, Far), new(-Far, Far), new(-Far, -Far)]],
    ];

    /// <summary>Each entry is a lawn template and its yaw.</summary>
    private static readonly ImmutableArray<ImmutableArray<ImmutableArray<IntPoint>>> grassArray =
    [
        [[new(2, 0), new(2, 0), new(2, 0), new(2, 0)]],
        [
            [new(1, 90), new(1, 90), new(1, 90), new(1, 90)],
            [new(1, 0), new(1, 0), new(1, 0), new(1, 0)],
        ],
        [
            [new(0, 0), new(3, 0), new(0, 0), new(3, 90)],
            [new(3, 90), new(0, 0), new(3, 0), new(0, 0)],
            [new(0, 0), new(3, 90), new(0, 0), new(3, 0)],
            [new(3, 0), new(0, 0), new(3, 90), new(0, 0)],
        ],
        [
            [new(0, 0), new(0, 0), new(1, 90), new(1, 90)],
            [new(0, 0), new(1, 0), new(1, 0), new(0, 0)],
            [new(1, 90), new(1, 90), new(0, 0), new(0, 0)],
            [new(1, 0), new(0, 0), new(0, 0), new(1, 0)],
        ],
        [[new(0, 0), new(0, 0), new(0, 0), new(0, 0)]],
    ];

    /// <summary>
    /// One spot for each quarter turn, not for each quadrant. It lies on the border, 18.5 to the
    /// side of an open road: a corner at turn 0 opens south and east, and (75, 18.5) is beside the
    /// east exit. The tile without roads has an empty row, which cannot be indexed by turn.
    /// </summary>
    private static readonly ImmutableArray<ImmutableArray<Vector2>> firePlugNode =
    [
        [],
        [new(Kerb, Edge), new(Edge, Kerb)],
        [new(Edge, Kerb), new(Kerb, -Edge), new(-Edge, -Kerb), new(-Kerb, Edge)],
        [new(Edge, Kerb), new(Kerb, -Edge), new(-Edge, -Kerb), new(-Kerb, Edge)],
        [new(Edge, Kerb)],
    ];

    /// <summary>
    /// One spot for each quarter turn, on the border and 47.5 from the middle of that edge, so well
    /// beyond the 18.5 of the kerb.
    /// </summary>
    private static readonly ImmutableArray<ImmutableArray<Vector2>> trashNode =
    [
        [new(Edge, Far)],
        [new(Edge, Far), new(Far, -Edge)],
        [new(-Far, -Edge), new(-Far, Edge), new(Edge, Far), new(Edge, -Far)],
        [new(-Far, -Edge), new(-Far, Edge), new(Edge, Far), new(Edge, -Far)],
        [new(Far, -Edge)],
    ];

    /// <summary>
    /// One spot for each quarter turn, towards a closed side: a junction at turn 0 is shut to the
    /// west, hence (-47.5, 0). A crossroads has no closed side, so its row is empty.
    /// </summary>
    private static readonly ImmutableArray<ImmutableArray<Vector2>> benchNode =
    [
        [new(-Far, 0)],
        [new(-Far, 0), new(0, Far)],
        [new(-Far, 0), new(0, Far), new(Far, 0), new(0, -Far)],
        [new(-Far, 0), new(0, Far), new(Far, 0), new(0, -Far)],
        [],
    ];
}
