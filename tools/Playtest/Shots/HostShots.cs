using Rubblewake.Desktop.Host;

namespace Rubblewake.Playtest.Shots;

/// <summary>What the desktop host shows over the game.</summary>
internal static class HostShots
{
    [Shot("host")]
    private static void Sheets(Shot shot)
    {
        using var studio = new Studio();
        var host = new DesktopHost();
        host.internalBilling(8);
        Add("A purchase");

        host.internalShowVideoAds();
        host.Overlay.Step(2);
        host.internalMoreGames();
        Add("A video, and a toast");
        shot.SaveSheet();

        void Add(string caption)
        {
            shot.Renderer.Overlay = host.Overlay.BuildDrawList();
            shot.Add(caption, 800, 450);
            shot.Renderer.Overlay = [];
        }
    }
}
