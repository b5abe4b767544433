/*
 * Moves its object along four straight sides, one corner to the next. The first frame measures the
 * parent widget and stores the corners, and each update then interpolates between the two that
 * previous and current point to. The parent is measured once, so a later change of its size is not
 * followed.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.Effects;

/// <summary>Runs its object clockwise round the edge of its parent widget.</summary>
public sealed class UIRoundParticle : Component
{
    private const int maxNum = 4;

    private static readonly ImmutableArray<Vector3> outward = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)];

    public float speed = 1;

    /// <summary>How far outside the widget's edge the track lies.</summary>
    public int offset;

    public float maxTime = 1;

    private readonly Vector3[] localCorners = new Vector3[maxNum];
    private float countTime;
    private int previous;
    private int current = 1;

    /// <summary>
    /// Needs the corners measured first: until then they are all zero.
    /// </summary>
    public void ResetData()
    {
        (previous, current, countTime) = (0, 1, 0);
        Owner.LocalPosition = localCorners[0];
    }

    protected override void OnFirstFrame()
    {
        if (Performance.IsLowPhone)
        {
            Owner.Destroy();
            return;
        }

        Rect box = Owner.Parent!.Require<Widget>().LocalRect;
        for (int i = 0; i < maxNum; i++)
        {
            // Half the size plus the offset, signed by outward: a 100 by 60 box centred on zero
            // with offset 5 has its first corner at (-55, -35).
            localCorners[i] = new Vector3(box.Center, 0)
                + outward[i] * new Vector3(box.Size / 2 + new Vector2(offset), 0);
        }

        ResetData();
    }

    protected override void OnUpdate()
    {
        if (UIManager.Current == UIState.Quit)
        {
            return;
        }

        countTime += Time.Delta * speed;
        // Time beyond maxTime is dropped, and the object moves again on the next update. The
        // modulo leads from corner 3 back to 0.
        if (countTime >= maxTime)
        {
            (countTime, previous, current) = (0, current, (current + 1) % maxNum);
        }
        else
        {
            Owner.LocalPosition = Maths.Lerp(localCorners[previous], localCorners[current], countTime);
        }
    }
}
