namespace Rubblewake.Playtest.Benchmarks;

/// <summary>Whether an hour of endless play, walking through the city and its traffic, makes the game grow.</summary>
internal static class MemoryBench
{
    private const int FramesPerMinute = 60 * 60;
    private const int EarlyMinutes = 10;
    private const int LateMinutes = 60;
    private const double GrowthGoal = 0.1;
    private const double MegabytesGoal = 400;

    public static IEnumerable<Figure> Run()
    {
        double early = 0;
        double late;
        using (var walk = new EndlessWalk())
        {
            for (int minute = 1; minute <= LateMinutes; minute++)
            {
                for (int frame = 0; frame < FramesPerMinute; frame++)
                {
                    walk.Step();
                }

                if (minute == EarlyMinutes)
                {
                    early = Resident();
                }
            }

            late = Resident();
        }

        yield return Figure.AtMost("resident after an hour of play", late, MegabytesGoal, " MB", "F0");
        yield return new Figure(
            "growth from ten minutes to an hour",
            FormattableString.Invariant($"{(late / early - 1) * 100:F1} % ({early:F0} MB to {late:F0} MB)"),
            $"at most {GrowthGoal * 100:F0} %",
            late <= early * (1 + GrowthGoal));
    }

    /// <summary>After a full collection, so that garbage that is merely not yet collected does not count.</summary>
    private static double Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64 / 1e6;
    }
}
