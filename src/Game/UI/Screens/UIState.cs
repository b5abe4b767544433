namespace Rubblewake.Game.UI.Screens;

/// <summary>A screen, window or dialog, as it is recorded on the stack of <see cref="UIManager"/>.</summary>
public enum UIState
{
    NullError,
    Loading,
    Home,
    Quit,
    Setting,
    Credit,
    Bonus,
    Sale,
    Rating,
    Playing,
    Paused,
    GameOver,
    Coin,
    Market,
    Upgrade,
    Monster,
    RestoreSP,
    Achievement,
    Statistic,
    Mission,
    Stage,
    BuySP,
}
