using Rubblewake.Engine.Graphics;

namespace Rubblewake.Engine.Widgets;

/// <summary>One thing for the renderer to draw on the canvas.</summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }

    public Widget Source { get; init; }

    /// <summary>From the frame of <see cref="Rect"/> and of the text's runs to layout units.</summary>
    public Matrix3x2 Transform { get; init; }

    public Rect Rect { get; init; }

    /// <summary>Multiplies whatever is drawn.</summary>
    public Color Color { get; init; }

    /// <summary>Nothing is drawn outside it. In layout units.</summary>
    public Rect? Clip { get; init; }

    /// <summary>For a sprite. <see cref="SpriteMesh"/> turns the command into triangles.</summary>
    public string SpriteName { get; init; }

    public Insets Border { get; init; }

    public FillDirection Fill { get; init; }

    public float FillAmount { get; init; }

    public TextBlock? Text { get; init; }

    /// <summary>For a viewport. The camera's own viewport has been fitted to <see cref="Rect"/>.</summary>
    public Camera? Camera { get; init; }
}
