using System.Security.Cryptography;
using Rubblewake.Game.Core.Save;

namespace Keelwick;

public partial class PlayerPrefs
{
    public const string PlainFile = "data";
    public const string LegacyFile = "sedata";

    private const string KeepingDamaged = "keeping the damaged save";
    private const string Saving = "saving";
    private const string DamagedSuffix = ".damaged";

    /// <summary>
    /// Files that could not be read in full, each copied aside before anything replaces it; or moved aside, when it
    /// is too big to copy or no file at all.
    /// </summary>
    private static Dictionary<string, bool> damagedFiles => KeptFiles.damagedFiles;

    private static string fileName
    {
        get => KeptFiles.fileName;
        set => KeptFiles.fileName = value;
    }

    private static string secureFileName
    {
        get => KeptFiles.secureFileName;
        set => KeptFiles.secureFileName = value;
    }

    private static bool wasEncrypted
    {
        get => KeptFiles.wasEncrypted;
        set => KeptFiles.wasEncrypted = value;
    }

    private static bool securityModeEnabled
    {
        get => KeptFiles.securityModeEnabled;
        set => KeptFiles.securityModeEnabled = value;
    }

    /// <summary>
    /// Why the last save did not reach the disk, in words for the player; null while saving works. What could not be
    /// written stays in memory, and every later save tries again.
    /// </summary>
    public static string? SaveProblem
    {
        get => KeptFiles.saveProblem;
        private set => KeptFiles.saveProblem = value;
    }

    /// <summary>Writes the table, once anything in it has changed. A failure leaves the old file whole.</summary>
    public static void Flush()
    {
        string target = ActiveFile();
        if (!hashTableChanged)
        {
            return;
        }

        try
        {
            string text = SaveFormat.Serialize(Table);
            KeepDamagedFiles();
            SafeFile.Write(target, securityModeEnabled ? LegacyCipher.Encrypt(text) : text);

            // A legacy file that could not be read is not ours to delete.
            if (securityModeEnabled || wasEncrypted)
            {
                File.Delete(securityModeEnabled ? fileName : secureFileName);
            }

            wasEncrypted |= securityModeEnabled;
            if (SaveProblem is not null)
            {
                Log.Info("PlayerPrefs: saving works again: " + target);
                (SaveProblem, KeptFiles.lastFailure) = (null, null);
            }
        }
        catch (Exception error) when (SafeFile.IsDiskError(error) || error is CryptographicException)
        {
            Report(error as SaveStepException ?? new SaveStepException(Saving, error));
        }
    }

    public static void DeleteFile()
    {
        if (File.Exists(ActiveFile()))
        {
            File.Delete(ActiveFile());
        }
    }

    public static bool IsFileExist()
    {
        SetUp();
        return File.Exists(fileName);
    }

    public static bool WasReadPlayerPrefsFileEncrypted()
    {
        SetUp();
        return wasEncrypted;
    }

    public static void EnableEncryption(bool enabled)
    {
        SetUp();
        securityModeEnabled = enabled;
    }

    private static void SetUp() => _ = Table;

    private static string ActiveFile()
    {
        SetUp();
        return securityModeEnabled ? secureFileName : fileName;
    }

    private static Dictionary<string, object> Load()
    {
        string folder = GameData.SetPlayerPerfsPath();
        (fileName, secureFileName) = (Path.Combine(folder, PlainFile), Path.Combine(folder, LegacyFile));
        Log.Info("PlayerPrefs: fileName=" + fileName);

        // An empty legacy file holds nothing to migrate, and must not stand in for a plain save that does.
        if (Read(secureFileName, LegacyCipher.Decrypt) is { Count: > 0 } legacy)
        {
            wasEncrypted = true;
            return legacy;
        }

        // It stays where it is, so it needs no copy.
        damagedFiles.Remove(secureFileName);
        return Read(fileName, text => text) ?? [];
    }

    /// <summary>Every readable entry; null when the file is missing or nothing can be made of it.</summary>
    private static Dictionary<string, object>? Read(string path, Func<string, string> decode)
    {
        SaveEntry entry = SaveEntries.Of(path);
        if (entry is SaveEntry.Missing or SaveEntry.Folder || entry == SaveEntry.Empty && !SaveEntries.IsLink(path))
        {
            return null;
        }

        Dictionary<string, object> table = [];
        try
        {
            byte[] bytes = entry == SaveEntry.Readable ? SaveEntries.ReadBounded(path) : [];
            if (bytes.Length > SaveEntries.LargestSave || entry != SaveEntry.Readable)
            {
                Log.Warning($"PlayerPrefs: {path} is no save that can be read, and is put aside: {entry}");
                damagedFiles[path] = true;
                return null;
            }

            if (SaveFormat.Deserialize(decode(new StreamReader(new MemoryStream(bytes)).ReadToEnd()), table))
            {
                return table;
            }
        }
        catch (Exception error) when (SafeFile.IsDiskError(error) || error is FormatException or CryptographicException)
        {
            Log.Warning($"PlayerPrefs: cannot read {path}: {error.Message}");
        }

        damagedFiles.TryAdd(path, false);
        return table.Count > 0 ? table : null;
    }

    // Moved rather than copied when a copy cannot be made, since the save that follows would replace it.
    private static void KeepDamagedFiles()
    {
        foreach ((string path, bool isMoved) in damagedFiles.ToArray())
        {
            if ((isMoved || !TryCopyAside(path)) && (File.Exists(path) || SaveEntries.IsLink(path)))
            {
                try
                {
                    SafeFile.MoveAside(path, DamagedSuffix);
                }
                catch (Exception error) when (SafeFile.IsDiskError(error))
                {
                    throw new SaveStepException(KeepingDamaged, error);
                }
            }

            damagedFiles.Remove(path);
        }
    }

    private static bool TryCopyAside(string path)
    {
        try
        {
            if (SaveEntries.Of(path) == SaveEntry.Readable)
            {
                SafeFile.CopyAside(path, DamagedSuffix);
            }

            return true;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            return false;
        }
    }

    /// <summary>Logs a failure the first time it comes, and tells the player why progress is not being saved.</summary>
    private static void Report(SaveStepException failure)
    {
        string what = $"{failure.Step}: {failure.Message}";
        SaveProblem = failure.Reason;
        if (KeptFiles.lastFailure != what)
        {
            KeptFiles.lastFailure = what;
            Log.Warning($"PlayerPrefs::Flush() {failure.Step} failed: {fileName}");
            Log.Warning($"PlayerPrefs: the save is kept in memory until it can be written: {what}");
        }
    }

    private static FilesState KeptFiles => WorldState<FilesState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class FilesState
    {
        public readonly Dictionary<string, bool> damagedFiles = [];
        public string fileName = "";
        public string secureFileName = "";
        public bool wasEncrypted;
        public bool securityModeEnabled;
        public string? saveProblem;
        public string? lastFailure;
    }
}
