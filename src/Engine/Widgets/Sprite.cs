namespace Rubblewake.Engine.Widgets;

/// <summary>A named piece of art stretched over the widget, whole, sliced or partly filled.</summary>
public sealed class Sprite : Widget
{
    public string SpriteName { get; set; } = "";

    /// <summary>The edges of the art that keep their size while the middle stretches.</summary>
    public Insets Border { get; set; }

    public FillDirection Fill { get; set; }

    /// <summary>The share that is drawn, from 0 to 1, when there is a <see cref="Fill"/> direction.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    internal override bool Describe(ref DrawCommand command)
    {
        command = command with
        {
            Kind = DrawKind.Sprite,
            SpriteName = SpriteName,
            Border = Border,
            Fill = Fill,
            FillAmount = FillAmount,
        };
        return SpriteName.Length > 0 && (Fill == FillDirection.None || FillAmount > 0);
    }
}
