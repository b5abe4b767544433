using System.Diagnostics;
using System.Globalization;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Playtest.Soak;

/// <summary>
/// Kills a process that does nothing but save, at random moments, and reads what it left. Each save raises the cash
/// by one and says so, so a save that comes back whole yet older than the last one reported would show too.
/// </summary>
public static class SaveKills
{
    private const string SavedLine = "saved ";
    private const int LongestWaitMilliseconds = 60;

    /// <summary>Run in the process to be killed: saves an advanced save over and over, and reports each.</summary>
    public static int WriteForever(string folder)
    {
        World.Start(new WorldOptions { SaveFolder = folder });
        GameData.LoadData();
        for (int round = 0; ; round++)
        {
            GameData.SetCoin(GameData.coinNum + 1);
            GameData.damage++;
            GameData.SetStatistic();
            GameData.SaveData();
            Console.WriteLine(SavedLine + GameData.coinNum.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Null when every kill left a whole save, otherwise what went wrong the first time it did not.</summary>
    public static string? Run(int kills, int seed, TextWriter log)
    {
        var random = new Random(seed);
        string folder = Directory.CreateTempSubdirectory("rubblewake-kills-").FullName;
        try
        {
            string save = Path.Combine(folder, "data");
            File.WriteAllBytes(save, SaveDamage.AdvancedSave());
            int entries = Entries(save, out _).Count;
            int midSave = 0;
            for (int kill = 1; kill <= kills; kill++)
            {
                int reported = KillWhileSaving(folder, random.Next(LongestWaitMilliseconds));

                // A draft left behind shows that the kill came in the middle of a save.
                string draft = save + ".tmp";
                midSave += File.Exists(draft) ? 1 : 0;
                File.Delete(draft);
                Dictionary<string, object> read = Entries(save, out bool isSound);
                int cash = read.GetValueOrDefault("cNN") is int value ? value : -1;
                bool isCashWrong = cash < reported || cash > reported + 1;
                string? problem = !isSound ? "the save cannot be read in full"
                    : read.Count != entries ? $"the save holds {read.Count} of its {entries} entries"
                    : isCashWrong ? $"the save holds cash {cash} after save {reported} was reported"
                    : Directory.GetFiles(folder, "*.damaged*").Length > 0 ? "the save was copied aside as damaged"
                    : null;
                if (problem is not null)
                {
                    return $"kill {kill}: {problem}";
                }

                if (kill % 50 == 0)
                {
                    log.WriteLine(
                        $"{kill} kills, each leaving a whole save; {midSave} of them in the middle of writing it");
                }
            }

            return null;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Returns the cash of the last save that the process reported before it was killed.</summary>
    private static int KillWhileSaving(string folder, int waitMilliseconds)
    {
        using var writer = new Process
        {
            StartInfo = new ProcessStartInfo("dotnet")
            {
                ArgumentList = { typeof(SaveKills).Assembly.Location, "saves", "--write-forever", folder },
                RedirectStandardOutput = true,
                UseShellExecute = false,
            },
        };
        int reported = -1;
        using var firstSave = new ManualResetEventSlim();
        writer.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.StartsWith(SavedLine, StringComparison.Ordinal) == true)
            {
                Volatile.Write(ref reported, int.Parse(line.Data[SavedLine.Length..], CultureInfo.InvariantCulture));
                firstSave.Set();
            }
        };
        writer.Start();
        writer.BeginOutputReadLine();
        if (!firstSave.Wait(TimeSpan.FromSeconds(30)))
        {
            writer.Kill();
            throw new InvalidOperationException("The saving process never saved.");
        }

        Thread.Sleep(waitMilliseconds);
        writer.Kill();
        writer.WaitForExit();
        return Volatile.Read(ref reported);
    }

    private static Dictionary<string, object> Entries(string save, out bool isSound)
    {
        Dictionary<string, object> table = [];
        isSound = SaveFormat.Deserialize(File.ReadAllText(save), table);
        return table;
    }
}
