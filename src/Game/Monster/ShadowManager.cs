using System.Numerics;
using Rubblewake.Game.Core;

namespace Rubblewake.Game.Monster;

/// <summary>Keeps the object that casts the shadow at a fixed offset in world axes from the monster.</summary>
public sealed class ShadowManager : Component
{
    /// <summary>A monster that is this far ahead has been put there, and is not followed but joined.</summary>
    private const float LongestLag = 60;

    public required SceneObject character;
    public float smoothTime = 0.2f;

    private Vector3 offset;
    private Vector3 mVelocity;

    // Kept apart from the object's own, which swings round with the monster when it is one of its children.
    private Vector3 position;

    protected override void OnCreate()
    {
        position = Owner.Position;
        offset = position - character.Position;
    }

    protected override void OnLateUpdate()
    {
        Vector3 targetPosition = character.Position + offset;
        if (Vector3.Distance(position, targetPosition) > LongestLag)
        {
            (position, mVelocity) = (targetPosition, Vector3.Zero);
        }
        else if (!GameController.IsPaused)
        {
            position = Maths.SmoothDamp(position, targetPosition, ref mVelocity, smoothTime, Time.Delta);
        }

        Owner.Position = position;
    }
}
