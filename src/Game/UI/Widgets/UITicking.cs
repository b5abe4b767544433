using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>A cool-down dial: empties the sprite on the same object in steps of game time.</summary>
public sealed class UITicking : Component
{
    public FillDirection fillDirection = FillDirection.Anticlockwise;
    public float maxTime = 3;
    public float intervalTime = 1;

    private Sprite fg = null!;
    private float countTime;
    private float progress;

    public event Action? onTickingFinished;

    public bool IsTicking { get; set; }

    public void SetMaxTime(float seconds) => maxTime = seconds;

    public void Ticking()
    {
        countTime = 0;
        IsTicking = true;
        fg.FillAmount = progress = 1;
    }

    /// <summary>Ends the cool-down at once, and reports it as finished even if none was running.</summary>
    public void Reset()
    {
        countTime = 0;
        IsTicking = false;
        fg.FillAmount = 0;
        progress = 1;
        onTickingFinished?.Invoke();
    }

    protected override void OnCreate()
    {
        fg = Owner.Require<Sprite>();
        fg.Fill = fillDirection;
    }

    protected override void OnUpdate()
    {
        if (!IsTicking)
        {
            return;
        }

        countTime += Time.Delta;
        if (countTime <= intervalTime)
        {
            return;
        }

        progress -= countTime / maxTime;
        if (progress < 0)
        {
            IsTicking = false;
            progress = 0;
            onTickingFinished?.Invoke();
        }

        // Set after the event, so that a listener which starts the dial again leaves it full.
        fg.FillAmount = progress;
        countTime = 0;
    }
}
