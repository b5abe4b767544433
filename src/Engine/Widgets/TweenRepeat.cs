namespace Rubblewake.Engine.Widgets;

/// <summary>What a tween does at its end. One that repeats plays by itself whenever it is shown.</summary>
public enum TweenRepeat
{
    Once,
    Loop,
    PingPong,
}
