namespace Rubblewake.Engine.Widgets;

/// <summary>A loaded picture stretched over the widget. Without one it draws nothing.</summary>
public sealed class Picture : Widget
{
    public Artwork? Texture { get; set; }

    internal override bool Describe(ref DrawCommand command)
    {
        command = command with { Kind = DrawKind.Sprite, SpriteName = Texture?.SpriteName ?? "" };
        return Texture is not null;
    }
}
