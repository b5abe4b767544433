namespace Rubblewake.Engine.Widgets;

/// <summary>What a <see cref="DrawCommand"/> draws.</summary>
public enum DrawKind
{
    Sprite,
    Text,
    Viewport,
}
