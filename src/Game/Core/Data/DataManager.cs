using Keelwick;
using Rubblewake.Game.Core.Host;

namespace Rubblewake.Game.Core.Data;

/// <summary>Loads the balance tables, and which skills the player owns, at start-up.</summary>
public sealed class DataManager : Component
{
    public static Dictionary<string, SkillInfo>[] skillDict => Kept.skillDict;

    /// <summary>Keyed by a skill's key followed by its monster's digit, as in "Def Lv21".</summary>
    public static Dictionary<string, bool> unlockedDict => Kept.unlockedDict;

    public static Dictionary<string, BuildingInfo> buildingDict
    {
        get => Kept.buildingDict;
        set => Kept.buildingDict = value;
    }

    public static Dictionary<string, MonsterInfo> monsterDict
    {
        get => Kept.monsterDict;
        set => Kept.monsterDict = value;
    }

    public static Dictionary<int, StageInfo> stageDict
    {
        get => Kept.stageDict;
        set => Kept.stageDict = value;
    }

    /// <summary>Whether the skill is owned.</summary>
    public static bool GetLockState(string? skillName) =>
        !string.IsNullOrEmpty(skillName) && unlockedDict.GetValueOrDefault(skillName);

    protected override void OnCreate()
    {
        buildingDict = Load<string, BuildingInfo>("Building");
        monsterDict = Load<string, MonsterInfo>("Monster");
        for (int monster = 0; monster < GameController.MonsterCount; monster++)
        {
            skillDict[monster] = Load<string, SkillInfo>(GameController.monsterName[monster]);
            foreach (string skill in skillDict[monster].Keys)
            {
                unlockedDict[skill + monster] = PlayerPrefs.GetBool(skill + monster);
            }
        }

        stageDict = Load<int, StageInfo>(Performance.IsLowPhone ? "MiniStage" : "Stage");
    }

    private static Dictionary<TKey, TRecord> Load<TKey, TRecord>(string table)
        where TKey : notnull
        where TRecord : new() =>
        DataReader.LoadTable<TKey, TRecord>("Data/" + table, hasTitle: true, ',');

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public readonly Dictionary<string, SkillInfo>[] skillDict = [[], [], [], []];
        public readonly Dictionary<string, bool> unlockedDict = [];
        public Dictionary<string, BuildingInfo> buildingDict = [];
        public Dictionary<string, MonsterInfo> monsterDict = [];
        public Dictionary<int, StageInfo> stageDict = [];
    }
}
