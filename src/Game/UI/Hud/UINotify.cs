namespace Rubblewake.Game.UI.Hud;

/// <summary>Shows a notice whose text is fixed. Asking again while it slides changes nothing.</summary>
public sealed class UINotify : Component
{
    public required SceneObject notifyWindow;
    public required UINotifyBase notify;

    public void Notify()
    {
        notifyWindow.IsActive = true;
        if (!notify.IsPlaying)
        {
            notify.Notify();
        }
    }

    public void DisableNotify()
    {
        notify.DisableNotify();
        notifyWindow.IsActive = false;
    }
}
