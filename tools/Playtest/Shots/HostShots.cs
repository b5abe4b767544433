/*
 * Walks a game that runs on the desktop host to two purchase offers and photographs the sheet that
 * the host lays over each one. Both sheets are declined, the first before the walk goes on.
 */
using Rubblewake.Game.UI.Screens;
using Rubblewake.Host;

namespace Rubblewake.Playtest.Shots;

/// <summary>What the desktop host shows over the game, as a player meets it.</summary>
internal static class HostShots
{
    [Shot("host")]
    private static void Sheets(Shot shot)
    {
        var host = new DesktopHost();
        using var game = new HeadlessGame(new WorldOptions { Host = host }, () =>
        {
            HeadlessGame.SkipOffers();
            host.internalSetBonusDay();
        });
        game.Reach(UIState.Home);
        game.Go("icon_plus", UIState.Coin);
        game.Tap("$ 99.99");
        Add("A cash pack");
        game.AnswerSheet(isConfirmed: false);

        game.GoBack(UIState.Home);
        game.Go("SALE", UIState.Sale);
        game.Tap("BUY");
        Add("A sale pack");
        game.AnswerSheet(isConfirmed: false);
        shot.SaveSheet(columns: 2);

        // The host's sheet is handed to the renderer as an overlay for this one picture and then
        // cleared, so that it does not linger in later ones.
        void Add(string caption)
        {
            shot.Renderer.Overlay = host.Overlay.BuildDrawList();
            shot.Add(caption, 800, 450);
            shot.Renderer.Overlay = [];
        }
    }
}
