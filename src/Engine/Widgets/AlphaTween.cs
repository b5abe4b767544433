namespace Rubblewake.Engine.Widgets;

/// <summary>Fades the panel on its object, or else the widget, and with it everything under the object.</summary>
public sealed class AlphaTween : Tween
{
    public float From { get; set; }

    public float To { get; set; } = 1;

    protected override void Apply(float share)
    {
        float alpha = Maths.Lerp(From, To, share);
        if (Owner.Get<Panel>() is { } panel)
        {
            panel.Alpha = alpha;
        }
        else
        {
            Owner.Require<Widget>().Alpha = alpha;
        }
    }
}
