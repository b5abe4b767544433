/*
 * Keeps a square of city tiles loaded around the monster as it moves. OnFirstFrame sets the sizes
 * and calls Init, which loads the first square; from then on OnUpdate calls UpdateTile about once
 * a second, and a load starts when the monster is outside centerRect. LoadTile runs as a task over
 * many frames: it creates missing tiles, fills them with buildings, then drops distant ones.
 * Meanwhile IsUpdating keeps a second load from starting, and isUnloading makes GenTarget refuse.
 * ResetData kills the tasks, empties the city and goes through Init again.
 */
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.City;

/// <summary>The endless city: a square of tiles that is kept loaded around the monster.</summary>
public sealed partial class TileManager : Singleton<TileManager>
{
    public const int tileSize = 150;

    private const float maxTime = 1;

    /// <summary>One for each <see cref="RoadShape"/>.</summary>
    public required Template[] roadTemplates;

    /// <summary>
    /// Keys are tile indices in whole numbers, so that exact float comparison finds them.
    /// </summary>
    private readonly Dictionary<Vector2, Tile> tileDict = [];
    private readonly List<Vector2> rem = [];
    private BuildingPool buildingManager = null!;
    private int tileRange = 3;
    private float tileOffset;
    private float tileUpdateDistance;
    private int removeDistance;
    private Rect centerRect;
    private float countTime;
    private bool isUnloading;

    /// <summary>A load is running.</summary>
    public bool IsUpdating { get; private set; }

    /// <summary>The first load since the start or the last reset has filled its tiles.</summary>
    public bool IsInit { get; private set; }

    public IReadOnlyDictionary<Vector2, Tile> Tiles => tileDict;

    private static Vector3 MonsterPosition => PlayerController.Instance.character.Position;

    /// <summary>
    /// Index (1, 2) has its centre at x 150, z 300, and the tile reaches 75 to each side of it.
    /// </summary>
    public static Vector3 CenterOf(Vector2 index) => index.ToVector3xz() * tileSize;

    /// <summary>A tile's north-east corner, where special buildings stand.</summary>
    public static Vector3 CornerOf(Vector2 anchor) => CenterOf(anchor + new Vector2(0.5f));

    /// <summary>
    /// Gives null for a tile that is not loaded, where indexing tileDict would throw.
    /// </summary>
    public Tile? GetTile(Vector2 index) => tileDict.GetValueOrDefault(index);

    public void Init()
    {
        IsUpdating = true;
        IsInit = false;
        countTime = 0;
        specIndex = 0;
        Array.Clear(isUltimateGenerated);
        // Keeps the size set in OnFirstFrame and puts the square back round the origin.
        centerRect = Rect.Around(Vector2.Zero, centerRect.Size);
        Tasks.Run(LoadTile(Vector2.Zero, Vector2.UnitY));
    }

    /// <summary>Clears the whole city away and starts a new one around the origin.</summary>
    public void ResetData()
    {
        // Must come first, or a load still running would go on adding tiles to the emptied city.
        Tasks.KillAll();
        foreach (Vector2 index in tileDict.Keys)
        {
            UnloadTile(index);
        }

        tileDict.Clear();
        if (!Performance.IsLowPhone)
        {
            DespawnTurret();
        }

        if (FracturedManager.Registered.IsAlive())
        {
            FracturedManager.Instance.ResetData();
        }

        activeSpecDict.Clear();
        UIRadar.ResetData();
        // A load killed while dropping tiles leaves this set, and the first load of the new city
        // skips the step that clears it, so GenTarget would go on refusing.
        isUnloading = false;
        Init();
    }

    /// <summary>Starts a load if the monster has left the middle of the loaded square.</summary>
    public void UpdateTile()
    {
        Vector2 position = MonsterPosition.ToVector2xz();
        if (GameController.IsPaused || IsUpdating || centerRect.Contains(position))
        {
            return;
        }

        IsUpdating = true;
        // The direction is measured against the old square, so it must be found before Centralize
        // moves that square.
        Vector2 direction = GetMovementDirection(position);
        Tasks.Run(LoadTile(Centralize(position), direction));
    }

    public Vector2 GetMovementDirection(Vector2 position)
    {
        return new Vector2(Along(0), Along(1));

        // On a square of 375 round the origin, a position below -37.5 gives -1, one above 37.5
        // gives 1, and one between gives 0.
        float Along(int axis) => position[axis] < centerRect.Min[axis] + tileSize ? -1
            : position[axis] > centerRect.Max[axis] - tileSize ? 1 : 0;
    }

