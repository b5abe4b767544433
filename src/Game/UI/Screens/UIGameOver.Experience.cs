using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.UI.Screens;

// Experience, the level-up and evolution.
public sealed partial class UIGameOver
{
    private const float ExpBarSeconds = 2;

    public required Label level;
    public required Label expInc;
    public required TweenProgressBar expTween;
    public required UISparkBurst levelupFx;
    public required SceneObject levelupGo;
    public required SceneObject spGo;
    public required SceneObject evolutionaryWindwow;
    public required SceneObject evolvedButton;

    private UIUpdateLabel spLabel = null!;
    private bool isLevelUped;
    private bool isLevelUpWaiting;

    private bool IsTopLevel => Status.Level >= GameController.maxLevel[current];

    /// <summary>Celebrates a level-up once the bar has filled.</summary>
    public void OnFinished()
    {
        if (!isLevelUpWaiting)
        {
            return;
        }

        isLevelUpWaiting = false;
        ShowLevel();
        spGo.IsActive = true;
        spLabel.UpdateUI(GameData.sp[current]);
        levelupGo.IsActive = true;
        levelupFx.Play();
    }

    /// <summary>Opens the evolution window when the monster's new level is one at which it evolves.</summary>
    public void Evolutionary()
    {
        int evolutions = current == MonsterIndex.Rizudedu ? 2 : 1;
        for (int i = 0; i < evolutions; i++)
        {
            if (GameData.level[current] == GameController.evolutionLevel[current, i])
            {
                evolutionaryWindwow.IsActive = true;
            }
        }
    }

    public void OnClickEvolvedButton(SceneObject? button)
    {
        ButtonSound.Play();
        evolutionaryWindwow.IsActive = false;
    }

    private void SettleExperience()
    {
        isLevelUped = false;
        levelupGo.IsActive = false;
        ShowLevel();
        int gain = IsTopLevel ? 0
            : !GameController.IsStageMode ? Status.GetIncreasedExp()
            : isStageSuccess ? StageManager.Instance.CurStageData.exp
            : 0;
        expInc.Text = $"{gain}";
        if (gain > 0)
        {
            expTween.Play(Status.Exp, Status.Exp + gain, ExpBarSeconds);
            Status.UpdateExp(gain);
            isLevelUped = Status.LevelUp();
        }

        isLevelUpWaiting = isLevelUped;
        if (isLevelUped)
        {
            Evolutionary();
        }
    }

    private void ShowLevel()
    {
        int needed = GameController.levelExp[IsTopLevel ? GameController.maxLevel[current] - 1 : Status.Level];
        level.Text = IsTopLevel ? $"{GameController.maxLevel[current]}(MAX)" : $"{Status.Level}";
        expTween.SetMaxValue(needed);
        expTween.Init(IsTopLevel ? needed : Status.Exp);
    }
}
