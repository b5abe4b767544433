using System.Globalization;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.Monster;

/// <summary>The played monster's standing in one round: health, fury, score, wanted level and tallies.</summary>
public sealed partial class CharacterStatus : Singleton<CharacterStatus>
{
    // The places in skillNum.
    public const int RunUses = 0;
    public const int CritUses = 1;
    public const int FuryUses = 2;

    private const int BuildingTypes = 8;
    private const int HostileKinds = 3;
    private const int AbilityCount = 3;
    private const int ScorePerExp = 1_000_000;
    private const float AttackPerHp = 0.1f;
    private const float HeavyBlowChance = 0.1f;
    private const float HeavyBlowFactor = 1.25f;

    public int current;

    private float attack = 1;

    /// <summary>The length of the ray fan, and the radius within which props are trampled.</summary>
    public int AtkRange { get; set; }

    public int CritRange { get; set; }

    /// <summary>The damage of one hit. A skill may roll dice for it, so read it once for each hit.</summary>
    public float Attack
    {
        get => SkillManager.IsActive(SkillManager.Def41) ? attack + Hp * AttackPerHp
            : SkillManager.IsActive(SkillManager.Atk50) && Rng.Value <= HeavyBlowChance ? attack * HeavyBlowFactor
            : attack;
        set => attack = value;
    }

    public int Sp { get; set; }

    public int Level { get; set; }

    /// <summary>Experience towards the next level.</summary>
    public int Exp { get; set; }

    /// <summary>The round's score.</summary>
    public ulong Damage { get; set; }

    public int destroyedBuilding { get; set; }

    public int destroyedTargetBuilding { get; set; }

    /// <summary>By building type.</summary>
    public int[] destroyedMissionBuilding { get; set; } = new int[BuildingTypes];

    public int destroyedArmy { get; set; }

    /// <summary>Everything on wheels or tracks, civil or not.</summary>
    public int destroyedCar { get; set; }

    public int destroyedMilitary { get; set; }

    public int destroyedPolice { get; set; }

    /// <summary>Police cars, rocket trucks and tanks together.</summary>
    public int destroyedChariot { get; set; }

    /// <summary>Hostile vehicles other than police, by kind.</summary>
    public int[] destroyedHostile { get; set; } = new int[HostileKinds];

    /// <summary>Helicopters and fighters together.</summary>
    public int destroyedAirplane { get; set; }

    public int destroyedHelicopter { get; set; }

    public int coinGain { get; set; }

    /// <summary>How often the run, the critical and fury were used.</summary>
    public int[] skillNum { get; set; } = new int[AbilityCount];

    /// <summary>Starts a round.</summary>
    public void Init()
    {
        current = GameController.current;
        Damage = 0;
        InitFury();
        InitWanted();
        InitTallies();
        InitHealth();
        SkillManager.SetSpecSkill();
        AtkRange = SkillManager.atkRange[current];
        CritRange = SkillManager.critRange[current];
        attack = SkillManager.attack[current];
        (Level, Sp, Exp) = (GameData.level[current], GameData.sp[current], GameData.exp[current]);

        // A round started from the menus passes through here alone, and skills may have been bought there.
        PlayerController.Instance.TakeStatistics();
    }

    /// <summary>Adds to the score. A few per cent are shaved off so that it does not rise in round millions.</summary>
    public void UpdateDamage(float damageForExp)
    {
        if (!GameData.IsFifthNodeGuideFinished && !GameController.IsStageMode && !IsFury
            && GameController.CurState == GameState.Playing && UIMission.Instance.IsFolded)
        {
            UIGuideManager.Instance.StartFifthNodeGuide();
        }

        ulong total = Damage + (ulong)(damageForExp * ScorePerExp * (1 - Rng.Range(1, 5) / 100f));
        UIStatus.Instance.UpdateDamage(Damage, total);
        Damage = total;
    }

    public int GetIncreasedExp() => (int)Math.Min(Damage / ScorePerExp, int.MaxValue);

    public void UpdateExp(int expInc)
    {
        Exp += expInc;
        GameData.SetExp(Exp);
    }

    /// <summary>Gains one level, if the experience is there. Returns whether it did.</summary>
    public bool LevelUp()
    {
        int maxLevel = GameController.maxLevel[current];
        if (Level >= maxLevel || Exp < GameController.levelExp[Level])
        {
            return false;
        }

        if (Level + 1 < maxLevel)
        {
            Exp -= GameController.levelExp[Level];
        }

        GameData.SetLevel(++Level);
        GameData.SetExp(Exp);
        GameData.SetSP(current, ++Sp);
        SkillManager.Recompute(current);
        Platform.FlurrySend(
            GameData.flurryLevel, GameController.monsterName[current], Level.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    private void InitTallies()
    {
        coinGain = destroyedBuilding = destroyedTargetBuilding = 0;
        destroyedChariot = destroyedArmy = destroyedCar = destroyedMilitary = destroyedPolice = 0;
        destroyedAirplane = destroyedHelicopter = 0;
        destroyedMissionBuilding = new int[BuildingTypes];
        destroyedHostile = new int[HostileKinds];
        skillNum = new int[AbilityCount];
    }
}
