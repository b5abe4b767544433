namespace Rubblewake.Game.Monster;

/// <summary>What the played monster is doing. Fury counts as walking.</summary>
public enum PlayerState
{
    Idle,
    Walking,
    Attacking,
}
