namespace Rubblewake.Game.Military;

/// <summary>What a soldier is seen to do.</summary>
public enum AIState
{
    Idle,
    Walking,
    Shooting,
}
