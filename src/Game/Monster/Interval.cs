namespace Rubblewake.Game.Monster;

/// <summary>Counts game time towards something that happens every so often.</summary>
internal static class Interval
{
    /// <summary>Adds this frame to a count. Once that is over the period it starts again from zero.</summary>
    public static bool HasPassed(ref float count, float period)
    {
        count += Time.Delta;
        if (count <= period)
        {
            return false;
        }

        count = 0;
        return true;
    }
}
