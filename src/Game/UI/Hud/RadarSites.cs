namespace Rubblewake.Game.UI.Hud;

/// <summary>
/// The radar's slots for one kind of building, each with its dot. A building is known by where it stands.
/// </summary>
internal sealed class RadarSites(SceneObject[] dots, int noticeStep, int firstNoticeStage)
{
    private readonly Vector3?[] positions = new Vector3?[dots.Length];

    /// <summary>The tutorial step that explains this kind.</summary>
    public int NoticeStep => noticeStep;

    public int FirstNoticeStage => firstNoticeStage;

    public int Slots => dots.Length;

    /// <summary>Where a slot's building stands; null for a free slot.</summary>
    public Vector3? this[int slot] => positions[slot];

    public SceneObject Dot(int slot) => dots[slot];

    /// <summary>The slot taken, or -1 when all are in use.</summary>
    public int Add(Vector3 position)
    {
        int slot = Array.IndexOf(positions, null);
        if (slot >= 0)
        {
            positions[slot] = position;
            dots[slot].IsActive = true;
        }

        return slot;
    }

    public void Remove(Vector3 position)
    {
        if (Find(position) is >= 0 and int slot)
        {
            positions[slot] = null;
            dots[slot].IsActive = false;
        }
    }

    /// <summary>The building's slot, or -1 when it has none.</summary>
    public int Move(Vector3 position, Vector3 newPosition)
    {
        int slot = Find(position);
        if (slot >= 0)
        {
            positions[slot] = newPosition with { Y = 0 };
        }

        return slot;
    }

    public void Forget() => Array.Clear(positions);

    public void HideFreeDots()
    {
        for (int slot = 0; slot < dots.Length; slot++)
        {
            dots[slot].IsActive &= positions[slot] is not null;
        }
    }

    private int Find(Vector3 position) => Array.FindIndex(
        positions, stored => stored is { } site && ((site - position) with { Y = 0 }).LengthSquared() < 1);
}
