namespace Rubblewake.Engine.Graphics;

/// <summary>How a surface combines with what is behind it.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}
