namespace Rubblewake.Game.Monster;

// The skills that change a statistic for good.
public static partial class SkillManager
{
    private const float WiderCritical = 1.1f;
    private const float LongerReach = 1.25f;
    private const float QuickerTurn = 1.5f;
    private const float QuickerFury = 1.2f;

    // By monster, what its skill of each kind is worth.
    public static readonly ImmutableArray<float> hpExtraPercent = [0, 0.05f, 0, 0];
    public static readonly ImmutableArray<float> attackExtraPrecent = [0.05f, 0.06f, 0.15f, 0.2f];
    public static readonly ImmutableArray<float> speedExtraPercent = [0.05f, 0, 0.08f, 0];
    public static readonly ImmutableArray<float> furyBonusExtra = [0.05f, 0.1f, 0, 0];
    public static readonly ImmutableArray<float> atkAnimSpeedExtra = [0.05f, 0, 0.1f, 0.2f];

    /// <summary>By skill key. Each is safe to run at any time: it acts only when bought and not yet applied.</summary>
    public static Dictionary<string, Action> actionDict => KeptEffects.actionDict;

    /// <summary>The keys whose effect is in the statistics.</summary>
    public static Dictionary<string, bool> actionState => KeptEffects.actionState;

    /// <summary>Registers every effect, and applies those that have been bought.</summary>
    public static void Init()
    {
        (string Key, Action<int> Effect)[] effects =
        [
            ("Atk Lv10", RaiseAttack),
            ("Dex Lv10", RaiseSpeed),
            ("Atk Lv20", QuickenAttack),
            ("Atk Lv30", RaiseFuryBonus),
            ("Atk Lv40", i => critRange[i] = (int)MathF.Ceiling(critOriginRange[i] * WiderCritical)),
            ("Dex Lv30", QuickenTurn),
            ("Vit Lv11", QuickenTurn),
            ("Atk Lv11", RaiseAttack),
            ("Atk Lv31", RaiseFuryBonus),
            ("Atk Lv21", i => atkRange[i] = (int)MathF.Ceiling(atkOriginRange[i] * LongerReach)),
            ("Atk Lv12", RaiseAttack),
            ("Atk Lv32", QuickenTurn),
            ("Dex Lv22", RaiseSpeed),
            ("Dex Lv12", QuickenAttack),
            (Dex32, i => furyAnimSpeed[i] = QuickerFury),
            ("Atk Lv13", RaiseAttack),
            ("Dex Lv13", RaiseSpeed),
            ("Dex Lv33", QuickenAttack),
            ("Def Lv33", QuickenTurn),
        ];
        foreach ((string key, Action<int> effect) in effects)
        {
            AddAction(key, () => effect(OwnerOf(key)));
            actionDict[key]();
        }
    }

    public static void AddAction(string skillName, Action action) => actionDict[skillName] = () =>
    {
        if (IsSkillUnlocked(skillName) && actionState.TryAdd(skillName, true))
        {
            action();
        }
    };

    /// <summary>Takes every skill's effect out of a monster's statistics, so that each can be applied again.</summary>
    public static void RestoreSp(int index)
    {
        UpdateMonsterData(index);
        atkAnimSpeed[index] = furyAnimSpeed[index] = turnScaler[index] = 1;
        hpExtra[index] = attackExtra[index] = speedExtra[index] = 0;
        foreach (string key in KeysOf(index))
        {
            actionState.Remove(key);
        }
    }

    /// <summary>Works a monster's statistics out afresh, with each bought skill applied once on top.</summary>
    public static void Recompute(int index)
    {
        RestoreSp(index);
        foreach (string key in KeysOf(index))
        {
            actionDict[key]();
        }
    }

    private static IEnumerable<string> KeysOf(int index) => actionDict.Keys.Where(key => OwnerOf(key) == index);

    private static void RaiseAttack(int i) =>
        attack[i] += attackExtra[i] = MathF.Round(attack[i] * attackExtraPrecent[i]);

    private static void RaiseSpeed(int i) => speed[i] += speedExtra[i] = MathF.Ceiling(speed[i] * speedExtraPercent[i]);

    private static void RaiseFuryBonus(int i) => furyBonus[i] += furyBonusExtra[i];

    private static void QuickenAttack(int i) => atkAnimSpeed[i] += atkAnimSpeedExtra[i];

    private static void QuickenTurn(int i) => turnScaler[i] = QuickerTurn;

    private static EffectsState KeptEffects => WorldState<EffectsState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class EffectsState
    {
        public readonly Dictionary<string, Action> actionDict = [];
        public readonly Dictionary<string, bool> actionState = [];
    }
}
