using Keelwick;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Game.UI.Shop;

/// <summary>A component that keeps a saved deadline, and sets the first one on a new device.</summary>
/// <param name="isFirstKey">The store key that is true until a deadline has been set.</param>
public abstract class LimitedTime(string isFirstKey, string limitedTimeKey) : Component
{
    /// <summary>Deadlines are kept in ticks of the local clock, of 100 ns: this many to a second.</summary>
    public const long TICKS_UNIT = 10_000_000;

    public const long DAY_TICKS = 86_400 * TICKS_UNIT;

    protected const int FirstWindowDays = 2;

    protected bool IsFirst => PlayerPrefs.GetBool(isFirstKey, true);

    protected Deadline Deadline => new(limitedTimeKey);

    public virtual void Init()
    {
        if (IsFirst)
        {
            SetLimitedTime(FirstWindowDays);
        }
    }

    /// <summary>Whether a deadline is stored.</summary>
    public bool GetLimitedTime() => Deadline.IsSet;

    /// <summary>Sets the deadline <paramref name="interval"/> days from now.</summary>
    public void SetLimitedTime(int interval) => Set(Device.LocalNow.AddDays(interval));

    /// <summary>Sets it to the hour <paramref name="fixedPoint"/> of that day.</summary>
    public void SetLimitedTime(int interval, int fixedPoint) =>
        Set(Device.LocalNow.Date.AddDays(interval).AddHours(fixedPoint));

    public void AddLimitedTime(int interval) => Deadline.AddDays(interval);

    public int GetTimeLeft() => Deadline.SecondsLeft;

    protected override void OnCreate() => Init();

    private void Set(DateTime moment)
    {
        Deadline.Set(moment);
        PlayerPrefs.SetBool(isFirstKey, false);
    }
}
