namespace Rubblewake.Game.Core.Host;

/// <summary>Only <see cref="Media"/> changes anything: it thins the traffic.</summary>
public enum MemLevel
{
    Low,
    Media,
    High,
}
