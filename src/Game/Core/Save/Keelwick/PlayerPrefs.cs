namespace Keelwick;

/// <summary>
/// The table of everything that is saved. It loads itself on first use and reaches the disk only in
/// <see cref="Flush"/>. A read with a default adds that default when the key is missing; a value of another type
/// than the one asked for reads as the default.
/// </summary>
public partial class PlayerPrefs
{
    private static Dictionary<string, object>? playerPrefsHashtable
    {
        get => Kept.playerPrefsHashtable;
        set => Kept.playerPrefsHashtable = value;
    }

    private static bool hashTableChanged
    {
        get => Kept.hashTableChanged;
        set => Kept.hashTableChanged = value;
    }

    protected PlayerPrefs()
    {
    }

    private static Dictionary<string, object> Table => playerPrefsHashtable ??= Load();

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetBool(string key, bool value) => Set(key, value);

    public static void SetLong(string key, long value) => Set(key, value);

    public static void SetULong(string key, uint value) => Set(key, value);

    public static void SetULong(string key, ulong value) => Set(key, value);

    public static string? GetString(string key) => Get<string>(key);

    public static int GetInt(string key) => Get<int>(key);

    public static uint GetUInt(string key) => Get<uint>(key);

    public static long GetLong(string key) => Get<long>(key);

    public static ulong GetULong(string key) => Get<ulong>(key);

    public static float GetFloat(string key) => Get<float>(key);

    public static bool GetBool(string key) => Get<bool>(key);

    public static string GetString(string key, string defaultValue) => GetOrAdd(key, defaultValue);

    public static int GetInt(string key, int defaultValue) => GetOrAdd(key, defaultValue);

    public static uint GetUInt(string key, uint defaultValue) => GetOrAdd(key, defaultValue);

    public static long GetLong(string key, long defaultValue) => GetOrAdd(key, defaultValue);

    public static ulong GetULong(string key, ulong defaultValue) => GetOrAdd(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => GetOrAdd(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue) => GetOrAdd(key, defaultValue);

    public static bool HasKey(string key) => Table.ContainsKey(key);

    public static void DeleteKey(string key) => Table.Remove(key);

    public static void DeleteAll() => Table.Clear();

    private static void Set(string key, object value)
    {
        Table[key] = value;
        hashTableChanged = true;
    }

    private static T? Get<T>(string key) => Table.GetValueOrDefault(key) is T value ? value : default;

    private static T GetOrAdd<T>(string key, T defaultValue)
        where T : notnull
    {
        if (!HasKey(key))
        {
            Set(key, defaultValue);
        }

        return Table[key] is T value ? value : defaultValue;
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public Dictionary<string, object>? playerPrefsHashtable;
        public bool hashTableChanged;
    }
}
