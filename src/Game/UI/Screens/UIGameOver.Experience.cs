/*
 * Applies a round's experience to the monster's status at once, while a bar catches up over two
 * seconds for show. SettleExperience draws the old level, starts the bar and then changes the
 * status; OnFinished redraws from the settled values and celebrates a level-up. The flag
 * isExpBarFilling joins them, so that closing display comes at most once a round.
 */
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

    /// <summary>The bar is yet to show this round's experience. Hidden, it stops where it is.</summary>
    private bool isExpBarFilling;

    private bool IsTopLevel => Status.Level >= GameController.maxLevel[current];

    /// <summary>Shows where the round has left the monster once the bar has filled, and celebrates a level-up.</summary>
    public void OnFinished()
    {
        if (!isExpBarFilling)
        {
            return;
        }

        isExpBarFilling = false;
        ShowLevel();
        if (!isLevelUped)
        {
            return;
        }

        spGo.IsActive = true;
        spLabel.UpdateUI(GameData.sp[current]);
        levelupGo.IsActive = true;
        levelupFx.Play();
    }

    /// <summary>Opens the evolution window when the monster's new level is one at which it evolves.</summary>
    public void Evolutionary()
    {
        // The second column of evolution levels is read for this monster alone.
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
        // At the top level nothing is gained. Otherwise endless play computes its gain from the
        // status, a won stage gives its fixed amount, and a lost one gives 0.
        int gain = IsTopLevel ? 0
            : !GameController.IsStageMode ? Status.GetIncreasedExp()
            : isStageSuccess ? StageManager.Instance.CurStageData.exp
            : 0;
        expInc.Text = $"{gain}";
        isExpBarFilling = gain > 0;
        if (gain > 0)
        {
            // Both ends are read before UpdateExp and LevelUp touch the status. With 80 experience
            // and a gain of 50, the bar runs from 80 to 130.
            expTween.Play(Status.Exp, Status.Exp + gain, ExpBarSeconds);
            Status.UpdateExp(gain);
            isLevelUped = Status.LevelUp();
        }

        if (isLevelUped)
        {
            Evolutionary();
        }
    }

    private void ShowLevel()
    {
        // A top-level monster uses the last step's entry and a full bar: with a maximum of 10,
        // levelExp[9] is both range and value.
        int needed = GameController.levelExp[IsTopLevel ? GameController.maxLevel[current] - 1 : Status.Level];
        level.Text = IsTopLevel ? $"{GameController.maxLevel[current]}(MAX)" : $"{Status.Level}";
        expTween.SetMaxValue(needed);
        expTween.Init(IsTopLevel ? needed : Status.Exp);
    }
}
