using Rubblewake.Game.Framework;

namespace Rubblewake.Game.UI.Hud;

/// <summary>The one way to show a line of text over any screen.</summary>
public sealed class UINotifyManager : Singleton<UINotifyManager>
{
    public required SceneObject notifyWindow;
    public required UINotifyLabel notifyLabel;

    public void Notify(string msg, int fontSize, bool isIgnoreTimeScale)
    {
        notifyWindow.IsActive = true;
        notifyLabel.Notify(msg, fontSize, isIgnoreTimeScale);
    }

    public void DisableNotify()
    {
        notifyLabel.DisableNotify();
        notifyWindow.IsActive = false;
    }
}
