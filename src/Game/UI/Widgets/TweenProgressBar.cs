using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>Shows a tweened whole number on the progress bar of the same object.</summary>
public sealed class TweenProgressBar : TweenNumber
{
    private ProgressBar pg = null!;
    private float maxVal = 1;

    /// <summary>The last tweened value as a share of the maximum.</summary>
    public new float Current => base.Current / maxVal;

    public void SetMaxValue(float value) => maxVal = value;

    public void Play(int from, int to, int maxVal)
    {
        SetMaxValue(maxVal);
        Play(from, to);
    }

    protected override void OnCreate() => pg = Owner.Require<ProgressBar>();

    protected override void HandleNumber(int value) => pg.Value = value / maxVal;
}
