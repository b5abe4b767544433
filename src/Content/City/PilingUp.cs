using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Graphics;

namespace Rubblewake.Content.City;

/// <summary>
/// Lets a heap of rubble grow out of the ground instead of appearing whole, made of the building that stood there.
/// </summary>
internal sealed class PilingUp : Component
{
    private const float Duration = 0.4f;

    private static readonly Vector3 Start = new(0.6f, 0.1f, 0.6f);

    private float progress;
    private MeshRenderer heap = null!;
    private Mesh usual = null!;

    protected override void OnCreate()
    {
        heap = Owner.GetInChildren<MeshRenderer>()!;
        usual = heap.Mesh;
    }

    protected override void OnEnable()
    {
        progress = 0;
        Owner.LocalScale = Start;
        Ruin? ruin = Ruin.At(Owner.Position);

        // Heaps on plots that touch take different outlines, as equal buildings there take different looks.
        int shape = Repainted.LookAt(Owner.Position, CityModel.RubbleShapes);
        (heap.Mesh, heap.Tint) =
            ruin is null ? (usual, Color.White) : (ruin.Model.RubbleOf(ruin.Walls.Mesh, shape), ruin.Walls.Tint);

        // Turned end for end by where it lies, so that a street of fallen blocks does not leave one heap over and
        // over, and still lying along its plot.
        heap.Owner.LocalRotation = Rotations.Yaw(MathF.Abs(Owner.Position.X + Owner.Position.Z) % 20 < 10 ? 0 : 180);
    }

    protected override void OnUpdate()
    {
        if (progress < 1)
        {
            progress = Math.Min(progress + Time.Delta / Duration, 1);
            Owner.LocalScale = Vector3.Lerp(Start, Vector3.One, progress * (2 - progress));
        }
    }
}
