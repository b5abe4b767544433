using Rubblewake.Engine.Input;
using Rubblewake.Playtest.Harness;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>What the rules leave for the garbage collector while the monster walks through traffic, and in a round.</summary>
internal static class GarbageBench
{
    private const int WarmUpFrames = 600;
    private const int TimedFrames = 3600;
    private const int RoundFrames = 3 * 60 * 60;
    private const double BytesGoal = 1024;

    public static IEnumerable<Figure> Run()
    {
        using (HeadlessGame game = Battle.Start())
        {
            game.World.Input.KeyDown(Key.W);
            game.Step(WarmUpFrames);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < TimedFrames; frame++)
            {
                Battle.Status.Hp = Battle.Status.MaxHp;
                game.Step();
            }

            double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)TimedFrames;
            yield return Figure.AtMost("walking through traffic, garbage a frame", perFrame, BytesGoal, " bytes", "F0");
        }

        // The round starts after the city has been built, which is allowed to collect in full.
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
