using Rubblewake.Game.Core;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.Military;

public abstract partial class Vehicle
{
    /// <summary>
    /// Pursuers, and the missiles whose speed is not their own, are this much faster than the monster.
    /// </summary>
    private const float PursuitFactor = 1.2f;
    private const float VeziRireDodgeChance = 0.5f;
    private const float RizudeduDodgeChance = 0.15f;
    private const float NearestMiss = 15;
    private const float WidestMiss = 30;

    /// <summary>The height at which each monster is shot at.</summary>
    public static readonly ImmutableArray<float> missileHeight = [38, 56, 38, 90];

    protected static float PursuitSpeed => SkillManager.speed[GameController.current] * PursuitFactor;

    public static Vector3 GetTargetPos(Vector3 playerPos, float increase = 0) =>
        playerPos with { Y = missileHeight[GameController.current] + increase };

    /// <summary>Where one shot goes: at the aim point, or beside it when a skill dodges the shot.</summary>
    public static Vector3 Aim(Vector3 playerPos, float increase = 0)
    {
        bool isDodged = GameController.current switch
        {
            MonsterIndex.VeziRire => SkillManager.IsSkillUnlocked("Dex Lv20") && Rng.Value <= VeziRireDodgeChance,
            MonsterIndex.Rizudedu => SkillManager.IsSkillUnlocked("Dex Lv23") && Rng.Value <= RizudeduDodgeChance,
            _ => false,
        };
        float miss = isDodged ? Rng.Range(NearestMiss, WidestMiss) : 0;
        return GetTargetPos(playerPos, increase) + new Vector3(miss, 0, miss);
    }
}
