using Keelwick;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Harness;

public sealed partial class HeadlessGame
{
    /// <summary>For a save past the tutorial on which the sale has already offered itself today.</summary>
    public static void SkipOffers()
    {
        SkipTutorial();
        PlayerPrefs.SetBool("isFirstSalePop", false);
        PlayerPrefs.SetLong("salePopTime", Device.LocalNow.Date.AddDays(1).Ticks);
        PlayerPrefs.SetInt("SpmnCnt", 1);
        PlayerPrefs.SetInt("SpsrCnt", 1);
        PlayerPrefs.SetInt("SpslCnt", 2);
    }

    /// <summary>
    /// For the save of a player near the end, with the longest numbers that the screens have to hold.
    /// </summary>
    public static void Veteran()
    {
        SkipOffers();
        GameData.SetCoin(1_284_500);
        GameData.SetCurStage(57);
        for (int stage = 0; stage < 56; stage++)
        {
            GameData.SetStageState(stage);
            for (int mission = 0; mission < (stage % 4 == 3 ? 2 : 3); mission++)
            {
                GameData.SetStageMission(stage, mission);
                GameData.SetStageStar();
            }
        }

        foreach (int monster in new[] { 0, 1, 2 })
        {
            GameData.current = monster;
            GameData.SetLock(monster, false);
            GameData.SetLevel(GameController.maxLevel[monster] - monster);
            GameData.SetSP(monster, 12);
            PlayerPrefs.SetBool($"Atk Lv1{monster}", true);
            PlayerPrefs.SetBool($"Atk Lv2{monster}", true);
            GameData.SetAchievementProgress(monster, 3, 0.7f);
            GameData.SetAchievementProgress(monster, 5, 1);
        }

        (GameData.damage, GameData.destroyedBuilding, GameData.collectedCoin) = (12_345_678_900, 48_210, 950_400);
        (GameData.destroyedCar, GameData.destroyedChariot, GameData.destroyedAirplane) = (18_406, 7_352, 2_981);
        GameData.deathCount = 1_207;
        GameData.SetStatistic();
    }

    /// <summary>Runs until a screen is on top and has stopped moving.</summary>
    public void Reach(UIState state) => RunUntil(
        () => UIManager.Peek() == state && !ScreenTransition.IsRunning, description: $"the screen {state}");

    /// <summary>Taps a button, and waits for the screen that it leads to.</summary>
    public void Go(string button, UIState state)
    {
        this.Tap(button);
        Reach(state);
    }

    /// <summary>Presses the back key, and waits for the screen that it leads to.</summary>
    public void GoBack(UIState state)
    {
        this.Back();
        Reach(state);
    }
}
