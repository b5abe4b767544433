using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The badge on the more-games button, for a returning player who has never pressed it.</summary>
public sealed class UIMoreGames : Singleton<UIMoreGames>
{
    public void Notify()
    {
        if (GameData.IsFirstLogin || GameData.IsMoreGamesClicked || Platform.GetServerTime() == -1)
        {
            Owner.IsActive = false;
        }
    }
}
