using Keelwick;
using Rubblewake.Content;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;
using Rubblewake.Host;

namespace Rubblewake.Playtest.Soak;

/// <summary>
/// Saves that cannot be written, and files in the save's place that are no save: the player must be told, once,
/// and neither a hang nor a full memory may come of them.
/// </summary>
public static class SaveTrouble
{
    private const string Save = "data";
    private const long SparseSize = 1200L << 20;

    // Enough for the longest reason that the notice gives.
    private const float ReadingSeconds = 5;

    /// <summary>Each case with what went wrong, or null.</summary>
    public static IEnumerable<(string Case, string? Problem)> Run()
    {
        (string, Func<string?>)[] cases =
        [
            ("a save folder that is a file", FolderIsAFile),
            ("a save folder whose path is too long", PathTooLong),
            ("a save that is a folder", SaveIsAFolder),
            ("a save linked to a file that has gone", DeadLink),
            ("a save linked to a file elsewhere", LiveLink),
            ("a save linked into a folder that has gone", LinkIntoGoneFolder),
            ("a save far too big to read", TooBig),
            ("a save that is a pipe", Pipe),
            ("a save linked to a device", Device),
            ("a bonus claimed with the clock ten years ahead", FutureBonus),
        ];
        foreach ((string name, Func<string?> check) in cases)
        {
            string? problem;
            try
            {
                // Whatever the save is, reading it must not hang the launch.
                var run = Task.Run(check);
                problem = run.Wait(TimeSpan.FromMinutes(2)) ? run.Result : "the launch hung";
            }
            catch (AggregateException error)
            {
                problem = error.InnerException!.ToString();
            }

            yield return (name, problem);
        }
    }

    /// <summary>A small screen's game with the desktop's host, which tells the player of a save that failed.</summary>
    public static WorldOptions LowEndOnDesktop => HeadlessGame.LowEnd with { Host = new DesktopHost() };

    /// <summary>For a save's set-up: a veteran's, with today's bonus from the host taken, so that play starts at home.</summary>
    public static void VeteranOnDesktop()
    {
        HeadlessGame.Veteran();
        (World.Current.Options.Host as DesktopHost)?.internalSetBonusDay();
    }

    /// <summary>
    /// Whether the player has been told why progress is not being saved: by a notice that came once and stayed long
    /// enough to be read, and in the quit dialog, which must not say that it is saved.
    /// </summary>
    public static string? Told(Simulation game, string reason)
    {
        if (PlayerPrefs.SaveProblem != reason)
        {
            return $"the game gave \"{PlayerPrefs.SaveProblem}\" as the reason, not \"{reason}\"";
        }

        game.Step(2);
        if (game.World.Options.Host is not DesktopHost { Overlay: var overlay })
        {
            return "the game had no host to tell the player";
        }

        if (overlay.LastToast is not { } notice || notice != UISaveWarning.SaveLine || !notice.Contains(reason))
        {
            return $"the notice said \"{overlay.LastToast}\"";
        }

        if (overlay.LastToastSeconds < ReadingSeconds)
        {
            return $"the notice was up for only {overlay.LastToastSeconds:F1} s";
        }

        for (float waited = 0; overlay.ToastText is not null && waited < 30; waited += 0.1f)
        {
            game.Run(0.1f);
        }

        int told = overlay.ToastsShown;
        GameData.SaveData();
        game.Step(2);
        if (overlay.ToastsShown != told && overlay.LastToast == notice)
        {
            return "the notice came again at the next save";
        }

        UIMain.Instance.QuitGameConfirm();
        game.Step(2);
        string quitLine = UIQuit.Instance.quitSaveLine.Text;
        UIQuit.Instance.OnClickQuitGameNoButton(null);
        return quitLine == UISaveWarning.SaveLine ? null : $"the quit dialog said \"{quitLine}\"";
    }

