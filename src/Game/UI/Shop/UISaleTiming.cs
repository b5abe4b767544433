/*
 * Refreshes the countdown once at least a second of frame time has built up. Each refresh calls
 * UISale.UpdateIndex before reading the time left, and shows a passed deadline as zero.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Framework;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Shop;

/// <summary>A label that counts down to the end of the pack on offer.</summary>
public sealed class UISaleTiming() : LimitedTime(UISale.IS_FIRST, UISale.LIMITED_TIME)
{
    private const float maxTime = 1;

    private Label timeLeftLabel = null!;
    private float countTime;

    protected override void OnCreate()
    {
        base.OnCreate();
        timeLeftLabel = Owner.Require<Label>();
    }

    /// <summary>
    /// Starts with a full counter, so the first update refreshes the label instead of leaving old
    /// text for a second.
    /// </summary>
    protected override void OnEnable() => countTime = maxTime;

    protected override void OnUpdate()
    {
        countTime += Time.Delta;
        if (countTime < maxTime)
        {
            return;
        }

        countTime = 0;
        UISale.UpdateIndex();
        timeLeftLabel.Text = FormatString.GetClockFormatTime(Math.Max(GetTimeLeft(), 0), true);
        if (!ScreenTransition.IsRunning)
        {
            UIMain.Instance.DestroySaleButton();
        }
    }
}
