namespace Rubblewake.Game.UI.Widgets;

/// <summary>Squeezes its object sideways on a screen narrower than the standard one.</summary>
public sealed class UIScaleAdapter : Component
{
    /// <summary>A child that is to end up on the parent's origin.</summary>
    public SceneObject? alignTrans;

    protected override void OnCreate()
    {
        float scale = UIScreen.Scale;
        if (scale >= 1)
        {
            return;
        }

        Owner.LocalScale = new Vector3(scale, 1, 1);
        if (alignTrans is not null)
        {
            Owner.LocalPosition = Owner.LocalPosition with { X = -alignTrans.LocalPosition.X * scale };
        }
    }
}
