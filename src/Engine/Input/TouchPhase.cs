namespace Rubblewake.Engine.Input;

/// <summary>What a finger did.</summary>
public enum TouchPhase
{
    Down,
    Move,
    Up,

    /// <summary>Taken away without being lifted, so it is no tap.</summary>
    Cancel,
}
