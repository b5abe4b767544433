using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.UI.Hud;

/// <summary>The round's hit points, score, wanted stars, cash and hurt flash. It also times the round.</summary>
public sealed class UIStatus : Singleton<UIStatus>
{
    public required TweenULLabel damageTween;
    public required TweenProgress healthTween;
    public required SceneObject[] wantedLvGo;
    public required UIUpdateLabel playCoinLabel;
    public required TweenCurve dropHpTween;

    /// <summary>The tutorial's darkening, which a step cut short would leave behind.</summary>
    public required SceneObject playGuideBg;

    private static float startTime
    {
        get => Kept.startTime;
        set => Kept.startTime = value;
    }

    /// <summary>Game seconds for which the display has been shown in this round, up to the last record.</summary>
    public static float ElapsedTime
    {
        get => Kept.ElapsedTime;
        private set => Kept.ElapsedTime = value;
    }

    public static void RecordTimer()
    {
        ElapsedTime += Time.Now - startTime;
        startTime = Time.Now;
    }

    public void ResetTimer()
    {
        ElapsedTime = 0;
        startTime = Time.Now;
        PauseTimer.ResetTimer();
    }

    public void Init()
    {
        dropHpTween.ResetState();
        Recover();
        damageTween.Init(0);
        float fullHp = SkillManager.hp[GameData.current];
        healthTween.SetMaxValue(fullHp);
        healthTween.Init(fullHp);
        ResetTimer();
    }

    public void Recover()
    {
        for (int i = 0; i < wantedLvGo.Length; i++)
        {
            wantedLvGo[i].IsActive = i < CharacterStatus.Instance.WantedLevel;
        }

        playGuideBg.IsActive = false;
    }

    /// <summary>Lights the star of one level, counted from 1.</summary>
    public void UpdateWantedLevel(int wantedLv) => wantedLvGo[wantedLv - 1].IsActive = true;

    public void UpdateDamage(ulong from, ulong to) => damageTween.Play(from, to);

    public void UpdateHp(float from, float to) => healthTween.Play(from, to);

    public void PlayDropHpFx() => dropHpTween.Play();

    public void UpdateCoinLabel() => playCoinLabel.UpdateUI();

    protected override void OnEnable() => startTime = Time.Now;

    protected override void OnDisable() => RecordTimer();

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public float startTime;
        public float ElapsedTime;
    }
}
