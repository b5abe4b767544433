using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Game.Monster;

/// <summary>The statistics of all four monsters, by monster index, and the skills that change them.</summary>
public static partial class SkillManager
{
    private const float SmallestFirstBonus = 0.0001f;
    private const float SmallestSecondBonus = 0.001f;

    public static float[] hp => Kept.hp;
    public static float[] attack => Kept.attack;
    public static float[] speed => Kept.speed;

    /// <summary>Extra fury points for each point gained.</summary>
    public static float[] furyBonus => Kept.furyBonus;
    public static float[] atkAnimSpeed => Kept.atkAnimSpeed;
    public static float[] furyAnimSpeed => Kept.furyAnimSpeed;
    public static float[] turnScaler => Kept.turnScaler;
    public static readonly ImmutableArray<int> atkOriginRange = [40, 45, 35, 75];
    public static int[] atkRange => Kept.atkRange;
    public static readonly ImmutableArray<int> critOriginRange = [150, 150, 150, 150];
    public static int[] critRange => Kept.critRange;

    // What skills have added, which the monster screen shows apart.
    public static float[] hpExtra => Kept.hpExtra;
    public static float[] attackExtra => Kept.attackExtra;
    public static float[] speedExtra => Kept.speedExtra;

    /// <summary>Slows every monster on a low-end device, where the city streams in more slowly.</summary>
    public static float speedScaler
    {
        get => Kept.speedScaler;
        set => Kept.speedScaler = value;
    }

    /// <summary>The table row that was last used.</summary>
    public static MonsterInfo? monsterInfo
    {
        get => Kept.monsterInfo;
        set => Kept.monsterInfo = value;
    }

    public static bool IsMonster1LivingSmash
    {
        get => Kept.IsMonster1LivingSmash;
        set => Kept.IsMonster1LivingSmash = value;
    }

    public static bool IsMonster3LivingSmash
    {
        get => Kept.IsMonster3LivingSmash;
        set => Kept.IsMonster3LivingSmash = value;
    }

    public static bool IsIgnoreArmyAtk
    {
        get => Kept.IsIgnoreArmyAtk;
        set => Kept.IsIgnoreArmyAtk = value;
    }

    /// <param name="skillName">A key of a skill table followed by the monster's index.</param>
    public static bool IsSkillUnlocked(string skillName) => DataManager.unlockedDict[skillName];

    /// <summary>Works out a monster's bare statistics from its table row, level and evolutions.</summary>
    public static void UpdateMonsterData(int index)
    {
        MonsterInfo row = monsterInfo = DataManager.monsterDict[GameController.monsterName[index]];
        hp[index] = Grown(row.hp, row.hpAdd, row, index);
        attack[index] = Grown(row.attack, row.attAdd, row, index);
        speed[index] = Grown(row.speed, row.spdAdd, row, index) * speedScaler;
        furyBonus[index] = row.furyBonus;
        atkRange[index] = atkOriginRange[index];
        critRange[index] = critOriginRange[index];
    }

    /// <summary>Sets the flags of the skills that the military reads during a round.</summary>
    public static void SetSpecSkill()
    {
        SetMonster1LivingSmash();
        SetMonster3LivingSmash();
        SetMonster3IngoreArmyAtk();
    }

    public static void SetMonster1LivingSmash() => IsMonster1LivingSmash = IsActive(Atk51);

    public static void SetMonster3LivingSmash() => IsMonster3LivingSmash = IsActive(Atk33);

    public static void SetMonster3IngoreArmyAtk() => IsIgnoreArmyAtk = IsActive(Def23);

    /// <summary>Whether a skill belongs to the played monster and has been bought.</summary>
    public static bool IsActive(string skillName) =>
        OwnerOf(skillName) == GameController.current && IsSkillUnlocked(skillName);

    private static int OwnerOf(string skillName) => skillName[^1] - '0';

    /// <summary>An evolution's bonus is a share of the statistic as it stood at the level of that evolution.</summary>
    private static float Grown(float start, float perLevel, MonsterInfo row, int index)
    {
        int level = GameData.level[index];
        int first = GameController.evolutionLevel[index, 0];
        int second = GameController.evolutionLevel[index, 1];
        float firstBonus = level >= first && row.evolutionBonus1 > SmallestFirstBonus
            ? MathF.Round(row.evolutionBonus1 * At(first))
            : 0;
        float secondBonus = level >= second && row.evolutionBonus2 > SmallestSecondBonus
            ? MathF.Round(row.evolutionBonus2 * (firstBonus + At(second)))
            : 0;
        return At(level) + firstBonus + secondBonus;

        float At(int lv) => start + perLevel * (lv - 1);
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public readonly float[] hp = [100, 100, 100, 100];
        public readonly float[] attack = [0, 0, 0, 0];
        public readonly float[] speed = [0, 0, 0, 0];
        public readonly float[] furyBonus = [0, 0, 0, 0];
        public readonly float[] atkAnimSpeed = [1, 1, 1, 1];
        public readonly float[] furyAnimSpeed = [1, 1, 1, 1];
        public readonly float[] turnScaler = [1, 1, 1, 1];
        public readonly int[] atkRange = [40, 45, 35, 55];
        public readonly int[] critRange = [150, 150, 150, 150];
        public readonly float[] hpExtra = [0, 0, 0, 0];
        public readonly float[] attackExtra = [0, 0, 0, 0];
        public readonly float[] speedExtra = [0, 0, 0, 0];
        public float speedScaler = 1;
        public MonsterInfo? monsterInfo;
        public bool IsMonster1LivingSmash;
        public bool IsMonster3LivingSmash;
        public bool IsIgnoreArmyAtk;
    }
}
