using System.Collections.Concurrent;

namespace Rubblewake.Tests.Engine;

/// <summary>What code sees of the world it runs in, whichever flow of execution it runs on.</summary>
public sealed class WorldTests
{
    [Fact]
    public void CodeOnAFlowThatEnteredNoWorldIsRefusedAnyWithAMessageThatSaysSo()
    {
        Exception? refusal = OnBareThread(() => WorldState<Probe>.Current.Count++);

        Assert.IsType<InvalidOperationException>(refusal);
        Assert.Contains("entered no world", refusal.Message, StringComparison.Ordinal);
    }

    /// <summary>Two flows that entered no world, as a signal handler and a native callback might be.</summary>
    [Fact]
    public void TheGameReportsAReadOnAFlowWithNoWorldOnceAndGivesEachSuchFlowAWorldOfItsOwn()
    {
        var reports = new ConcurrentQueue<string>();
        World.StrayReadReport = reports.Enqueue;
        try
        {
            int first = 0;
            int second = 0;
            Assert.Null(OnBareThread(() =>
            {
                WorldState<Probe>.Current.Count++;
                first = WorldState<Probe>.Current.Count;
            }));
            Assert.Null(OnBareThread(() => second = WorldState<Probe>.Current.Count));

            Assert.Equal((1, 0), (first, second));
            Assert.Contains("entered no world", Assert.Single(reports), StringComparison.Ordinal);
        }
        finally
        {
            World.StrayReadReport = null;
        }
    }

    [Fact]
    public void AWorldEnteredForAScopeGivesTheFlowBackTheWorldItHadBefore()
    {
        World outer = World.Start();
        World inner = World.Start();
        outer.Enter();
        using (inner.EnterScope())
        {
            Assert.Same(inner, World.Current);
        }

        Assert.Same(outer, World.Current);
        Assert.IsType<InvalidOperationException>(OnBareThread(() =>
        {
            using (inner.EnterScope())
            {
                Assert.Same(inner, World.Current);
            }

            _ = World.Current;
        }));
    }

    /// <summary>Runs code on a thread that takes nothing of this flow, and returns what it threw.</summary>
    private static Exception? OnBareThread(Action code)
    {
        Exception? thrown = null;
        var thread = new Thread(() => thrown = Record.Exception(code));
        thread.UnsafeStart();
        thread.Join();
        return thrown;
    }

    private sealed class Probe
    {
        public int Count { get; set; }
    }
}
