/*
 * Each callback has its own bit, so one value can hold a set: what a component overrides, or which
 * lists hold it.
 */
namespace Rubblewake.Engine.Scene;

/// <summary>The engine's calls into a component.</summary>
[Flags]
internal enum Callback
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    FirstFrame = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    BecameVisible = 1 << 5,
    BecameInvisible = 1 << 6,
    FocusGained = 1 << 7,
    FocusLost = 1 << 8,
    Quit = 1 << 9,
    Disable = 1 << 10,
    Destroy = 1 << 11,
    FixedStep = 1 << 12,
}
