namespace Rubblewake.Desktop.Rendering;

/// <summary>
/// The way from a perspective eye to the monster. A wall that stands across it is screened away within a cone from the
/// eye as wide as the monster, the more towards its middle, so that a tower between the chase camera and the monster
/// does not fill the picture.
/// </summary>
public readonly record struct SightLine(Vector3 From, Vector3 To, float Radius)
{
    /// <summary>Nothing lower than this is screened away: the street the monster walks on stays whole.</summary>
    public const float LowestCut = 3;

    // The screen stops this far, in the monster's own radius, before its middle, so walls behind it stay whole.
    private const float StopShort = 0.6f;
    private const float LeastRadius = 18;
    private const float MostRadius = 45;

    /// <summary>How many stretches of the way a box is tested against, each as wide as the cone at its end.</summary>
    private const int Stretches = 8;

    /// <summary>The line to the middle of what the camera shows through walls, as wide as that is.</summary>
    public static SightLine? Of(in View view, in Bounds? seenThrough)
    {
        if (view.Camera.IsOrthographic || seenThrough is not { } target)
        {
            return null;
        }

        // Across the ground only: a monster's bounds reach high above its shoulders in some poses.
        Vector3 size = target.Size;
        float radius = Math.Clamp(0.5f * MathF.Max(size.X, size.Z), LeastRadius, MostRadius);
        return new SightLine(view.Eye, target.Center, radius);
    }

    /// <summary>Where along the way the screen ends, from 0 at the eye to 1 at the monster.</summary>
    public float End => Math.Max(0, 1 - StopShort * Radius / Vector3.Distance(From, To));

    /// <summary>Whether some of a box lies within the screened part.</summary>
    public bool Crosses(in Bounds box)
    {
        if (box.Max.Y < LowestCut)
        {
            return false;
        }

        // The cone taken a stretch at a time, each as wide as the cone where the stretch ends: the box grown by that
        // width, against that stretch of the line. A wall beside the eye, where the cone is still narrow, is left out.
        float end = End;
        for (int stretch = 0; stretch < Stretches; stretch++)
        {
            float from = end * stretch / Stretches;
            float to = end * (stretch + 1) / Stretches;
            Vector3 grown = new(Radius * to);
            if (Meets(box.Min - grown, box.Max + grown, from, to))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the line, between two shares of the way along it, passes through a box.</summary>
    private bool Meets(Vector3 min, Vector3 max, float enter, float leave)
    {
        Vector3 way = To - From;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = From[axis];
            float step = way[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < min[axis] || start > max[axis])
                {
                    return false;
                }

                continue;
            }

            float near = (min[axis] - start) / step;
            float far = (max[axis] - start) / step;
            (near, far) = near < far ? (near, far) : (far, near);
            (enter, leave) = (Math.Max(enter, near), Math.Min(leave, far));
            if (enter > leave)
            {
                return false;
            }
        }

        return true;
    }
}
