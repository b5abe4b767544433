/*
 * Keeps each monster's lock, level, experience and skill points in per-world arrays indexed by
 * monster, with a copy of each value in PlayerPrefs. GetMonsterData loads them and limits what it
 * reads, and must run before the arrays reflect the saved game. The setters then change array and
 * preference together; none of them calls SaveData, so the caller decides when the file is
 * written.
 */
using Keelwick;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.Core.Save;

public static partial class GameData
{
    private const string IS_LOCKED = "isMSLK";
    private const string LEVEL = "lv";
    private const string EXP = "exp";
    private const string SP = "skp";
    private const string SP_TIME_PURCHASED = "spPucd";

    public static bool[] isLocked => KeptMonsters.isLocked;
    public static int[] level => KeptMonsters.level;

    /// <summary>Experience within the current level.</summary>
    public static int[] exp => KeptMonsters.exp;

    /// <summary>Unspent skill points.</summary>
    public static int[] sp => KeptMonsters.sp;

    /// <summary>Skill points bought with cash so far.</summary>
    public static int[] spTimePurchased => KeptMonsters.spTimePurchased;

    /// <summary>The selected monster, kept in step by <see cref="GameController"/>.</summary>
    public static int current
    {
        get => KeptMonsters.current;
        set => KeptMonsters.current = value;
    }

    public static bool GetLock(int index) => isLocked[index];

    /// <summary>
    /// The assignment is itself the argument, so the array and the preference get the same value.
    /// </summary>
    public static void SetLock(int index, bool state) =>
        PlayerPrefs.SetBool(Prefs.ElementKey(IS_LOCKED, index), isLocked[index] = state);

    /// <summary>
    /// Acts on the selected monster, as does SetExp without an index, so current must be right
    /// before the call.
    /// </summary>
    public static void SetLevel(int lv) => SetElement(LEVEL, level, current, lv);

    public static void SetExp(int ep) => SetExp(current, ep);

    public static void SetExp(int index, int ep) => SetElement(EXP, exp, index, ep);

    public static void SetSP(int index, int skp) => SetElement(SP, sp, index, skp);

    public static void SetSpTimePurchased(int index, int st) =>
        SetElement(SP_TIME_PURCHASED, spTimePurchased, index, st);

    private static void SetElement(string key, int[] values, int index, int value) =>
        PlayerPrefs.SetInt(Prefs.ElementKey(key, index), values[index] = value);

    private static void GetMonsterData()
    {
        Prefs.GetIntArray(LEVEL, level, 1);
        Prefs.GetIntArray(EXP, exp);
        Prefs.GetIntArray(SP_TIME_PURCHASED, spTimePurchased);
        for (int index = 0; index < GameController.MonsterCount; index++)
        {
            // A level above the monster's own top is kept as long as the experience table has a row for it.
            int highestLevel = Math.Max(GameController.maxLevel[index], GameController.levelExp.Length - 1);
            // If a monster's top were 20 and the table had 31 rows, highestLevel would be 30: a
            // saved 25 stays, 99 becomes 30, and 0 becomes 1.
            level[index] = Math.Clamp(level[index], 1, highestLevel);
            exp[index] = AsCount(exp[index]);
            spTimePurchased[index] = AsCount(spTimePurchased[index]);
            // The default depends on the monster, so skill points are read one by one here and not
            // with GetIntArray like the values above.
            int startingPoints = index == MonsterIndex.VeziRire ? 0 : 1;
            sp[index] = AsCount(PlayerPrefs.GetInt(Prefs.ElementKey(SP, index), startingPoints));
        }

        // A monster with nothing saved loads as locked, and that includes monster 0. The check
        // below must therefore come after this load; it unlocks monster 0 again and stores that,
        // so one monster is open whatever was saved.
        Prefs.GetBoolArray(IS_LOCKED, isLocked, true);
        if (isLocked[0])
        {
            SetLock(0, false);
        }
    }

    private static MonstersState KeptMonsters => WorldState<MonstersState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class MonstersState
    {
        /// <summary>
        /// These values hold until GetMonsterData runs. Each array needs at least MonsterCount
        /// entries, because the loading loop indexes them up to that count.
        /// </summary>
        public readonly bool[] isLocked = [false, true, true, true];
        public readonly int[] level = [1, 1, 1, 1];
        public readonly int[] exp = new int[GameController.MonsterCount];
        public readonly int[] sp = [0, 1, 1, 1];
        public readonly int[] spTimePurchased = new int[GameController.MonsterCount];
        public int current;
    }
}
