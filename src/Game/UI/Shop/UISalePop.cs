using Keelwick;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Game.UI.Shop;

/// <summary>Decides when the sale opens by itself: a few set times a day, and after every so many stages.</summary>
public sealed class UISalePop() : LimitedTime("isFirstSalePop", "salePopTime")
{
    private const string MainPopKey = "SpmnCnt";
    private const string StorePopKey = "SpsrCnt";
    private const string LaunchesKey = "SpslCnt";
    private const int LaunchWithSale = 2;

    public int maxFailCnt = 3;
    public int maxSuccessCnt = 10;

    private int stageFailCnt;
    private int stageSuccessCnt;

    public static UISalePop Instance
    {
        get => Kept.Instance;
        private set => Kept.Instance = value;
    }

    public override void Init()
    {
        if (IsFirst || !GetLimitedTime())
        {
            SetLimitedTime(1, 0);
            ResetDay();
        }

        UpdateTime();
    }

    /// <summary>Starts the day's counts afresh once midnight has passed.</summary>
    public void UpdateTime()
    {
        if (Deadline.IsBeyond(TimeSpan.FromDays(1)))
        {
            SetLimitedTime(1, 0);
        }

        if (GetTimeLeft() <= 0)
        {
            Deadline.RollForward(days: 1);
            ResetDay();
        }
    }

    /// <summary>True once a day. Asking uses that once up.</summary>
    public bool IsPopOnMain() => TakeDailyPop(MainPopKey);

    /// <inheritdoc cref="IsPopOnMain"/>
    public bool IsPopOnStore() => TakeDailyPop(StorePopKey);

    public bool IsPopSale() => GetSalePop() == LaunchWithSale;

    /// <summary>Counts a failed stage, and says whether it is the one to offer the sale.</summary>
    public bool IsPopOnStageFail() => CountRound(ref stageFailCnt, maxFailCnt);

    /// <summary>The same for a cleared stage.</summary>
    public bool IsPopOnStageSuccess() => CountRound(ref stageSuccessCnt, maxSuccessCnt);

    public int GetMainPop() => PlayerPrefs.GetInt(MainPopKey);

    public int GetStorePop() => PlayerPrefs.GetInt(StorePopKey);

    /// <summary>Today's launches.</summary>
    public int GetSalePop() => PlayerPrefs.GetInt(LaunchesKey);

    public void AddMainPop() => Store(MainPopKey, GetMainPop() + 1);

    public void AddStorePop() => Store(StorePopKey, GetStorePop() + 1);

    public void AddSalePop()
    {
        if (GetTimeLeft() > 0)
        {
            Store(LaunchesKey, GetSalePop() + 1);
        }
    }

    public void ResetMainPop() => Store(MainPopKey, 0);

    public void ResetStorePop() => Store(StorePopKey, 0);

    public void ResetSalePop() => Store(LaunchesKey, 0);

    public void AddStageFail() => stageFailCnt++;

    public void ResetStageFail() => stageFailCnt = 0;

    public void AddStageSuccess() => stageSuccessCnt++;

    public void ResetStageSuccess() => stageSuccessCnt = 0;

    protected override void OnCreate()
    {
        if (Instance.IsAlive())
        {
            Log.Warning(Instance.Owner.Name + " instance should be singleton!");
            Owner.Destroy();
            return;
        }

        Instance = this;
        base.OnCreate();
    }

    protected override void OnEnable() => UpdateTime();

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    private static bool CountRound(ref int count, int period)
    {
        count = count < period - 1 ? count + 1 : 0;
        return count == 0;
    }

    private static bool TakeDailyPop(string key)
    {
        bool isFirstToday = PlayerPrefs.GetInt(key) == 0;
        if (isFirstToday)
        {
            Store(key, 1);
        }

        return isFirstToday;
    }

    private static void Store(string key, int count)
    {
        PlayerPrefs.SetInt(key, count);
        PlayerPrefs.Flush();
    }

    private void ResetDay()
    {
        ResetMainPop();
        ResetStorePop();
        ResetSalePop();
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public UISalePop Instance = null!;
    }
}
