/*
 * Cuts six planes, positive on the inner side, from a view-projection matrix, and tests boxes
 * against them by sign alone.
 */
using System.Runtime.CompilerServices;

namespace Rubblewake.Engine.Graphics;

/// <summary>The space that a camera sees.</summary>
public readonly struct Frustum
{
    private readonly Sides sides;

    public Frustum(in Matrix4x4 viewProjection)
    {
        Matrix4x4 m = Matrix4x4.Transpose(viewProjection);
        sides[0] = m.W + m.X;
        sides[1] = m.W - m.X;
        sides[2] = m.W + m.Y;
        sides[3] = m.W - m.Y;
        // Clip depth runs from 0 to w, so z alone bounds the near side.
        sides[4] = m.Z;
        sides[5] = m.W - m.Z;
    }

    /// <summary>False only when the box is wholly outside one of the sides.</summary>
    public bool Touches(in Bounds box)
    {
        var center = new Vector4(box.Center, 1);
        var reach = new Vector4(box.Size / 2, 0);
        foreach (Vector4 side in sides)
        {
            // Tests the box's innermost corner: centre at -3 plus reach 2 is -1, so outside.
            if (Vector4.Dot(side, center) + Vector4.Dot(Vector4.Abs(side), reach) < 0)
            {
                return false;
            }
        }

        return true;
    }

    [InlineArray(6)]
    private struct Sides
    {
        private Vector4 first;
    }
}
