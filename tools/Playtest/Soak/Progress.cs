using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Playtest.Soak;

/// <summary>
/// What a player would miss if it were gone: cash, stages, stars, monsters and skills. Until the upgrade lesson is
/// over, the skill point that it gives is the lesson's to give again, and so is the skill that it buys, which is
/// never counted.
/// </summary>
public sealed record Progress(
    int Cash, int HighestStage, int Stars, int Cleared, string Monsters, int Skills, int FirstPoints, bool IsInLesson)
{
    private const int UpgradeLessonEnd = 9;

    /// <summary>The progress that the running game holds.</summary>
    public static Progress InGame() => Make(
        GameData.coinNum,
        GameData.curStage,
        GameData.stageStar,
        GameData.stageState.Count(cleared => cleared),
        monster => (!GameData.isLocked[monster], GameData.level[monster], GameData.exp[monster], GameData.sp[monster]),
        skill => DataManager.unlockedDict.GetValueOrDefault(skill),
        !GameData.GetGuideFinished(UpgradeLessonEnd),
        GameData.guideSkillName);

    /// <summary>The progress in a save file, read with the defaults that the game reads it with.</summary>
    public static Progress InFile(string path)
    {
        Dictionary<string, object> table = [];
        if (File.Exists(path))
        {
            SaveFormat.Deserialize(File.ReadAllText(path), table);
        }

        T Read<T>(string key, T absent) => table.GetValueOrDefault(key) is T value ? value : absent;
        return Make(
            Read("cNN", 100),
            Read("curStg", 1),
            Read("stgSta", 0),
            Enumerable.Range(0, GameData.stageState.Length).Count(stage => Read($"stgStt_{stage}", false)),
            monster => (
                monster == 0 || !Read($"isMSLK_{monster}", true),
                Read($"lv_{monster}", 1),
                Read($"exp_{monster}", 0),
                Read($"skp_{monster}", monster == 0 ? 0 : 1)),
            skill => Read(skill, false),
            !Read($"gdfd_{UpgradeLessonEnd}", false),
            Read<string?>("gdsknm", null));
    }

    /// <summary>The same progress, but for the lesson's point when either is still in the lesson.</summary>
    public bool Agrees(Progress other) => IsInLesson || other.IsInLesson
        ? this with { FirstPoints = 0, IsInLesson = false } == other with { FirstPoints = 0, IsInLesson = false }
        : this == other;

    private static Progress Make(
        int cash,
        int highestStage,
        int stars,
        int cleared,
        Func<int, (bool IsOwned, int Level, int Exp, int Points)> monsters,
        Func<string, bool> isOwned,
        bool isInLesson,
        string? lessonSkill)
    {
        IEnumerable<string> shown = Enumerable.Range(0, GameController.MonsterCount).Select(index =>
        {
            (bool owned, int level, int exp, int points) = monsters(index);
            return $"{(owned ? "owned" : "locked")}/L{level}/{exp}xp" + (index == 0 ? "" : $"/{points}sp");
        });
        int skills = DataManager.unlockedDict.Keys.Count(skill => skill != lessonSkill && isOwned(skill));
        return new(cash, highestStage, stars, cleared, string.Join(" ", shown), skills, monsters(0).Points, isInLesson);
    }
}
