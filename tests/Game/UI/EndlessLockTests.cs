/*
 * Checks that one tap on the endless button plays one click sound, both without stars and with
 * just the number needed.
 */
using Rubblewake.Engine.Audio;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.UI;

public sealed class EndlessLockTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(UIEndlessLock.StarsNeeded)]
    public void ATapOnTheEndlessButtonClicksOnceLockedOrNot(int stars)
    {
        using var game = new HeadlessGame(prepareSave: () =>
        {
            HeadlessGame.SkipOffers();
            // SetStageStar adds one star, so starting one below ends on the number wanted.
            GameData.stageStar = stars - 1;
            GameData.SetStageStar();
        });
        game.Reach(UIState.Home);
        game.Tap("ENDLESS");
        Assert.Equal(1, AudioManager.Instance.Owner.GetAllInChildren<AudioSource>()
            .Count(source => source.IsPlaying && source.Clip?.Name == AudioManager.BUTTON));
    }
}
