/*
 * Checks which frame rate the window is given: the highest in a round, a lower one on menus, and
 * the idle one on menus left alone. Each test brings a headless game to a screen and asks
 * FramePace about its world. PaceAfter steps the game and asks after every frame, as the window
 * does.
 */
using Rubblewake.Desktop;
using Rubblewake.Engine.Input;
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
    public void TheMenusIdleOnceThePlayerLeavesThemAloneAndWakeAtOnceWhenAnythingStirs()
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.Veteran);
        game.Reach(UIState.Home);
        // The two calls add up: the first stops 0.2 seconds short of the idle limit, and the
        // second passes it by about as much.
        Assert.Equal(FramePace.AtRest, PaceAfter(game, FramePace.IdleAfter - 0.2f));
        Assert.Equal(FramePace.Idle, PaceAfter(game, 0.4f));

        // The second hover moves the pointer by a single pixel, which must be enough to wake the
        // menu.
        foreach (Action stir in new Action[]
        {
            () => game.World.Input.Hover(new Vector2(300, 200)),
            () => game.World.Input.Hover(new Vector2(301, 200)),
            () => game.World.Input.KeyDown(Key.Left),
            () => game.World.Input.Wheel(1),
        })
        {
            stir();
            Assert.Equal(FramePace.AtRest, PaceAfter(game, 0));
            // The key is let go so that it is not still held in the wait for idleness, nor when
            // the next input comes.
            game.World.Input.KeyUp(Key.Left);
            Assert.Equal(FramePace.Idle, PaceAfter(game, FramePace.IdleAfter + 0.1f));
        }
    }

    [Fact]
    public void FramesThatNobodySeesRunOnlyWhileTheCityIsBuiltBehindArt()
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers);
        // Both conditions are needed: the city is still being built, and something covers the
        // screen. Once the home screen is reached, a covered screen alone is not enough.
        Assert.True(FramePace.IsBuildingUnseen(game.World, isScreenCovered: true));
        Assert.False(FramePace.IsBuildingUnseen(game.World, isScreenCovered: false));

        game.Reach(UIState.Home);
        Assert.False(FramePace.IsBuildingUnseen(game.World, isScreenCovered: true));
    }

    /// <summary>Runs the frames of so many seconds as the window does, asking for the pace after each.</summary>
    private static int PaceAfter(HeadlessGame game, float seconds)
    {
        int pace = 0;
        // The comparison includes the end, so zero seconds still runs one frame and the pace is
        // always asked for at least once.
        for (int frame = 0; frame <= seconds * game.FramesPerSecond; frame++)
        {
            game.Step();
            pace = FramePace.For(game.World, game.HostOverlay);
        }

        return pace;
    }
}
