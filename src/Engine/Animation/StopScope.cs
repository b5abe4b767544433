namespace Rubblewake.Engine.Animation;

/// <summary>Which clips, playing or queued, give way to a new one.</summary>
public enum StopScope
{
    SameLayer,
    All,
}
