/*
 * Compares the stack in UIManager with the scene objects that are active, and returns the first
 * disagreement as text, which CheckAll puts in a SoakFailure. Two tables map states to scene
 * objects: full screens, of which only the topmost on the stack may show, and windows, which may
 * show while their state is anywhere on it. The top of the stack is checked first, then whatever
 * shows without leave.
 */
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Playtest.Soak;

/// <summary>Whether the stack of screens says what the player sees. Asked only while no screen is moving.</summary>
public static class ScreenCheck
{
    /// <summary>Null when they agree, otherwise what disagrees.</summary>
    public static string? Disagreement()
    {
        UIMain main = UIMain.Instance;
        Dictionary<UIState, SceneObject> fullScreens = new()
        {
            [UIState.Loading] = main.loadingWindow,
            [UIState.Home] = main.home.Window,
            [UIState.Stage] = main.stage.Window,
            [UIState.Monster] = main.monster.Window,
            [UIState.Upgrade] = main.upgrade.Window,
            [UIState.Achievement] = main.achievement.Window,
            [UIState.Coin] = main.coin.Window,
            [UIState.Playing] = main.round.Window,
            [UIState.GameOver] = main.gameOver.Window,
        };
        Dictionary<UIState, SceneObject> windows = new()
        {
            [UIState.Setting] = main.setting.settingPanel,
            [UIState.Credit] = main.setting.creditWindow,
            [UIState.Statistic] = main.achievement.statisticWindow,
            [UIState.Paused] = main.pause.pauseWindow,
            [UIState.Quit] = main.quitGameWindow,
            [UIState.Rating] = main.rateWindow,
            [UIState.Bonus] = main.bonusWindow,
            [UIState.RestoreSP] = main.upgrade.upgradeController.restoreSpWindow,
            [UIState.BuySP] = main.upgrade.upgradeController.buySpWindow,
        };
        // Without a sale its state stays out of the table, so the lookups below never meet a
        // missing window.
        if (main.sale is { } sale)
        {
            windows[UIState.Sale] = sale.Window;
        }

        UIState[] stack = [.. UIManager.States];
        if (stack.Length == 0)
        {
            return "the stack is empty";
        }

        UIState top = stack[^1];
        // A state in neither table, such as Mission, looks up as null, which the pattern does not
        // match, so it passes here.
        if ((fullScreens.GetValueOrDefault(top) ?? windows.GetValueOrDefault(top)) is { IsActiveInHierarchy: false })
        {
            return $"{top} is on top but its window is hidden";
        }

        // The mission panel unfolds over the round.
        UIState screen = stack.LastOrDefault(fullScreens.ContainsKey);
        // LastOrDefault gives the enum's default value when no full screen is stacked, which this
        // test catches.
        if (screen == UIState.NullError)
        {
            return "no screen is on the stack";
        }

        // With Home, Playing and Paused stacked, the screen is Playing: Home must be hidden
        // although it is stacked, while the pause window may show.
        string[] strays =
        [
            .. fullScreens.Where(entry => entry.Key != screen && entry.Value.IsActiveInHierarchy)
                .Select(entry => entry.Key.ToString()),
            .. windows.Where(entry => !stack.Contains(entry.Key) && entry.Value.IsActiveInHierarchy)
                .Select(entry => entry.Key + " window"),
        ];
        return strays.Length == 0 ? null : $"{screen} is the screen, yet {string.Join(", ", strays)} shows too";
    }
}
