using Rubblewake.Content;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>
/// What the rules leave for the garbage collector while the monster walks through traffic, and in a round.
/// </summary>
internal static class GarbageBench
{
    private const int WarmUpFrames = 60 * 60;

    private const int TimedFrames = 60 * 60;
    private const int RoundFrames = 3 * 60 * 60;
    private const double BytesGoal = 1024;

    public static IEnumerable<Figure> Run()
    {
        using (var walk = new EndlessWalk())
        {
            // Models are made once a process, ahead on other threads: that is no garbage of the walk.
            Catalog.ModelsMadeAhead.Wait();
            for (int frame = 0; frame < WarmUpFrames; frame++)
            {
                walk.Step();
            }

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < TimedFrames; frame++)
            {
                walk.Step();
            }

            double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)TimedFrames;
            yield return Figure.AtMost("walking through traffic, garbage a frame", perFrame, BytesGoal, " bytes", "F0");
        }

        // Counted from the start of the round, after the city has been built.
        using var stage = new OrdinaryStage();
        int collections = GC.CollectionCount(2);
        for (int frame = 0; frame < RoundFrames; frame++)
        {
            stage.Step();
        }

        yield return Figure.AtMost(
            "full collections in a three-minute round", GC.CollectionCount(2) - collections, 0, "", "F0");
    }
}
