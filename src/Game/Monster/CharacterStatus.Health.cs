/*
 * Keeps the monster's health through a round, from InitHealth to GameOver. Hits and heals both
 * enter through UpdateHp, which passes a hit to TakeHit, where skills may soften, dodge or reverse
 * it, and then settles what is left. OnUpdate stops while the game is paused and otherwise runs
 * two skill timers, one of which heals through UpdateHp as well. Hits also depend on IsFury, which
 * the fury code sets, and Shield serves both sides.
 */
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Framework;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;
using static Rubblewake.Game.Monster.SkillManager;

namespace Rubblewake.Game.Monster;

public sealed partial class CharacterStatus
{
    private const float ShieldSeconds = 3;
    private const float SpeedStep = 0.05f;
    private const float SpeedUpRestSeconds = 2;
    private const int BarQuarters = 4;
    private const float HitShakeAmount = 4;
    private const float HitShakeSeconds = 0.6f;

    public bool isInvincible;

    /// <summary>The next lethal hit will be shrugged off.</summary>
    public bool isUnyielding = true;
    public float unyieldingMaxTime = 180;
    public float autoRecoverHpMaxTime = 15;

    private float unyieldingCountTime;
    private float autoRecoverHpCountTime;
    private int speedLevel;
    private bool isSpeedUpForAtk;

    public float MaxHp { get; set; }

    public float Hp { get; set; }

    public float GetHealthProgress() => Hp / MaxHp;

    /// <summary>Heals by a positive amount, or takes a hit of a negative one.</summary>
    public void UpdateHp(float hpd)
    {
        // A hit is refused during invincibility or fury, a heal at full health, and a change of
        // zero counts as a heal. Once Hp is zero or less nothing gets through, so a later hit
        // cannot end the round twice.
        if (Hp <= 0 || (hpd < 0 ? isInvincible || IsFury : Hp >= MaxHp))
        {
            return;
        }

        if ((hpd < 0 ? TakeHit(hpd) : hpd) is not { } change)
        {
            return;
        }

        float left = Math.Min(MaxHp, Hp + change);
        // The lethal hit is dropped whole: Hp and the bar stay as they were and no hurt effect
        // plays, though TakeHit has already granted its speed-ups.
        if (left <= 0 && isUnyielding)
        {
            isUnyielding = false;
            return;
        }

        if (change < 0)
        {
            ShowHurt();
        }

        if (left > 0)
        {
            UIStatus.Instance.UpdateHp(Hp, left);
        }

        Hp = left;
        if (left <= 0)
        {
            GameOver();
        }
    }

    /// <summary>The monster has fallen.</summary>
    public void GameOver()
    {
        UIGuideManager.EnableGuide(false);
        InputManager.Instance.ReleaseControls();
        GameController.SetState(GameState.Paused);
        PlayerController.Instance.ResetFuryStatus();
        if (!Performance.IsLowPhone)
        {
            TileManager.Instance.DespawnTurret();
        }

        GameController.EnablePause(false);
        if (UIGuideManager.Exists)
        {
            UIGuideManager.Instance.StopAllGuides();
        }

        PlayerAnimation.Instance.Dead();
        UIMain.Instance.GameOver();
    }

    protected override void OnUpdate()
    {
        if (GameController.IsPaused)
        {
            return;
        }

        // The timer comes last in the condition, so it counts only while the protection is spent
        // and Vit21 is active.
        if (!isUnyielding && IsActive(Vit21) && Interval.HasPassed(ref unyieldingCountTime, unyieldingMaxTime))
        {
            isUnyielding = true;
        }

        if (IsActive(Vit10) && Interval.HasPassed(ref autoRecoverHpCountTime, autoRecoverHpMaxTime))
        {
            UpdateHp(1);
        }
    }

    private static void ShowHurt()
    {
        UIStatus.Instance.PlayDropHpFx();
        if (!GameController.isTps)
        {
            ShakeCamera.Instance.Shake(HitShakeAmount, HitShakeSeconds);
        }
    }

    private static bool Triggers(string skill, float chance) => IsActive(skill) && Rng.Value < chance;

    private void InitHealth()
    {
        Hp = MaxHp = hp[current];
        // Granted whatever the skills are, so each round starts with one lethal hit forgiven;
        // Vit21 only renews it.
        isUnyielding = true;
        isInvincible = isSpeedUpForAtk = false;
        speedLevel = 0;
        unyieldingCountTime = autoRecoverHpCountTime = 0;
    }

    /// <summary>What the monster's skills make of a hit: null if it is dodged, above zero if it even heals.</summary>
    private float? TakeHit(float hpd)
    {
        float? change = Soften(hpd);
        if (change is not null)
        {
            SpeedUpForHpDecrease();
            SpeedUpForHit();
        }

        return change;
    }

    // At most one of a monster's defences acts on a hit: the first of them that comes up.
    private float? Soften(float hpd)
    {
        if (Triggers(Def53, chance: 0.1f))
        {
            // UpdateHp has already tested isInvincible, so the hit that raises the shield still
            // counts in full and only later ones are stopped.
            Shield();
            return hpd;
        }

        // Each chance is rolled only if those before it failed. A hit of -20 becomes -10 with
        // Vit20 or Def12, -18 with Vit31 at 100 Hp, -16 with Def11 or Def42 and -19 with Def13. A
        // hit of -5 raised by 10 turns into a heal of 5.
        return Triggers(Vit20, chance: 0.01f) || Triggers(Def12, chance: 0.01f) ? hpd + 10
            : Triggers(Vit31, chance: 0.1f) ? hpd + Hp * 0.02f
            : Triggers(Def21, chance: 0.08f) || Triggers(Def32, chance: 0.25f) ? null
            : IsActive(Def11) || IsActive(Def42) ? hpd * 0.8f
            : IsActive(Def13) ? hpd * 0.95f
            : hpd;
    }

    private void Shield()
    {
        isInvincible = true;

        // A stage won in the meantime has made the monster invincible for the rest of the round.
        MyAction.After(
            ShieldSeconds,
            () => isInvincible = GameController.IsStageMode && StageManager.Instance.IsAllTargetFinished);
    }

    private void SpeedUpForHpDecrease()
    {
        // Hp is still the value before this hit, and one hit gives one step at most. At 60 of 100
        // Hp the quarters round up to 3, so 4 - 3 allows level 1. As Hp is above zero here, the
        // level ends at 3, or 15% extra speed.
        if (IsActive(Dex42) && speedLevel < BarQuarters - (int)MathF.Ceiling(BarQuarters * Hp / MaxHp))
        {
            speedLevel++;
            PlayerController.Instance.SetMaxSpeed(speed[current] * (1 + SpeedStep * speedLevel));
        }
    }

    private void SpeedUpForHit()
    {
        if (IsActive(Dex43) && !isSpeedUpForAtk)
        {
            isSpeedUpForAtk = true;
            PlayerController.Instance.SetMaxSpeed(speed[current] * (1 + SpeedStep));
            MyAction.After(SpeedUpRestSeconds, () => isSpeedUpForAtk = false);
        }
    }
}
