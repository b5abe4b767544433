namespace Rubblewake.Game.UI.Widgets;

/// <summary>Moves a shown number to another in game time, refreshing it at intervals and ending exactly.</summary>
public abstract class NumberTween<T> : Component
    where T : struct, IEquatable<T>
{
    /// <summary>Seconds between refreshes of the shown value.</summary>
    public float deltaUpdateTime = 0.2f;

    public float maxTime = 1;

    protected T from;
    protected T to;

    private T current;
    private float updateTime;
    private float countTime;
    private bool isAnim;

    public event Action? onFinished;

    /// <summary>The value that a tween showed last.</summary>
    public T Current => current;

    /// <summary>Stops any tween and shows a value at once.</summary>
    public virtual void Init(T value)
    {
        ResetState();
        HandleNumber(value);
    }

    public virtual void Play(T from, T to)
    {
        if (!AreAlike(from, to))
        {
            (this.from, this.to) = (from, to);
            countTime = updateTime = 0;
            isAnim = true;
        }
    }

    /// <summary>The duration stays for later tweens.</summary>
    public virtual void Play(T from, T to, float maxTime)
    {
        this.maxTime = maxTime;
        Play(from, to);
    }

    public void ResetState() => isAnim = false;

    protected virtual void HandleNumber(T value)
    {
    }

    protected virtual bool AreAlike(T a, T b) => a.Equals(b);

    /// <summary>The value a share of the way from <see cref="from"/> to <see cref="to"/>.</summary>
    protected abstract T Between(float share);

    protected override void OnUpdate()
    {
        if (!isAnim)
        {
            return;
        }

        countTime += Time.Delta;
        updateTime += Time.Delta;
        if (countTime >= maxTime)
        {
            isAnim = false;
            Show(to);
            onFinished?.Invoke();
        }
        else if (updateTime >= deltaUpdateTime)
        {
            updateTime = 0;
            Show(countTime > 0 ? Between(countTime / maxTime) : from);
        }
    }

    private void Show(T value)
    {
        current = value;
        HandleNumber(value);
    }
}
