using System.Security.Cryptography;
using Rubblewake.Game.Core.Save;

namespace Keelwick;

public partial class PlayerPrefs
{
    public const string PlainFile = "data";
    public const string LegacyFile = "sedata";

    /// <summary>Files that could not be read in full. Each is copied aside before anything replaces it.</summary>
    private static HashSet<string> damagedFiles => KeptFiles.damagedFiles;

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
        }
        catch (Exception error) when (SafeFile.IsDiskError(error) || error is CryptographicException)
        {
            Log.Warning("PlayerPrefs::Flush() opening file for writing failed: " + fileName);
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
        if (!File.Exists(path))
        {
            return null;
        }

        Dictionary<string, object> table = [];
        try
        {
            if (SaveFormat.Deserialize(decode(File.ReadAllText(path)), table))
            {
                return table;
            }
        }
        catch (Exception error) when (SafeFile.IsDiskError(error) || error is FormatException or CryptographicException)
        {
            Log.Warning($"PlayerPrefs: cannot read {path}: {error.Message}");
        }

        damagedFiles.Add(path);
        return table.Count > 0 ? table : null;
    }

    private static void KeepDamagedFiles()
    {
        foreach (string path in damagedFiles.Where(File.Exists))
        {
            SafeFile.CopyAside(path, ".damaged");
        }

        damagedFiles.Clear();
    }

    private static FilesState KeptFiles => WorldState<FilesState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class FilesState
    {
        public readonly HashSet<string> damagedFiles = [];
        public string fileName = "";
        public string secureFileName = "";
        public bool wasEncrypted;
        public bool securityModeEnabled;
    }
}
