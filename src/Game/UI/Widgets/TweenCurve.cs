using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>Flashes the sprite on the same object: a quick straight rise of its opacity and a slower fall.</summary>
public class TweenCurve : Component
{
    public float maxValue = 0.6f;
    public float duration = 1;

    /// <summary>How many times longer the fall takes than the rise.</summary>
    public float ratio = 3;

    private Sprite targetSprite = null!;
    private bool isAnim;
    private float countTime;
    private float thresTime;
    private float forwardSpeed;
    private float backwardSpeed;
    private float backwardConstValue;

    /// <summary>Call after changing a parameter.</summary>
    public void Init()
    {
        float peak = (ratio + 1) * maxValue;
        thresTime = duration / (ratio + 1);
        forwardSpeed = peak / duration;
        backwardSpeed = peak / duration / ratio;
        backwardConstValue = peak / ratio;
    }

    /// <summary>A flash that is still fading rises again from the opacity it has.</summary>
    public void Play()
    {
        countTime = isAnim ? GetForwardTime(countTime) : 0;
        isAnim = true;
    }

    public void ResetState()
    {
        isAnim = false;
        targetSprite.Alpha = 0;
    }

    protected virtual float GetCurve(float countTime) =>
        countTime < thresTime ? forwardSpeed * countTime : backwardConstValue - backwardSpeed * countTime;

    protected virtual float GetForwardTime(float countTime) => (duration - countTime) / ratio;

    protected override void OnCreate()
    {
        targetSprite = Owner.Require<Sprite>();
        ResetState();
        Init();
    }

    protected override void OnDisable() => ResetState();

    protected override void OnUpdate()
    {
        if (!isAnim)
        {
            return;
        }

        countTime += Time.Delta;
        if (countTime < duration)
        {
            targetSprite.Alpha = GetCurve(countTime);
        }
        else
        {
            ResetState();
        }
    }
}
