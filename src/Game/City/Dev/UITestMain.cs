using Rubblewake.Game.Core.Host;

namespace Rubblewake.Game.City.Dev;

/// <summary>Asks the host for each of the views that it can show over the game.</summary>
public sealed class UITestMain : Component
{
    protected override void OnFirstFrame()
    {
        Platform.HideFakeLoading();
        Platform.ShowFeatureView();
        Platform.ShowFullScreenSmall();
    }
}
