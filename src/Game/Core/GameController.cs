using Keelwick;
using Rubblewake.Game.City;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.Core;

/// <summary>The state that everything else polls, and the owner of the monster's object.</summary>
public sealed partial class GameController : Singleton<GameController>
{
    public const int MonsterCount = 4;
    public const string MONSTER_INDEX = "mstind";

    private const float LowEndSpeedScale = 0.8f;

    public static readonly ImmutableArray<string> monsterName = ["Vezi Rire", "Vidireva", "Phantom", "Rizudedu"];

    /// <summary>By level, the experience that leads to the next.</summary>
    public static readonly ImmutableArray<int> levelExp =
    [
        0, 200, 600, 1400, 3000, 8375, 13875, 21125, 43000, 60900,
        81000, 104000, 129000, 156000, 185000, 216000, 249000, 284000, 321000, 360000,
    ];

    public static readonly ImmutableArray<int> maxLevel = [10, 12, 15, 20];

    /// <summary>By monster, the levels at which its two pieces of gear appear.</summary>
    public static readonly FixedGrid<int> evolutionLevel = new[,] { { 5, 20 }, { 6, 20 }, { 7, 20 }, { 8, 14 } };

    /// <summary>True for the top view, false for the chase view.</summary>
    public static bool isTps
    {
        get => Kept.isTps;
        set => Kept.isTps = value;
    }

    public SceneObject? monster;

    private static bool isPaused
    {
        get => Kept.isPaused;
        set => Kept.isPaused = value;
    }

    private static GameState curState
    {
        get => Kept.curState;
        set => Kept.curState = value;
    }

    private static GameState prevState
    {
        get => Kept.prevState;
        set => Kept.prevState = value;
    }

    private static bool isEscapeEnable
    {
        get => Kept.isEscapeEnable;
        set => Kept.isEscapeEnable = value;
    }

    private static bool isPauseEnable
    {
        get => Kept.isPauseEnable;
        set => Kept.isPauseEnable = value;
    }

    /// <summary>The selected monster.</summary>
    public static int current
    {
        get => Kept.current;
        set => Kept.current = value;
    }

    public static int previous
    {
        get => Kept.previous;
        set => Kept.previous = value;
    }

    public static bool IsStageMode
    {
        get => Kept.IsStageMode;
        set => Kept.IsStageMode = value;
    }

    public static bool IsPaused => isPaused;

    public static GameState CurState => curState;

    public static GameState PrevState => prevState;

    public static bool IsEscapeEnable => isEscapeEnable;

    public static bool IsPauseEnable => isPauseEnable;

    public static void SetState(GameState target)
    {
        if (target != curState)
        {
            (prevState, curState) = (curState, target);
            isPaused = target != GameState.Playing;
        }
    }

    /// <summary>Freezes or releases the world without a change of state, as tutorial steps do.</summary>
    public static void Pause(bool state) => isPaused = state;

    public static void EnableEscape(bool state) => isEscapeEnable = state;

    public static void EnablePause(bool state) => isPauseEnable = state;

    public static void SetTimeScale(float timeScale) => Time.Scale = timeScale;

    /// <summary>Puts the world back for a new round. The order matters: each relies on those before it.</summary>
    public void ResetData()
    {
        TileManager.Instance.ResetData();
        CharacterStatus.Instance.Init();
        PlayerController.Instance.ResetData();
        VehicleManager.Instance.ResetData();
        CameraManager.Instance.ResetData();
    }

    /// <summary>Swaps in another unlocked monster. The caller's reload writes the choice to the file.</summary>
    public void SetMonster(int index)
    {
        if (index == current || GameData.GetLock(index))
        {
            return;
        }

        CameraManager.Instance.ReparentCamera();
        if (!Performance.IsLowPhone)
        {
            CharacterFXManager.Instance.Destroy();
        }

        monster?.DestroyNow();
        previous = current;
        PlayerPrefs.SetInt(MONSTER_INDEX, index);
        CreateMonster(index);
        UpdateOnlineTime(previous, isSaving: true);
        ResetOnlineTime();
    }

    /// <summary>Prepares the statistics and skills of all four monsters.</summary>
    public void Init()
    {
        if (Performance.IsLowPhone)
        {
            SkillManager.speedScaler = LowEndSpeedScale;
        }

        for (int index = 0; index < MonsterCount; index++)
        {
            SkillManager.UpdateMonsterData(index);
            int fullBar = levelExp[maxLevel[index] - 1];
            if (GameData.level[index] >= maxLevel[index] && GameData.exp[index] != fullBar)
            {
                GameData.SetExp(index, fullBar);
            }
        }

        SkillManager.Init();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameData.LoadData();
        IsStageMode = true;
    }

    protected override void OnFirstFrame()
    {
        isTps = GameData.isTps;
        curState = GameState.Paused;
        previous = 0;
        int saved = PlayerPrefs.GetInt(MONSTER_INDEX, 0);
        CreateMonster(saved is >= 0 and < MonsterCount ? saved : 0);
        ResetOnlineTime();
        onlineTimer.StartTimer();
        Init();
    }

    private void CreateMonster(int index)
    {
        current = GameData.current = index;
        monster = Resources.Require<Template>("Character/" + monsterName[index]).Instantiate();
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public bool isTps = true;
        public bool isPaused = true;
        public GameState curState;
        public GameState prevState;
        public bool isEscapeEnable = true;
        public bool isPauseEnable = true;
        public int current;
        public int previous;
        public bool IsStageMode;
    }
}
