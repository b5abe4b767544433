/*
 * Checks that the coin shop cannot be opened while a fury started before the stage was won still
 * plays out. The test fills the gauge, starts the fury, finishes the targets and then keeps
 * tapping the shop button until the result arrives.
 */
using Rubblewake.Game.Core;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.UI;

public sealed class RoundEndingTests : IDisposable
{
    private readonly HeadlessGame game = new(prepareSave: HeadlessGame.SkipInterruptions);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheCoinShopStaysShutWhileAFuryPlaysOutAWonStage()
    {
        game.StartStage(1);
        CharacterStatus.Instance.UpdateFp(CharacterStatus.maxFp);
        game.Tap(UIFury.Instance.furyButton);
        while (!StageManager.Instance.IsAllTargetFinished)
        {
            StageManager.Instance.SetTargetFinished();
        }

        game.RunUntil(() =>
        {
            game.TapAt(Hands.CenterOf(UIMain.Instance.round.playCoinButton));
            // Checked after each tap, so a shop that opened only briefly would be caught.
            Assert.False(UIMain.Instance.coin.coinWindow.IsActive);
            return UIManager.Peek() == UIState.GameOver;
        });

        Assert.Equal([UIState.GameOver], UIManager.States);
    }
}
