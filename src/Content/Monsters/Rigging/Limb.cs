namespace Rubblewake.Content.Monsters.Rigging;

/// <summary>
/// Three bones posed by saying where the last should be. The middle one bends the way it is bent at rest. A foot
/// stays level with the ground; a hand goes with its forearm.
/// </summary>
internal readonly record struct Limb(int Upper, int Lower, int End, bool IsFoot);
