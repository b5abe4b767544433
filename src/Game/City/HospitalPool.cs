/*
 * Spawns markers from an array of templates and later finds them again by position, so callers
 * keep no handle. UpdatePosition moves a marker, after which the new position is the one to look
 * it up by.
 */
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.City;

/// <summary>A pool of markers that are told apart by where they stand.</summary>
public sealed class HospitalPool : SharedPool<HospitalPool>
{
    public required Template[] fXPrefab;

    public void Spawn(int index, Vector3 pos)
    {
        Spawn(fXPrefab[index], pos);
        Log.Info(FormattableString.Invariant($"spawn fx at pos {pos}"));
    }

    public void Despawn(Vector3 pos)
    {
        if (FindAt(pos) is { } marker)
        {
            Log.Info(FormattableString.Invariant($"despawn fx at pos {pos}"));
            Despawn(marker);
        }
    }

    public void UpdatePosition(Vector3 pos, Vector3 newPos) => FindAt(pos)?.Position = newPos;

    /// <summary>
    /// The match is exact, without tolerance. With two markers on one spot the first in pool order
    /// is taken; with none, callers do nothing.
    /// </summary>
    private SceneObject? FindAt(Vector3 pos) =>
        Enumerable.Range(0, Count).Select(index => this[index]).FirstOrDefault(marker => marker.Position == pos);
}
