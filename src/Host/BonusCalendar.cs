using System.Globalization;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Host;

/// <summary>Counts the daily bonuses by the local calendar, in a small file of its own beside the save.</summary>
internal sealed class BonusCalendar
{
    private const int DaysInWeek = 7;
    private const int NothingOnOffer = -1;

    // How far ahead a claim's date may lie and still hold back the bonus until that day: a clock set back by a day or
    // a few, or a flight across the date line, must not pay the same day twice once the clock is right again.
    private const int LongestHold = DaysInWeek;

    private readonly string path = Path.Combine(Device.SaveFolder, "bonus");
    private int claims;
    private int lastClaimDay;

    public BonusCalendar() => Guarded(() =>
    {
        if (SaveEntries.ReadText(path) is { } text
            && text.Split(' ', StringSplitOptions.TrimEntries) is [var count, var day]
            && int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out int storedClaims)
            && int.TryParse(day, NumberStyles.None, CultureInfo.InvariantCulture, out int storedDay))
        {
            (claims, lastClaimDay) = (storedClaims, storedDay);
        }
    });

    public int DayOnOffer => IsClaimedToday ? NothingOnOffer : claims % DaysInWeek;

    public int ClaimsBeforeToday => IsClaimedToday ? claims - 1 : claims;

    private static int Today => DateOnly.FromDateTime(Device.LocalNow).DayNumber;

    // Turning the clock back earns nothing. A claim dated further ahead than that was made by a clock that ran far
    // ahead: it counts as today's, so that it neither pays twice nor holds back the bonuses of the years to its date.
    private bool IsClaimedToday
    {
        get
        {
            if (lastClaimDay > Today + LongestHold)
            {
                lastClaimDay = Today;
                Store();
            }

            return claims > 0 && Today <= lastClaimDay;
        }
    }

    public void Claim()
    {
        if (!IsClaimedToday)
        {
            (claims, lastClaimDay) = (claims + 1, Today);
            Store();
        }
    }

    private void Store() =>
        Guarded(() => SafeFile.Write(path, FormattableString.Invariant($"{claims} {lastClaimDay}")));

    private static void Guarded(Action useDisk)
    {
        try
        {
            useDisk();
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning("The daily bonus file cannot be used: " + error.Message);
        }
    }
}
