namespace Rubblewake.Content.Monsters.Rigging;

/// <summary>How a motion arrives at a pose.</summary>
internal enum Ease
{
    /// <summary>Starts and stops gently.</summary>
    Smooth,

    /// <summary>Gathers speed and arrives at its fastest, like a blow or a fall.</summary>
    Strike,

    /// <summary>Leaves at its fastest and slows, like a jump or a follow-through.</summary>
    Coast,

    Steady,
}
