using System.Diagnostics;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Playtest.Soak;

/// <summary>
/// Plays on while the save folder cannot be written, on a small file system of its own that is filled up or made
/// read-only, and checks that the save from before is still whole and loads. Mounting needs root.
/// </summary>
public static class SaveFaults
{
    public const string FullDisk = "a full disk";
    public const string ReadOnly = "a read-only folder";

    /// <summary>
    /// A save file that cannot be replaced, as on Windows while another program, such as a backup, holds it open:
    /// here it is made immutable, which refuses the replace in the same step.
    /// </summary>
    public const string Held = "a save file that cannot be replaced";

    private const string Size = "2m";

    // What each fault refuses, and what the player is told of it.
    private static readonly Dictionary<string, (string Step, string Reason)> Refusals = new()
    {
        [FullDisk] = (SafeFile.WritingDraft, "the disk is full"),
        [ReadOnly] = (SafeFile.OpeningDraft, "the disk is read-only"),
        [Held] = (SafeFile.Replacing, "the save file cannot be replaced"),
    };

    /// <summary>Null when no earlier progress was lost, otherwise what went wrong.</summary>
    public static string? Run(string fault)
    {
        string disk = Directory.CreateTempSubdirectory("rubblewake-disk-").FullName;
        if (Mount("-t", "tmpfs", "-o", "size=" + Size, "tmpfs", disk) is { } refusal)
        {
            Directory.Delete(disk);
            return $"cannot mount a file system to fill: {refusal}";
        }

        try
        {
            return PlayOnBrokenDisk(disk, fault);
        }
        finally
        {
            Mount("-o", "remount,rw", disk);
            Mount("-u", disk);
            Directory.Delete(disk, recursive: true);
        }
    }

    private static string? PlayOnBrokenDisk(string disk, string fault)
    {
        // The harness makes its save folder among the temporary files.
        string? temporary = Environment.GetEnvironmentVariable("TMPDIR");
        Environment.SetEnvironmentVariable("TMPDIR", disk);
        HeadlessGame game;
        try
        {
            game = new HeadlessGame(SaveTrouble.LowEndOnDesktop, () =>
            {
                SaveTrouble.VeteranOnDesktop();
                GameData.SetRate();
            });
        }
        finally
        {
            Environment.SetEnvironmentVariable("TMPDIR", temporary);
        }

        try
        {
            return PlayOn(game, disk, fault);
        }
        finally
        {
            Mount("-o", "remount,rw", disk);
            Run("chattr", "-i", game.SaveFile);
            game.Dispose();
        }
    }

    private static string? PlayOn(HeadlessGame game, string disk, string fault)
    {
        game.Reach(UIState.Home);
        byte[] before = File.ReadAllBytes(game.SaveFile);
        Progress earlier = Progress.InFile(game.SaveFile);
        string filler = Path.Combine(disk, "filler");
        if (fault == FullDisk)
        {
            Fill(filler);
        }
        else if (fault == Held && Run("chattr", "+i", game.SaveFile) is { } refusal)
        {
            return "cannot make the save immutable: " + refusal;
        }
        else if (fault == ReadOnly && Mount("-o", "remount,ro", disk) is { } readOnlyRefusal)
        {
            return "cannot make the folder read-only: " + readOnlyRefusal;
        }

        if (fault == ReadOnly && OneCopyOnly(game.SaveFolder) is { } twoCopies)
        {
            return twoCopies;
        }

        // A round won, a purchase and a trip home each try to save.
        game.LoadIntoStage(1);
        game.SmashTargets();
        game.Reach(UIState.GameOver);
        GameData.SetCoin(GameData.coinNum + 1000);
        game.Tap(UIMain.Instance.gameOver.homeButtonOnGameOver);
        game.Reach(UIState.Home);
        (string step, string reason) = Refusals[fault];
        string failure = $"PlayerPrefs::Flush() {step} failed: ";
        if (!game.Complaints.Any(line => line.StartsWith(failure, StringComparison.Ordinal)))
        {
            return $"the game did not find that {step} failed: [{string.Join(" / ", game.Complaints)}]";
        }

        string[] expected = [failure, $"PlayerPrefs: the save is kept in memory until it can be written: {step}: "];
        if (game.Complaints.FirstOrDefault(line => !expected.Any(line.StartsWith)) is { } complaint)
        {
            return "the log has an unexpected complaint: " + complaint;
        }

        if (SaveTrouble.Told(game, reason) is { } untold)
        {
            return untold;
        }

        if (!File.ReadAllBytes(game.SaveFile).AsSpan().SequenceEqual(before))
        {
            return "the save from before was changed";
        }

        game.Relaunch();
        game.Reach(UIState.Home);
        if (!Progress.InGame().Agrees(earlier))
        {
            return $"a relaunch lost progress: before {earlier}, after {Progress.InGame()}";
        }

        game.Go("STAGES", UIState.Stage);

        // Once there is room again, the next save goes through.
        if (fault == FullDisk)
        {
            File.Delete(filler);
        }
        else if (fault == Held)
        {
            Run("chattr", "-i", game.SaveFile);
        }
        else
        {
            Mount("-o", "remount,rw", disk);
        }

        GameData.SetCoin(GameData.coinNum + 1);
        game.Relaunch();
        GameData.LoadData();
        return GameData.coinNum == earlier.Cash + 1 ? null : "the first save after the fault did not keep its cash";
    }

    // A folder that takes no lock file still keeps a second copy of the game off it.
    private static string? OneCopyOnly(string folder)
    {
        using Rubblewake.Desktop.SaveFolderLock? first = Rubblewake.Desktop.SaveFolderLock.Take(folder);
        using Rubblewake.Desktop.SaveFolderLock? second = Rubblewake.Desktop.SaveFolderLock.Take(folder);
        return first is null ? "the first copy on the read-only folder was refused"
            : second is not null ? "a second copy could play beside the first on the read-only folder"
            : null;
    }

    /// <summary>Writes until the disk refuses, then leaves the file as it stands.</summary>
    private static void Fill(string path)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Runs mount or umount; null when it worked, otherwise its complaint.</summary>
    private static string? Mount(params string[] arguments) => arguments is ["-u", .. var rest]
        ? Run("umount", rest)
        : Run("mount", arguments);

    /// <summary>Runs a command; null when it worked, otherwise its complaint.</summary>
    private static string? Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command)
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using Process process = Process.Start(start)!;
            string error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : error.Trim();
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            return error.Message;
        }
    }
}
