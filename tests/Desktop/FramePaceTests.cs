using Rubblewake.Desktop;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Desktop;

public sealed class FramePaceTests
{
    [Fact]
    public void TheWindowRestsOnTheMenusAndInThePauseMenuButNotInARound()
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.Veteran);
        game.Reach(UIState.Home);
        Assert.Equal(FramePace.AtRest, FramePace.For(game.World, game.HostOverlay));

        UIMain.Instance.OnClickEndlessButton(null);
        game.Reach(UIState.Playing);
        Assert.Equal(FramePace.Highest, FramePace.For(game.World, game.HostOverlay));

        UIMain.Instance.OnClickPauseButton(null);
        game.Reach(UIState.Paused);
        Assert.Equal(FramePace.AtRest, FramePace.For(game.World, game.HostOverlay));
    }

    [Fact]
    public void FramesThatNobodySeesRunOnlyWhileTheCityIsBuiltBehindArt()
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers);
        Assert.True(FramePace.IsBuildingUnseen(game.World, isScreenCovered: true));
        Assert.False(FramePace.IsBuildingUnseen(game.World, isScreenCovered: false));

        game.Reach(UIState.Home);
        Assert.False(FramePace.IsBuildingUnseen(game.World, isScreenCovered: true));
    }
}
