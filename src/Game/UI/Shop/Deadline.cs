using Keelwick;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Game.UI.Shop;

/// <summary>
/// A moment on the local clock, kept in the store under <paramref name="Key"/> and nowhere else, so that it runs
/// on while the game is closed and everyone who reads it agrees.
/// </summary>
public readonly record struct Deadline(string Key)
{
    private const long Unset = -1;

    public long Ticks => PlayerPrefs.GetLong(Key, Unset);

    public bool IsSet => Ticks >= 0;

    /// <summary>Whole seconds, rounded toward zero; negative once the moment has passed.</summary>
    public int SecondsLeft =>
        (int)Math.Clamp((Ticks - Device.LocalNow.Ticks) / LimitedTime.TICKS_UNIT, int.MinValue, int.MaxValue);

    /// <summary>
    /// How much further ahead than it is ever set a deadline may lie and still stand: a clock set back by a day or a
    /// few, and then put right, must neither give the day's offers and renewals twice nor cut an open window short.
    /// </summary>
    public static readonly TimeSpan LongestHold = TimeSpan.FromDays(7);

    /// <summary>
    /// Whether the moment lies well beyond <paramref name="reach"/>, the furthest ahead that a deadline of this kind
    /// is ever set: it was set by a clock that ran ahead, and would otherwise hold the player back for as long as the
    /// clock was wrong.
    /// </summary>
    public bool IsBeyond(TimeSpan reach) => Ticks - Device.LocalNow.Ticks > (reach + LongestHold).Ticks;

    public void Set(DateTime moment) => PlayerPrefs.SetLong(Key, moment.Ticks);

    public void AddDays(long days) => PlayerPrefs.SetLong(Key, Ticks + days * LimitedTime.DAY_TICKS);

    /// <summary>Adds periods of <paramref name="days"/>, at least one, until the moment lies in the future.</summary>
    public void RollForward(int days)
    {
        long overdue = Math.Max(Device.LocalNow.Ticks - Ticks, 0);
        AddDays((overdue / (days * LimitedTime.DAY_TICKS) + 1) * days);
    }
}
