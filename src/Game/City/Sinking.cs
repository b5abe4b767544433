using Rubblewake.Engine.Physics;

namespace Rubblewake.Game.City;

/// <summary>The motion of an object that shudders down into the ground.</summary>
internal sealed class Sinking(SceneObject item, float height, float amplitude)
{
    private const float Duration = 1.2f;
    private const float Margin = 2;

    private readonly float targetYPos = -height;
    private readonly float speed = height / -Duration;
    private Vector3 newPos = item.Position;

    /// <summary>How far an object must sink to be out of sight.</summary>
    public static float HeightOf(BoxCollider box) => box.Size.Y + Margin;

    /// <summary>Moves on by one frame. False once it is under the ground.</summary>
    public bool Step()
    {
        if (newPos.Y <= targetYPos)
        {
            return false;
        }

        newPos.Y += speed * Time.Delta;
        item.Position = newPos + Rng.Cosmetic.InsideUnitSphere * amplitude;
        return true;
    }
}
