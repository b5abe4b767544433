using Keelwick;
using Rubblewake.Game.Core.Host;

namespace Rubblewake.Game.Core.Save;

/// <summary>
/// Everything the player keeps between runs. Setters change both the copy here and the store; only those that say so
/// write the file as well. Values that a damaged save puts out of range load as the nearest valid one.
/// </summary>
public static partial class GameData
{
    private const string COIN_NUM = "cNN";
    private const string DAMAGE = "dagRcd";
    private const string DESTROYED_BUILDING = "desBld";
    private const string DESTROYED_CAR = "desCar";
    private const string DESTROYED_CHARIOT = "desCrt";
    private const string DESTROYED_AIRPLANE = "desAir";
    private const string COLLECTED_COIN = "colldcn";
    private const string DEATH_COUNT = "deathCNT";
    private const int StartingCash = 100;

    /// <summary>Far above what play can reach, and low enough that adding a reward cannot overflow.</summary>
    private const int HighestCount = 2_000_000_000;

    public static readonly ImmutableArray<string> msg =
        ["Not Support!", "You should be connected to the Internet!", "Purchase successfully!"];

    /// <summary>The best damage score of a round.</summary>
    public static ulong damage
    {
        get => Kept.damage;
        set => Kept.damage = value;
    }

    // Lifetime totals. Chariots are the hostile road vehicles, and every round that ends counts as a death.
    public static int destroyedBuilding
    {
        get => Kept.destroyedBuilding;
        set => Kept.destroyedBuilding = value;
    }

    public static int destroyedCar
    {
        get => Kept.destroyedCar;
        set => Kept.destroyedCar = value;
    }

    public static int destroyedChariot
    {
        get => Kept.destroyedChariot;
        set => Kept.destroyedChariot = value;
    }

    public static int destroyedAirplane
    {
        get => Kept.destroyedAirplane;
        set => Kept.destroyedAirplane = value;
    }

    public static int collectedCoin
    {
        get => Kept.collectedCoin;
        set => Kept.collectedCoin = value;
    }

    public static int deathCount
    {
        get => Kept.deathCount;
        set => Kept.deathCount = value;
    }

    private static bool isInit
    {
        get => Kept.isInit;
        set => Kept.isInit = value;
    }

    /// <summary>The cash balance.</summary>
    public static int coinNum
    {
        get => Kept.coinNum;
        set => Kept.coinNum = value;
    }

    /// <summary>Loads everything, for whichever caller comes first.</summary>
    public static void LoadData()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        GetArchitectureInfo();
        GetCameraView();
        GetSaleState();
        GetGuideState();
        GetSetting();
        GetRate();
        GetCoin();
        GetMonsterData();
        GetStageData();
        GetStatistic();
        GetFirstLogin();
        GetMoreGamesState();
        GetGuideSkillName();
        GetAchievement();
    }

    public static void SaveData() => PlayerPrefs.Flush();

    public static void ClearData()
    {
        PlayerPrefs.DeleteAll();
        SaveData();
    }

    public static void DeleteFile() => PlayerPrefs.DeleteFile();

    /// <summary>The save's folder: the host's own if a save is already there, otherwise the engine's.</summary>
    public static string SetPlayerPerfsPath()
    {
        (string oldPath, string newPath) = (Platform.GetInternalPath(), Device.SaveFolder);
        bool useOldPath = oldPath.Length > 0
            && (File.Exists(Path.Combine(oldPath, PlayerPrefs.PlainFile))
                || File.Exists(Path.Combine(oldPath, PlayerPrefs.LegacyFile)));
        Log.Info($"PlayerPrefs: useOldPath={useOldPath}  oldPath={oldPath} newPath={newPath}");
        return useOldPath ? oldPath : newPath;
    }

    /// <summary>Writes the file, so a purchase stores what was bought first and pays last.</summary>
    public static void SetCoin(int num)
    {
        PlayerPrefs.SetInt(COIN_NUM, coinNum = Math.Min(num, HighestCount));
        SaveData();
    }

    public static void SetStatistic()
    {
        PlayerPrefs.SetULong(DAMAGE, damage);
        PlayerPrefs.SetInt(DESTROYED_BUILDING, destroyedBuilding);
        PlayerPrefs.SetInt(DESTROYED_CAR, destroyedCar);
        PlayerPrefs.SetInt(DESTROYED_CHARIOT, destroyedChariot);
        PlayerPrefs.SetInt(DESTROYED_AIRPLANE, destroyedAirplane);
        PlayerPrefs.SetInt(COLLECTED_COIN, collectedCoin);
        PlayerPrefs.SetInt(DEATH_COUNT, deathCount);
    }

    private static int AsCount(int stored) => Math.Clamp(stored, 0, HighestCount);

    private static void GetCoin() => coinNum = AsCount(PlayerPrefs.GetInt(COIN_NUM, StartingCash));

    private static void GetStatistic()
    {
        damage = PlayerPrefs.GetULong(DAMAGE);
        destroyedBuilding = AsCount(PlayerPrefs.GetInt(DESTROYED_BUILDING));
        destroyedCar = AsCount(PlayerPrefs.GetInt(DESTROYED_CAR));
        destroyedChariot = AsCount(PlayerPrefs.GetInt(DESTROYED_CHARIOT));
        destroyedAirplane = AsCount(PlayerPrefs.GetInt(DESTROYED_AIRPLANE));
        collectedCoin = AsCount(PlayerPrefs.GetInt(COLLECTED_COIN));
        deathCount = AsCount(PlayerPrefs.GetInt(DEATH_COUNT));
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public ulong damage;
        public int destroyedBuilding;
        public int destroyedCar;
        public int destroyedChariot;
        public int destroyedAirplane;
        public int collectedCoin;
        public int deathCount;
        public bool isInit;
        public int coinNum;
    }
}
