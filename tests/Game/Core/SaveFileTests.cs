/*
 * Tests the save file from its text format to its replacement on disk. PlayerPrefs holds the
 * entries in memory and flushes them to the file, and GameData loads and stores the game's values
 * on top of it. A typical test writes a file, loads it, changes the coins to force a save and
 * relaunches, so that what is read back comes from disk. xUnit makes a new instance for each test
 * case, which therefore has a simulation of its own until Dispose.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Keelwick;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Tests.Game.Core;

public sealed class SaveFileTests : IDisposable
{
    private const string Cash = "cNN : 750 : System.Int32";

    private readonly SavingSimulation sim = new(new WorldOptions { DeviceId = "abcdef" });

    private string LegacyFile => Path.Combine(sim.SaveFolder, "sedata");

    public void Dispose() => sim.Dispose();

    [Fact]
    public void AnyTableSurvivesAWriteAndAReadUnderACommaCulture()
    {
        // The characters include the format's separators and escape sign, a line break and a
        // letter outside ASCII, so escaping is tried in keys and values alike.
        Gen<string> text = Gen.String[Gen.Char["a é\\;:,\n"], 0, 8];
        Gen<object> value = Gen.OneOf(
            Boxed(text), Boxed(Gen.Int), Boxed(Gen.UInt), Boxed(Gen.Long), Boxed(Gen.ULong), Boxed(Gen.Bool),
            Boxed(Gen.Int[-99999, 99999].Select(thousandths => thousandths / 1000f)));
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        Gen.Select(text, value).Array[0, 12].Sample(entries =>
        {
            // The current culture belongs to a thread and CsCheck runs samples on several, so it
            // has to be set inside the sample.
            CultureInfo.CurrentCulture = comma;
            Dictionary<string, object> table = entries.DistinctBy(entry => entry.Item1).ToDictionary();
            Dictionary<string, object> read = [];
            Assert.True(SaveFormat.Deserialize(SaveFormat.Serialize(table), read));
            Assert.Equal(table, read);
        });

        static Gen<object> Boxed<T>(Gen<T> values) => values.Select(item => (object)item!);
    }

    [Fact]
    public void TheFileHoldsEscapedEntriesOnOneLineAndOnlyWhatWasFlushed()
    {
        PlayerPrefs.SetString(@"a\:b", "x;y");
        // Reading with a default stores that default, so Sound reaches the file, while GetInt
        // without one adds nothing for an absent key.
        PlayerPrefs.GetFloat("Sound", 0.5f);
        PlayerPrefs.GetInt("absent");
        PlayerPrefs.Flush();
        PlayerPrefs.SetInt("late", 1);
        Assert.Equal(@"a\\\:b : x\;y : System.String ; Sound : 0.5 : System.Single", File.ReadAllText(sim.SaveFile));

        sim.Relaunch();
        Assert.Equal(("x;y", false), (PlayerPrefs.GetString(@"a\:b"), PlayerPrefs.HasKey("late")));
    }

    /// <summary>
    /// 100 is the cash that loads when the save gives none. A value of the wrong type falls back to
    /// it without counting as damage, whereas a cut type name does count, and the entries around it
    /// still load. Of two cNN entries the first wins: 750, not 1.
    /// </summary>
    [Theory]
    [InlineData("", 100, false)]
    [InlineData(Cash + "\r\n", 750, false)]
    [InlineData("cNN : many : System.String", 100, false)]
    [InlineData(Cash + " ; lv_0 : 3 : System.In", 750, true)]
    [InlineData("Sound : NaN : System.Single ; stray ; " + Cash + " ; cNN : 1 : System.Int32", 750, true)]
    [InlineData("\0\u0001\u00ff\u00fe : \0", 100, true)]
    public void ADamagedSaveLoadsWhatItCanAndIsKept(string text, int cash, bool isKept)
    {
        byte[] bytes = Encoding.Latin1.GetBytes(text);
        File.WriteAllBytes(sim.SaveFile, bytes);
        GameData.LoadData();
        Assert.Equal(cash, GameData.coinNum);

        GameData.SetCoin(5);
        GameData.SetCoin(6);
        // Two saves must leave a single copy, holding the bytes as they were before the first of
        // them.
        Assert.Equal(isKept ? [bytes] : [], Directory.GetFiles(sim.SaveFolder, "*.damaged*").Select(File.ReadAllBytes));
        sim.Relaunch();
        Assert.Equal(6, PlayerPrefs.GetInt("cNN"));
    }

    [Fact]
    public void ValuesThatWouldIndexOutOfATableLoadAsTheNearestValidOnes()
    {
        (string, int)[] stored =
        [
            ("lv_0", 12), ("lv_1", -3), ("lv_3", 99), ("curStg", 900),
            ("acheNo_0_1", 1), ("acheNo_0_2", 77), ("acheNo_0_5", 1),
        ];
        // Levels are held between 1 and 20, so -3 becomes 1 and 99 becomes 20, while the missing
        // lv_2 loads as 1. Among the achievement kinds 77 is out of range and the second 1 is a
        // repeat, so slots 2 and 5 get the unused kinds 2 and 5.
        Array.ForEach(stored, entry => PlayerPrefs.SetInt(entry.Item1, entry.Item2));
        GameData.LoadData();
        Assert.Equal([12, 1, 1, 20], GameData.level);
        Assert.Equal(60, GameData.curStage);
        Assert.Equal(Enumerable.Range(0, 10), GameData.achievementProgress[0].Select(entry => entry.No));
    }

    [Fact]
    public void ALostAchievementKindKeepsEveryProgressWithItsOwnKind()
    {
        GameData.LoadData();
        // Kinds 0 and 5 trade slots, so a lost kind in slot 0 cannot be restored from the slot
        // number. The loader must find that 5 is the one kind the other nine slots lack, and store
        // it again.
        AchievementProgress[] entries = GameData.achievementProgress[0];
        (entries[0].No, entries[5].No) = (5, 0);
        GameData.SetAchievement(0);
        GameData.SetAchievementProgress(0, 0, 0.5f);
        PlayerPrefs.DeleteKey("acheNo_0_0");
        PlayerPrefs.Flush();

        sim.Relaunch();
        GameData.LoadData();
        Assert.Equal((5, 0.5f), (GameData.achievementProgress[0][0].No, GameData.achievementProgress[0][0].Progress));
        Assert.Equal(5, PlayerPrefs.GetInt("acheNo_0_0"));
    }

    // What stands in the save's place: a folder where the file should be, a folder where the folder should be, and a
    // link to a folder that has gone. Each refuses the save until it is mended, and the next save then goes through.
    [Theory]
    [InlineData("data", "the save file cannot be replaced")]
    [InlineData("data.tmp", "its folder cannot be written to")]
    [InlineData("", "its folder cannot be written to")]
    public void ASaveThatCannotBeWrittenIsReportedKeptInMemoryAndWrittenOnceItCanBe(string obstacle, string reason)
    {
        GameData.LoadData();
        string path = Path.Combine(sim.SaveFolder, obstacle);
        if (obstacle.Length > 0)
        {
            Directory.CreateDirectory(Path.Combine(path, "photos"));
        }
        else
        {
            Directory.Delete(sim.SaveFolder, recursive: true);
            File.WriteAllText(sim.SaveFolder, "a file");
        }

        GameData.SetCoin(1234);
        GameData.SetCoin(1235);
        Assert.Equal(reason, PlayerPrefs.SaveProblem);
        // Two failed saves make two complaints, while the coins stay in memory for the save that
        // succeeds.
        Assert.Equal(2, sim.Complaints.Count(line => line.StartsWith("PlayerPrefs", StringComparison.Ordinal)));

        if (obstacle.Length > 0)
        {
            Directory.Delete(path, recursive: true);
        }
        else
        {
            File.Delete(sim.SaveFolder);
        }

        GameData.SaveData();
        Assert.Null(PlayerPrefs.SaveProblem);
        sim.Relaunch();
        Assert.Equal(1235, PlayerPrefs.GetInt("cNN"));
    }

    [Fact]
    public void ALinkedSaveIsWrittenThroughAndADeadLinkMakesItsTarget()
    {
        string synced = Directory.CreateDirectory(Path.Combine(sim.SaveFolder, "synced")).FullName;
        File.WriteAllText(Path.Combine(synced, "save"), Cash);
        File.CreateSymbolicLink(sim.SaveFile, Path.Combine(synced, "save"));
        GameData.LoadData();
        Assert.Equal(750, GameData.coinNum);
        GameData.SetCoin(751);
        // A save must change the target and leave the link a link, or the synced file would go
        // stale.
        Assert.NotNull(new FileInfo(sim.SaveFile).LinkTarget);
        Assert.Contains("cNN : 751 :", File.ReadAllText(Path.Combine(synced, "save")));

        // A link without its target counts as a missing save and not a damaged one, and the next
        // save creates the target through it.
        File.Delete(Path.Combine(synced, "save"));
        sim.Relaunch();
        GameData.LoadData();
        GameData.SetCoin(752);
        Assert.Null(PlayerPrefs.SaveProblem);
        Assert.Contains("cNN : 752 :", File.ReadAllText(Path.Combine(synced, "save")));
        Assert.Empty(Directory.GetFiles(sim.SaveFolder, "*.damaged*"));
    }

    [Fact]
    public void ASaveFarTooBigIsMovedAsideUnread()
    {
        using (var sparse = new FileStream(sim.SaveFile, FileMode.Create))
        {
            sparse.SetLength(SaveEntries.LargestSave + 1);
        }

        // Reading the file into memory would allocate at least its size on this thread, so staying
        // under a quarter shows that it was left unread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        GameData.LoadData();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, SaveEntries.LargestSave / 4);
        Assert.Equal(100, GameData.coinNum);

        GameData.SetCoin(5);
        Assert.Equal(SaveEntries.LargestSave + 1, new FileInfo(sim.SaveFile + ".damaged").Length);
        Assert.Contains("cNN : 5 :", File.ReadAllText(sim.SaveFile));
    }

    [Fact]
    public void ALegacySaveWinsAndIsDeletedOnlyOnceItsSuccessorIsWritten()
    {
        WriteLegacySave();
        File.WriteAllText(sim.SaveFile, "cNN : 1 : System.Int32");
        GameData.LoadData();
        Assert.Equal(750, GameData.coinNum);

        // A folder in the draft's place makes the write fail, even for a user whom no permission stops.
        DirectoryInfo obstacle = Directory.CreateDirectory(sim.SaveFile + ".tmp");
        GameData.SaveData();
        Assert.Contains(
            "PlayerPrefs::Flush() opening file for writing failed: " + sim.SaveFile, sim.Complaints);
        // The failed write must leave both files as they were, since the legacy one is still the
        // only place on disk that holds 750.
        Assert.Equal(("cNN : 1 : System.Int32", true), (File.ReadAllText(sim.SaveFile), File.Exists(LegacyFile)));

        obstacle.Delete();
        GameData.SaveData();
        Assert.Contains(Cash, File.ReadAllText(sim.SaveFile));
        Assert.False(File.Exists(LegacyFile));
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("")]
    public void AnUnreadableLegacySaveFallsBackToThePlainOneAndStays(string legacy)
    {
        File.WriteAllText(LegacyFile, legacy);
        File.WriteAllText(sim.SaveFile, Cash);
        GameData.LoadData();
        GameData.SaveData();
        // The save succeeded, yet the legacy file stays, because its contents were not what was
        // loaded and saved.
        Assert.Equal((750, true), (GameData.coinNum, File.Exists(LegacyFile)));
    }

    [Fact]
    public void ARelaunchKeepsWhatWasSavedAndNothingElse()
    {
        GameData.LoadData();
        GameData.SetLock(2, false);
        GameData.SetCoin(4321);
        GameData.SetSP(0, 9);
        // The points come after the save that SetCoin makes, and the progress is set in its field
        // alone, so neither reaches the file and both load as 0.
        GameData.lastDailyOnlineProgress[0] = 0.5f;

        sim.Relaunch();
        GameData.LoadData();
        Assert.Equal((4321, 0f), (GameData.coinNum, GameData.lastDailyOnlineProgress[0]));
        Assert.Equal([false, true, false, true], GameData.isLocked);
        Assert.Equal([0, 1, 1, 1], GameData.sp);
    }

    private void WriteLegacySave()
    {
        // The legacy key is this setting followed by the first four characters of the simulation's
        // device id, which gives the eight bytes that DES needs; the same bytes serve as the
        // initialization vector. Changing the id or the setting alone makes the file unreadable.
        AppContext.SetData(LegacyCipher.KeySetting, "test");
        using var cipher = DES.Create();
        cipher.Key = "testabcd"u8.ToArray();
        byte[] encrypted = cipher.EncryptCbc(Encoding.UTF8.GetBytes(Cash), cipher.Key);
        File.WriteAllText(LegacyFile, Convert.ToBase64String(encrypted));
    }
}
