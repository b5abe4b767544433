using System.Globalization;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Host;

/// <summary>Counts the daily bonuses by the local calendar, in a small file of its own beside the save.</summary>
internal sealed class BonusCalendar
{
    private const int DaysInWeek = 7;
    private const int NothingOnOffer = -1;

    private readonly string path = Path.Combine(Device.SaveFolder, "bonus");
    private int claims;
    private int lastClaimDay;

    public BonusCalendar() => Guarded(() =>
    {
        if (File.Exists(path)
            && File.ReadAllText(path).Split(' ', StringSplitOptions.TrimEntries) is [var count, var day]
            && int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out int storedClaims)
            && int.TryParse(day, NumberStyles.None, CultureInfo.InvariantCulture, out int storedDay))
        {
            (claims, lastClaimDay) = (storedClaims, storedDay);
        }
    });

    public int DayOnOffer => IsClaimedToday ? NothingOnOffer : claims % DaysInWeek;

    public int ClaimsBeforeToday => IsClaimedToday ? claims - 1 : claims;

    private static int Today => DateOnly.FromDateTime(Device.LocalNow).DayNumber;

    // Turning the clock back earns nothing. A claim dated ahead of today was made by a clock that ran ahead: it counts
    // as today's, so that it neither pays twice nor holds back the bonuses of the days until its date.
    private bool IsClaimedToday
    {
        get
        {
            if (lastClaimDay > Today)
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
