using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Playtest.Soak;

/// <summary>What a player would miss if it were gone: cash, stages, stars, monsters and skills.</summary>
public sealed record Progress(int Cash, int HighestStage, int Stars, int Cleared, string Monsters, int Skills)
{
    /// <summary>The progress that the running game holds.</summary>
    public static Progress InGame() => new(
        GameData.coinNum,
        GameData.curStage,
        GameData.stageStar,
        GameData.stageState.Count(cleared => cleared),
        string.Join(" ", Enumerable.Range(0, GameController.MonsterCount).Select(monster =>
            Monster(!GameData.isLocked[monster], GameData.level[monster], GameData.exp[monster], GameData.sp[monster]))),
        DataManager.unlockedDict.Values.Count(owned => owned));

    /// <summary>The progress in a save file, read with the defaults that the game reads it with.</summary>
    public static Progress InFile(string path)
    {
        Dictionary<string, object> table = [];
        if (File.Exists(path))
        {
            SaveFormat.Deserialize(File.ReadAllText(path), table);
        }

        T Read<T>(string key, T absent) => table.GetValueOrDefault(key) is T value ? value : absent;
        return new(
            Read("cNN", 100),
            Read("curStg", 1),
            Read("stgSta", 0),
            Enumerable.Range(0, GameData.stageState.Length).Count(stage => Read($"stgStt_{stage}", false)),
            string.Join(" ", Enumerable.Range(0, GameController.MonsterCount).Select(monster => Monster(
                monster == 0 || !Read($"isMSLK_{monster}", true),
                Read($"lv_{monster}", 1),
                Read($"exp_{monster}", 0),
                Read($"skp_{monster}", monster == 0 ? 0 : 1)))),
            DataManager.unlockedDict.Keys.Count(skill => Read(skill, false)));
    }

    private static string Monster(bool isOwned, int level, int exp, int points) =>
        $"{(isOwned ? "owned" : "locked")}/L{level}/{exp}xp/{points}sp";
}
