using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>Shows a tweened number as the filled share of the sprite on the same object.</summary>
public sealed class TweenProgress : TweenFNumber
{
    public FillDirection fillDirection = FillDirection.Horizontal;

    private Sprite pg = null!;
    private float maxVal = 1;

    /// <summary>The last tweened value as a share of the maximum.</summary>
    public new float Current => base.Current / maxVal;

    public void SetMaxValue(float value) => maxVal = value;

    protected override void OnCreate()
    {
        pg = Owner.Require<Sprite>();
        pg.Fill = fillDirection;
    }

    protected override void HandleNumber(float value) => pg.FillAmount = value / maxVal;
}
