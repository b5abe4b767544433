using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>Lines a grid up with its scroll view's window, once the screen has had a moment to settle.</summary>
public sealed class UIGridAdapter : Component
{
    private const float SettleTime = 0.2f;

    public required Panel scrollViewPanel;

    protected override void OnFirstFrame() => MyAction.After(SettleTime, Align);

    // The window's middle, taken in the frame of the panel's parent, less the panel's own place there.
    private void Align() => Owner.LocalPosition = new Vector3(scrollViewPanel.ClipOffset.X, 0, 0);
}
