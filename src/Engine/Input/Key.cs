namespace Rubblewake.Engine.Input;

/// <summary>The keys that a game can listen to.</summary>
public enum Key
{
    Back,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Space,
    Shift,
    Q,
    F,
    V,
}
