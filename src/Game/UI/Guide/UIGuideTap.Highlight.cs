using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Guide;

// Darkening the screen, and lifting what the step explains above the dark.
public sealed partial class UIGuideTap
{
    public UIGuide[] guide = [];

    /// <summary>False makes the lifted widgets let touches through.</summary>
    public bool isHighlightCanClick = true;
    public SceneObject? background;
    public SceneObject? assistbackground;

    /// <summary>Given <see cref="targetPanelDepth"/> during the step, if that is above zero.</summary>
    public Panel? panel;
    public int targetPanelDepth = -1;

    /// <summary>Where the background goes during the step, so that it shares a panel with the lifted widgets.</summary>
    public SceneObject? panelTrans;

    private int originPanelDepth;
    private SceneObject? originPanelTrans;

    private void Highlight()
    {
        if (targetPanelDepth > 0 && panel is not null)
        {
            (originPanelDepth, panel.Depth) = (panel.Depth, targetPanelDepth);
        }

        originPanelTrans = background?.Parent;
        MoveBackground(panelTrans);
        ShowBackgrounds(true);
        foreach (UIGuide group in guide)
        {
            group.Owner.IsActive = true;
            group.Init();
            if (!isHighlightCanClick)
            {
                group.EnableCollider(false);
            }
        }
    }

    private void RemoveHighlight()
    {
        if (targetPanelDepth > 0)
        {
            panel?.Depth = originPanelDepth;
        }

        MoveBackground(originPanelTrans);
        ShowBackgrounds(false);
        foreach (UIGuide group in guide)
        {
            group.ResetData();
            if (!isHighlightCanClick)
            {
                group.EnableCollider(true);
            }
        }
    }

    private void MoveBackground(SceneObject? parent)
    {
        if (panelTrans is not null && background is not null)
        {
            background.SetParent(parent, keepWorldPose: false);
            background.LocalPosition = default;
        }
    }

    private void ShowBackgrounds(bool state)
    {
        background?.IsActive = state;
        assistbackground?.IsActive = state;
    }
}
