using Rubblewake.Game.City;

namespace Rubblewake.Content.City;

/// <summary>
/// Plants the pavement that a mall's block keeps where it closes a road. Malls stand on the corners of their block, so
/// without this a bare strip of paving lies between one mall's car park and the next along every closed road.
/// </summary>
internal sealed class Verges : Component
{
    /// <summary>How far a verge lies from its mall's corner, across its side of the block.</summary>
    public const float Reach = 62.5f;

    /// <summary>How far a verge's middle lies from the corner along its side of the block.</summary>
    public const float Along = 30;

    private const float HalfBlock = TileManager.tileSize / 2;

    /// <summary>Two for each side of the block, in <see cref="Compass"/> order: left half, then right.</summary>
    public required SceneObject[] verges;

    /// <summary>Where the verge of a side and a half lies from the corner, and which way it points.</summary>
    public static (Vector3 At, Quaternion Rotation) Place(int side, int half)
    {
        (Vector2 across, Vector2 along) = Axes(side, half);
        Vector2 at = across * Reach + along * Along;
        return (new Vector3(at.X, 0, at.Y), Rotations.Yaw(side % 2 == 0 ? 0 : 90));
    }

    protected override void OnEnable() => Plant();

    // A tile beside the mall can be unloaded and made again with other roads while the mall stands, and a verge must
    // never lie on a road that is open.
    protected override void OnUpdate() => Plant();

    private void Plant()
    {
        var corner = new Vector2(Owner.Position.X, Owner.Position.Z);
        for (int i = 0; i < verges.Length; i++)
        {
            bool isClosed = IsClosed(corner, i / 2, i % 2);
            if (verges[i].IsActive != isClosed)
            {
                verges[i].IsActive = isClosed;
            }
        }
    }

    /// <summary>The way out of the corner across a side, and along it towards the given half.</summary>
    private static (Vector2 Across, Vector2 Along) Axes(int side, int half)
    {
        Vector2 across = Compass.Step(side);
        var left = new Vector2(-across.Y, across.X);
        return (across, half == 0 ? left : -left);
    }

    /// <summary>
    /// Whether the road along that half of the side is closed. The half is an arm of the tile whose centre lies at its
    /// far end, pointing back along the side; a tile not loaded yet counts as open.
    /// </summary>
    private static bool IsClosed(Vector2 corner, int side, int half)
    {
        (Vector2 across, Vector2 along) = Axes(side, half);
        Vector2 centre = corner + (across + along) * HalfBlock;
        Vector2 index = new(MathF.Round(centre.X / TileManager.tileSize), MathF.Round(centre.Y / TileManager.tileSize));
        int arm = 0;
        while (Compass.Step(arm) != -along)
        {
            arm++;
        }

        return TileManager.Registered.IsAlive() && TileManager.Instance.GetTile(index) is { } tile && !tile.tileTag[arm];
    }
}