    private static string? FolderIsAFile()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"rubblewake-file-{Guid.NewGuid():N}");
        File.WriteAllText(folder, "not a folder");
        try
        {
            return PlayOn(folder, "its folder cannot be written to");
        }
        finally
        {
            File.Delete(folder);
        }
    }

    private static string? PathTooLong() =>
        PlayOn(Path.Combine(Path.GetTempPath(), new string('x', 300)), "its folder's path is too long");

    /// <summary>A game on a folder of its own, which cannot be written; its progress must stay in memory.</summary>
    private static string? PlayOn(string folder, string reason)
    {
        using var game = new Simulation(LowEndOnDesktop with { SaveFolder = folder });
        Catalog.Register();
        GameScene.Build();
        game.Run(3);
        GameData.SetCoin(GameData.coinNum + 500);
        int cash = GameData.coinNum;
        if (Told(game, reason) is { } problem)
        {
            return problem;
        }

        game.Run(1);
        return GameData.coinNum == cash ? null : $"the game lost the cash it could not save: {GameData.coinNum}";
    }

    private static string? SaveIsAFolder()
    {
        using var game = new HeadlessGame(LowEndOnDesktop, VeteranOnDesktop);
        File.Delete(game.SaveFile);
        Directory.CreateDirectory(Path.Combine(game.SaveFile, "photos"));
        game.Relaunch();
        game.Run(3);
        GameData.SetCoin(GameData.coinNum + 500);
        if (Told(game, "the save file cannot be replaced") is { } problem)
        {
            return problem;
        }

        // Once the folder has gone, the next save keeps the cash that could not be saved.
        int cash = GameData.coinNum;
        Directory.Delete(game.SaveFile, recursive: true);
        GameData.SaveData();
        string? afterwards = PlayerPrefs.SaveProblem;
        game.Relaunch();
        GameData.LoadData();
        return afterwards is not null ? "the save did not work again once it could"
            : GameData.coinNum != cash ? $"the save kept cash {GameData.coinNum}, not {cash}"
            : null;
    }

    private static string? DeadLink()
    {
        using var game = new HeadlessGame(HeadlessGame.LowEnd);
        string target = Path.Combine(game.SaveFolder, "elsewhere", "gone");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Delete(game.SaveFile);
        File.CreateSymbolicLink(game.SaveFile, target);
        game.Relaunch();
        game.Run(3);
        GameData.SetCoin(4321);
        return PlayerPrefs.SaveProblem is { } reason ? "the save was not written: " + reason
            : Directory.GetFiles(game.SaveFolder, "*.damaged*").Length > 0 ? "a missing file was kept as damaged"
            : !SaveEntries.IsLink(game.SaveFile) ? "the link was replaced"
            : !File.ReadAllText(target).Contains("cNN : 4321 :") ? "the link's target does not hold the save"
            : null;
    }

    // As when the disk that the save is linked to is not plugged in.
    private static string? LinkIntoGoneFolder()
    {
        using var game = new HeadlessGame(LowEndOnDesktop, VeteranOnDesktop);
        game.Reach(UIState.Home);
        File.Delete(game.SaveFile);
        File.CreateSymbolicLink(game.SaveFile, Path.Combine(game.SaveFolder, "unplugged", "save"));
        GameData.SetCoin(4321);
        return Told(game, "the save is linked into a folder that is missing")
            ?? (Directory.Exists(Path.Combine(game.SaveFolder, "unplugged")) ? "the link's folder was made" : null);
    }

    private static string? LiveLink()
    {
        using var game = new HeadlessGame(HeadlessGame.LowEnd, HeadlessGame.Veteran);
        string target = Path.Combine(game.SaveFolder, "synced", "save");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Move(game.SaveFile, target);
        File.CreateSymbolicLink(game.SaveFile, target);
        game.Relaunch();
        game.Reach(UIState.Home);
        GameData.SetCoin(4321);
        game.Relaunch();
        GameData.LoadData();
        return !SaveEntries.IsLink(game.SaveFile) ? "the link was replaced by a file"
            : GameData.coinNum != 4321 ? $"a relaunch through the link shows cash {GameData.coinNum}"
            : !File.ReadAllText(target).Contains("cNN : 4321 :") ? "the link's target does not hold the save"
            : null;
    }

    private static string? TooBig()
    {
        using var game = new HeadlessGame(HeadlessGame.LowEnd);
        using (var sparse = new FileStream(game.SaveFile, FileMode.Create))
        {
            sparse.SetLength(SparseSize);
        }

        long before = GC.GetTotalAllocatedBytes();
        game.Relaunch();
        game.Run(3);
        GameData.SetCoin(GameData.coinNum + 1);
        long read = GC.GetTotalAllocatedBytes() - before;
        string aside = game.SaveFile + ".damaged";
        return read > SparseSize / 4 ? $"the launch allocated {read >> 20} MB"
            : PlayerPrefs.SaveProblem is { } reason ? "the save was not written: " + reason
            : !File.Exists(aside) || new FileInfo(aside).Length != SparseSize ? "the big file was not kept aside whole"
            : new FileInfo(game.SaveFile).Length > 1 << 20 ? "the new save is not a save"
            : null;
    }

    private static string? Pipe()
    {
        using var game = new HeadlessGame(HeadlessGame.LowEnd);
        File.Delete(game.SaveFile);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", game.SaveFile))
        {
            mkfifo.WaitForExit();
        }

        game.Relaunch();
        game.Run(3);
        GameData.SetCoin(4321);
        return PlayerPrefs.SaveProblem is { } reason ? "the save was not written: " + reason
            : !File.ReadAllText(game.SaveFile).Contains("cNN : 4321 :") ? "the save did not take the pipe's place"
            : null;
    }

    private static string? Device()
    {
        using var game = new HeadlessGame(HeadlessGame.LowEnd);
        File.Delete(game.SaveFile);
        File.CreateSymbolicLink(game.SaveFile, "/dev/zero");
        game.Relaunch();
        game.Run(3);
        GameData.SetCoin(4321);
        string aside = game.SaveFile + ".damaged";
        return PlayerPrefs.SaveProblem is { } reason ? "the save was not written: " + reason
            : new FileInfo(aside).LinkTarget != "/dev/zero" ? "the link to the device was not kept aside"
            : SaveEntries.IsLink(game.SaveFile) || !File.ReadAllText(game.SaveFile).Contains("cNN : 4321 :")
                ? "the save is not a file of its own"
            : null;
    }

    /// <summary>
    /// A launch with the clock ten years ahead, then the real date again: the day's bonus is not paid twice, the
    /// next day's comes, and the sale and the daily achievements count down from today.
    /// </summary>
    private static string? FutureBonus()
    {
        string[] kept = [Save, "bonus"];
        // A player whom the sale still has something to offer.
        using var ahead = new HeadlessGame(
            HeadlessGame.LowEnd with { Host = new DesktopHost() }, HeadlessGame.SkipTutorial);
        ahead.Calendar.Advance(TimeSpan.FromDays(3650));
        ahead.Relaunch();
        ahead.Run(3);
        Platform.SetBonusDay();
        GameData.SaveData();

        using var today = new HeadlessGame(HeadlessGame.LowEnd with { Host = new DesktopHost() });
        foreach (string file in kept)
        {
            File.Copy(Path.Combine(ahead.SaveFolder, file), Path.Combine(today.SaveFolder, file), overwrite: true);
        }

        today.Relaunch();
        today.Run(3);
        var longestSale = TimeSpan.FromDays(2);
        var longestRenewal = TimeSpan.FromHours(32);
        if (GameData.IsSaleEnd)
        {
            return "the sale is over for a player who owns one monster";
        }

        if (Platform.GetBonusDayCount() >= 0)
        {
            return "the bonus claimed ten years ahead was offered again today";
        }

        if (UISale.GetTimeLeft() > longestSale.TotalSeconds
            || UIAchievementTiming.GetTimeLeft() > longestRenewal.TotalSeconds)
        {
            return $"the sale ends in {UISale.GetTimeLeft()} s and the achievements renew in "
                + $"{UIAchievementTiming.GetTimeLeft()} s";
        }

        today.Calendar.Advance(TimeSpan.FromDays(1));
        today.Relaunch();
        today.Run(3);
        return Platform.GetBonusDayCount() < 0 ? "the next day's bonus is held back by the claim ahead" : null;
    }
}
