using System.Numerics;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Guide;

/// <summary>Stretches the widget on its object, pivoted at its left end, from a fixed point towards a target.</summary>
public sealed class UIGuideArrow : Component
{
    private const float SmallestTurn = 0.2f;

    public required SceneObject target;

    /// <summary>Where the arrow starts.</summary>
    public required SceneObject uiTarget;

    /// <summary>The head, a child of the shaft.</summary>
    public required SceneObject arrow;

    /// <summary>Shown and pointed at in place of a hidden target.</summary>
    public SceneObject? fadeTarget;

    /// <summary>How far short of the target's middle the shaft ends.</summary>
    public float gap = 36;

    private float? lastTargetRot;

    /// <summary>Folds an angle into half a turn.</summary>
    public static float ClampAngle(float orginRotation)
    {
        float angle = orginRotation < 0 ? orginRotation + 180 : orginRotation;
        return angle > 180 ? angle - 180 : angle;
    }

    public void SetTarget(SceneObject t) => target = t;

    public void UpdateArrow()
    {
        SceneObject aim = target;
        if (!target.IsActive && fadeTarget is not null)
        {
            fadeTarget.IsActive = true;
            aim = fadeTarget;
        }

        Vector3 direction = aim.Position - uiTarget.Position;
        float targetRotation = MathF.Atan2(direction.Y, direction.X) * Maths.RadiansToDegrees;
        float length = Math.Max(0, MathF.Floor(direction.Length() - gap));
        Widget shaft = Owner.Require<Widget>();
        if (lastTargetRot is { } last && Math.Abs(targetRotation - last) <= SmallestTurn && length == shaft.Width)
        {
            return;
        }

        lastTargetRot = targetRotation;
        Owner.LocalRotation = Rotations.About(Vector3.UnitZ, targetRotation);
        shaft.Width = length;
        arrow.LocalPosition = new Vector3(length, 0, 0);
    }

    protected override void OnEnable() => fadeTarget?.IsActive = false;

    protected override void OnLateUpdate() => UpdateArrow();
}
