/*
 * Fills the fury gauge, spends it on a fury and winds that fury down. UpdateFp adds points until
 * the gauge holds maxFp, Fury then empties it and sets both flags, and ResetFuryStatus clears
 * them, the second one after a delay. InitFury reads the bonus by current, so current must be set
 * before it runs.
 */
using Rubblewake.Game.Framework;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.Monster;

public sealed partial class CharacterStatus
{
    public const int maxFp = 100;

    /// <summary>What a fury has set falling must not pay for the next one.</summary>
    private const float IgnoreFpSeconds = 2;
    private const float FurySurgeChance = 0.1f;
    private const float FurySurgeShare = 0.5f;

    public float furyBonus;

    /// <summary>Fury points.</summary>
    public int Fp { get; set; }

    public bool IsFury { get; set; }

    public bool isIgnoreFp { get; set; }

    public float GetFuryProgress() => (float)Fp / maxFp;

    public void UpdateFp(int furyPoint)
    {
        if (IsFury || isIgnoreFp || furyPoint <= 0 || Fp >= maxFp)
        {
            return;
        }

        // The bonus is cut to whole points: 10 points at a bonus of 0.25 give 12, which Atk23
        // makes 13, or an Atk22 surge makes 17 by adding half of the original 10.
        int gain = furyPoint + (int)(Math.Max(furyBonus, 0) * furyPoint);
        if (SkillManager.IsActive(SkillManager.Atk23))
        {
            gain++;
        }
        else if (SkillManager.IsActive(SkillManager.Atk22) && Rng.Value <= FurySurgeChance)
        {
            gain += (int)(furyPoint * FurySurgeShare);
        }

        int total = Math.Min(Fp + gain, maxFp);
        UIFury.Instance.Play(Fp, total);
        Fp = total;
    }

    /// <summary>Spends a full gauge on a fury. Returns whether one began.</summary>
    public bool Fury()
    {
        if (IsFury || Fp < maxFp)
        {
            return false;
        }

        Fp = 0;
        IsFury = isIgnoreFp = true;
        PlayerController.Instance.Fury();
        return true;
    }

    /// <summary>
    /// isIgnoreFp stays set at first, so UpdateFp goes on turning points away until the delay is
    /// over.
    /// </summary>
    public void ResetFuryStatus()
    {
        IsFury = false;
        if (SkillManager.IsActive(SkillManager.Def31))
        {
            Shield();
        }

        MyAction.After(IgnoreFpSeconds, () => isIgnoreFp = false);
    }

    private void InitFury()
    {
        Fp = 0;
        IsFury = isIgnoreFp = false;
        furyBonus = SkillManager.furyBonus[current];
    }
}
