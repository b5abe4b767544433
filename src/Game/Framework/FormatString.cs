using System.Globalization;
using System.Text;

namespace Rubblewake.Game.Framework;

/// <summary>Clock times and grouped numbers, built in one shared buffer so that only the result is allocated.</summary>
public static class FormatString
{
    private const char comma = ',';
    private const char colon = ':';
    private const char space = ' ';

    private static StringBuilder sb => Kept.sb;

    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    /// <summary>Seconds as "MM:SS", with whole hours dropped, or as "HH:MM:SS".</summary>
    public static string GetClockFormatTime(int time, bool isNeedHour)
    {
        Clear();
        if (isNeedHour)
        {
            sb.Append(Culture, $"{time / 3600:00}{colon}");
        }

        return sb.Append(Culture, $"{time / 60 % 60:00}{colon}{time % 60:00}").ToString();
    }

    /// <summary>A whole number with a comma before each three digits.</summary>
    public static string GetFormatNumber<T>(T number)
        where T : IBinaryInteger<T>
    {
        Clear();
        sb.Append(Culture, $"{number}");
        int firstDigit = T.IsNegative(number) ? 1 : 0;
        for (int at = sb.Length - 3; at > firstDigit; at -= 3)
        {
            sb.Insert(at, comma);
        }

        return sb.ToString();
    }

    /// <summary>Seconds as "1H 1M " or "2M 5S": zero parts are left out, and seconds once there are hours.</summary>
    public static string GetHumanFormatTime(int time)
    {
        Clear();
        (int hours, int minutes, int seconds) = (time / 3600, time / 60 % 60, time % 60);
        if (hours != 0)
        {
            sb.Append(Culture, $"{hours}H{space}");
        }

        if (minutes != 0)
        {
            sb.Append(Culture, $"{minutes}M{space}");
        }

        if (hours == 0 && seconds != 0)
        {
            sb.Append(Culture, $"{seconds}S");
        }

        return sb.ToString();
    }

    public static void Clear() => sb.Clear();

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public readonly StringBuilder sb = new(20);
    }
}
