using System.CommandLine;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>Measures the game's speed, garbage, start-up and memory, and prints each figure beside its goal.</summary>
internal static class BenchCommand
{
    // In this order when all are measured: a window and its graphics driver keep their memory, and their threads,
    // until the process ends, so the headless parts come before the drawing, which would swell the resident size
    // that the memory part reads.
    private static readonly Dictionary<string, Func<bool, IEnumerable<Figure>>> Parts = new()
    {
        ["simulation"] = _ => SimulationBench.Run(),
        ["garbage"] = _ => GarbageBench.Run(),
        ["sound"] = _ => SoundBench.Run(),
        ["memory"] = _ => MemoryBench.Run(),
        ["launch"] = _ => LaunchBench.Run(),
        ["drawing"] = DrawingBench.Run,
    };

    public static Command Create()
    {
        var names = new Argument<string[]>("PART")
        {
            Description = $"What to measure, of {string.Join(", ", Parts.Keys)}; all of it when none is given",
        };
        var old = new Option<bool>("--beside-old")
        {
            Description = "Draw the old way too, frame by frame beside the new, and measure the new against it",
        };
        var command = new Command("bench", "Measure the game's speed and size against their goals") { names, old };
        command.SetAction(parsed => Run(
            parsed.GetValue(names) is { Length: > 0 } chosen ? chosen : [.. Parts.Keys], parsed.GetValue(old)));
        return command;
    }

    /// <summary>
    /// The machine's load over the last minute, which the figures of a busy machine must be read with.
    /// </summary>
    public static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    private static int Run(string[] chosen, bool isBesideOld)
    {
        if (chosen.FirstOrDefault(name => !Parts.ContainsKey(name)) is { } unknown)
        {
            Console.WriteLine($"There is no part \"{unknown}\"; the parts are {string.Join(", ", Parts.Keys)}.");
            return 1;
        }

        Console.WriteLine($"{Environment.ProcessorCount} processors, load {LoadAverage()}");
        int met = 0;
        int missed = 0;
        foreach (string name in chosen)
        {
            foreach (Figure figure in Parts[name](isBesideOld))
            {
                Console.WriteLine(figure);
                (met, missed) = figure.IsMet ? (met + 1, missed) : (met, missed + 1);
            }
        }

        Console.WriteLine($"{met} goals met, {missed} missed");
        return missed == 0 ? 0 : 1;
    }
}
