using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Hud;

/// <summary>A notice that slides up on the position tween of its object and then hides.</summary>
public class UINotifyBase : Component
{
    private const float Rise = 60;
    private const float TopOverShop = 100;

    /// <summary>What is hidden when a slide ends; the notice's own object unless set.</summary>
    public SceneObject? clone;

    private PositionTween tweenPos = null!;

    public bool IsPlaying { get; private set; }

    public virtual void SetTweenPosition()
    {
        (float from, float to) = UIManager.Peek() == UIState.Coin ? (Rise, TopOverShop) : (0, Rise);
        SetTweenPosition(new Vector3(0, from, 0), new Vector3(0, to, 0));
    }

    public virtual void SetTweenPosition(Vector3 from, Vector3 to) => SetPosition(from, to);

    public void SetPosition(Vector3 from, Vector3 to) => (tweenPos.From, tweenPos.To) = (from, to);

    public virtual void OnFinished()
    {
        (clone ?? Owner).IsActive = false;
        tweenPos.Stop();
        tweenPos.JumpToStart();
        IsPlaying = false;
    }

    public virtual void Notify()
    {
        if (!IsPlaying)
        {
            SetTweenPosition();
        }

        Play(isIgnoreTimeScale: false);
    }

    /// <summary>A notice without a label has no use for the arguments.</summary>
    public virtual void Notify(string msg, int fontSize, bool isIgnoreTimeScale) => Notify();

    /// <summary>Starts the slide, or starts a running one again.</summary>
    public void Play(bool isIgnoreTimeScale)
    {
        IsPlaying = true;
        tweenPos.IgnoreTimeScale = isIgnoreTimeScale;
        tweenPos.OnFinished = OnFinished;
        tweenPos.JumpToStart();
        tweenPos.PlayForward();
    }

    public void DisableNotify()
    {
        if (IsPlaying)
        {
            OnFinished();
        }
    }

    protected override void OnCreate() => tweenPos = Owner.Require<PositionTween>();
}
