using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Guide;

/// <summary>Lifts a group of widgets above the tutorial's darkening.</summary>
public sealed class UIGuide : Component
{
    /// <summary>The top of the group; its own object unless set.</summary>
    public SceneObject? rootTrans;
    public int baseDepth = 16;

    private (Widget Widget, int Depth)[] lifted = [];

    /// <summary>The object's own, added if it has none yet.</summary>
    public static UIGuide Get(SceneObject go) => go.Get<UIGuide>() ?? go.Add(new UIGuide());

    public void Init()
    {
        rootTrans ??= Owner;
        lifted = [.. rootTrans.GetAllInChildren<Widget>(includeHidden: true).Select(widget => (widget, widget.Depth))];
        foreach ((Widget widget, int depth) in lifted)
        {
            widget.Depth = depth + baseDepth;
        }
    }

    public void ResetData()
    {
        foreach ((Widget widget, int depth) in lifted)
        {
            widget.Depth = depth;
        }

        lifted = [];
    }

    public void EnableCollider(bool state) => Owner.Get<TouchArea>()?.Enabled = state;
}