    /// <summary>Moves the re-centring square to a position. Returns its new centre tile.</summary>
    public Vector2 Centralize(Vector2 position)
    {
        // Rounds up: x = 200 gives tile 2 and, with a size of 375, a square from 112.5 to 487.5.
        var center = new Vector2(MathF.Ceiling(position.X / tileSize), MathF.Ceiling(position.Y / tileSize));
        centerRect = Rect.Around(center * tileSize, centerRect.Size);
        return center;
    }

    public void DrawRect() => DebugLines.DrawOnGround(centerRect, DebugLines.Red);

    protected override void OnFirstFrame()
    {
        buildingManager = BuildingPool.Instance;
        (tileRange, tileOffset, tileUpdateDistance, removeDistance, targetOffset) =
            Performance.IsLowPhone ? (2, 150, 225, 5, 225) : (3, 225, 375, 7, 300);
        centerRect = new Rect(-tileOffset, -tileOffset, tileUpdateDistance, tileUpdateDistance);
        if (!Performance.IsLowPhone)
        {
            LoadDecoration();
            LoadTurret();
        }

        Init();
    }

    protected override void OnUpdate()
    {
        if (GameController.IsPaused)
        {
            return;
        }

        countTime += Time.Delta;
        if (countTime <= maxTime)
        {
            return;
        }

        countTime = 0;
        UpdateTile();
        if (GameController.CurState == GameState.Playing
            && !UIRadar.Instance.IsThereTarget
            && !(GameController.IsStageMode && StageManager.Instance.IsAllTargetFinished))
        {
            UIRadar.Instance.GenTarget();
        }
    }

    protected override void OnDisable() => Tasks.KillAll();

    // Spread over frames: one for each row made, each tile filled and each tile unloaded.
    private IEnumerator<Wait> LoadTile(Vector2 tileCenter, Vector2 movementDirection)
    {
        // A movement of -1 mirrors the order, so that loading runs from behind the monster to the
        // tiles ahead of it.
        var sweep = new Vector2(Sweep(movementDirection.X), Sweep(movementDirection.Y));
        for (int j = -tileRange; j <= tileRange; j++)
        {
            foreach (Vector2 index in Row(j).Where(index => !tileDict.ContainsKey(index)))
            {
                CreateTile(index);
            }

            yield return Wait.Frame;
        }

        // Buildings wait until the whole square has its tiles, because IsOwnBlock looks at the
        // tiles round a corner and refuses if one of the four is missing.
        for (int j = -tileRange; j <= tileRange; j++)
        {
            foreach (Vector2 index in Row(j))
            {
                Tile tile = tileDict[index];
                // A corner left without a special is tried again on each later load that covers
                // it.
                if (!tile.isSpec)
                {
                    GenSpecBuilding(index);
                }

                if (!tile.isInitBuilding)
                {
                    GenComBuilding(index);
                    yield return Wait.Frame;
                }
            }
        }

        if (IsInit)
        {
            isUnloading = true;
            rem.Clear();
            // The list is fixed before the first yield. In a square of range 3 the farthest tile
            // is 3 + 3 = 6 away, within the limit of 7, so a tile just loaded is not dropped; with
            // range 2 it is 4 against 5.
            rem.AddRange(tileDict.Keys.Where(index => index.Manhattan(tileCenter) > removeDistance));
            foreach (Vector2 index in rem)
            {
                UnloadTile(index);
                yield return Wait.Frame;
            }

            // Entries go after their objects, since UnloadTile looks the tile up in tileDict.
            foreach (Vector2 index in rem)
            {
                RemoveSpecBuilding(index);
                tileDict.Remove(index);
            }

            isUnloading = false;
        }

        IsInit = true;
        IsUpdating = false;

        // Zero would fold the square onto a single line of tiles, so an axis without movement
        // counts as 1.
        static float Sweep(float movement) => Math.Abs(movement) > 0.1f ? movement : 1;

        IEnumerable<Vector2> Row(int j) =>
            Enumerable.Range(-tileRange, 2 * tileRange + 1).Select(i => tileCenter + sweep * new Vector2(i, j));
    }

    /// <summary>
    /// Leaves the entry in tileDict for the caller to remove, as ResetData is enumerating the keys
    /// while it calls this.
    /// </summary>
    private void UnloadTile(Vector2 index)
    {
        for (int quadrant = 0; quadrant < Quadrant.Count; quadrant++)
        {
            UnloadBuilding(index, quadrant);
        }

        buildingManager.Despawn(tileDict[index].Owner);
    }
}
