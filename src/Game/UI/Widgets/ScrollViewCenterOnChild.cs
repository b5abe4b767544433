/*
 * Turns a target's distance from a wanted point into a scroll offset and glides the view there.
 * The overloads narrow down to the last one, which does the work; without a scroll view nothing
 * moves.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>Springs a scroll view so that a chosen object comes to the middle of its window, or beside it.</summary>
public sealed class ScrollViewCenterOnChild : Component
{
    public float springStrength = 8;
    public Action? onFinished;
    public ScrollView? mScrollView;

    public SceneObject? centeredObject { get; private set; }

    public void CenterOn(SceneObject? target) => CenterOn(target, 0);

    public void CenterOn(SceneObject? target, float offset)
    {
        if (mScrollView is not null)
        {
            CenterOn(target, new Vector3(mScrollView.Panel.Bounds.Center + new Vector2(offset, 0), 0));
        }
    }

    public void CenterOn(SceneObject? target, Vector3 panelCenter)
    {
        centeredObject = mScrollView is null ? null : target;
        if (target is not null && mScrollView is { Owner: var view })
        {
            // Both points go into the view's own space before subtracting. A target at x 300 and a
            // centre at 100 give a gap of 200, added to the present clip offset.
            Vector2 gap = view.ToLocal(target.Position.AsVector2()) - view.ToLocal(panelCenter.AsVector2());
            mScrollView.GlideTo(mScrollView.Panel.ClipOffset + gap, springStrength, onFinished);
        }
    }
}
