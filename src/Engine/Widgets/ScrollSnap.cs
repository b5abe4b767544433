using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>
/// Brings one of its object's children to the middle of the scroll view round it whenever a drag ends. A flick
/// reaches further than a slow drag. The view stops following the wheel.
/// </summary>
public sealed class ScrollSnap : Component
{
    /// <summary>How many seconds of a flick's speed count towards the choice.</summary>
    private const float FlickReach = 0.15f;

    /// <summary>The child that is in the middle, or on its way there.</summary>
    public SceneObject? Centered { get; private set; }

    private ScrollView View => field ??= Owner.GetInParents<ScrollView>()
        ?? throw new InvalidOperationException($"\"{Owner.Name}\" is in no scroll view.");

    public void CenterOn(SceneObject child)
    {
        Centered = child;
        View.GlideTo(PlaceOf(child));
    }

    /// <summary>Centres a child without gliding there.</summary>
    public void JumpTo(SceneObject child)
    {
        Centered = child;
        View.MoveBy(View.Panel.ClipOffset - PlaceOf(child));
    }

    protected override void OnCreate()
    {
        View.StaysInBounds = false;
        View.WheelStep = 0;
        View.Released += Settle;
    }

    private Vector2 PlaceOf(SceneObject child) => View.Owner.ToLocal(child.Position.AsVector2());

    private void Settle()
    {
        Vector2 axis = View.IsHorizontal ? Vector2.UnitX : Vector2.UnitY;
        Vector2 aim = View.Panel.ClipOffset - axis * View.Speed * FlickReach;
        SceneObject? nearest = Owner.Children
            .Where(child => child.IsActive)
            .MinBy(child => Math.Abs(Vector2.Dot(PlaceOf(child) - aim, axis)));
        if (nearest is not null)
        {
            CenterOn(nearest);
        }
    }
}
