/*
 * Counts updates over an interval and writes their average rate to the label when it ends.
 * Unscaled time keeps the figure independent of the game's time scale.
 */
using System.Globalization;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.Framework;

/// <summary>A developer's frame counter, shown on the label of its own object.</summary>
public sealed class FrameRate : Component
{
    public float interval = 1;

    private Label label = null!;
    private int frame;
    private float prevTime;
    private float nextTime;

    protected override void OnFirstFrame()
    {
        label = Owner.Require<Label>();
        StartInterval(Time.UnscaledNow);
    }

    protected override void OnUpdate()
    {
        frame++;
        float curTime = Time.UnscaledNow;
        if (curTime >= nextTime)
        {
            // Divides by the time really passed, which can exceed the interval: 61 frames in 1.02
            // seconds show as 59.8.
            float fps = frame / (curTime - prevTime);
            label.Text = "FPS:" + fps.ToString("N1", CultureInfo.InvariantCulture);
            StartInterval(curTime);
        }
    }

    private void StartInterval(float now) => (frame, prevTime, nextTime) = (0, now, now + interval);
}
