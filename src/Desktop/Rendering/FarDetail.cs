namespace Rubblewake.Desktop.Rendering;

/// <summary>
/// Where the haze has taken so much of a mesh that its far version, without the fine detail, will do.
/// </summary>
public static class FarDetail
{
    /// <summary>
    /// How much of its colour a mesh has lost to the haze, at its nearest point, before its detail is left out. By
    /// then a window or a lane line differs from the wall or the road behind it by less than the haze leaves, and the
    /// change as the eye walks on is lost in it.
    /// </summary>
    public const float LostTo = 0.85f;

    /// <summary>
    /// Whether a mesh this far from the eye, at its nearest, shows its far version. Only haze hides detail.
    /// </summary>
    public static bool IsLost(Fog? fog, float distance) =>
        fog is not null && distance >= fog.Start + LostTo * (fog.End - fog.Start);
}
