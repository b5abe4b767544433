using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Military;

public abstract partial class Vehicle
{
    /// <summary>A turn takes as long as this distance would at the turn's speed, however long its curve is.</summary>
    private const float TurnLength = 20;
    private const float LeftTurnSlowdown = 1.5f;
    private const float FastestLeftTurn = 30;
    private const float GiveWayTime = 0.3f;
    private const float TurnClearance = 10;
    private const float QueueSpacing = 5;

    public static Tile? GetTile(Vector3 pos) => TileManager.Instance.GetTile(
        new Vector2(MathF.Round(pos.X / TileManager.tileSize), MathF.Round(pos.Z / TileManager.tileSize)));

    public static Tile? GetNextTile(Tile? curTile, int direction) =>
        curTile is null ? null : GetTile(curTile.position + Heading.Ahead(direction) * TileManager.tileSize);

    /// <summary>The open exit that leads best towards the monster; the lowest number among equals.</summary>
    public static int GetNextBestDirection(Vector3 pos, Vector3 playerPos, Tile curTile)
    {
        Vector3 way = playerPos - pos;
        bool isFarthestAlongZ = Math.Abs(way.X) <= Math.Abs(way.Z);
        (int best, int bestScore) = (Heading.South, 0);
        for (int exit = 0; exit < Heading.Count; exit++)
        {
            bool leadsCloser = Vector3.Dot(way, Heading.Ahead(exit)) >= 0;
            bool isOnFarthestAxis = exit is Heading.South or Heading.North == isFarthestAlongZ;
            int score = !leadsCloser ? 1 : isOnFarthestAxis ? 3 : 2;
            if (curTile.tileTag[exit] && score > bestScore)
            {
                (best, bestScore) = (exit, score);
            }
        }

        return best;
    }

    /// <summary>Any open exit of the tile ahead but the way back.</summary>
    public int GetRandomNextDirection(int curDirection)
    {
        Span<int> exits = stackalloc int[Heading.Count];
        int count = 0;
        for (int exit = 0; exit < Heading.Count; exit++)
        {
            if (curTile is not null && curTile.tileTag[exit] && !Heading.AreOpposite(exit, curDirection))
            {
                exits[count++] = exit;
            }
        }

        return count == 0 ? Heading.South : exits[Rng.Range(0, count)];
    }

    /// <summary>Turns a unit on the centre line to a heading and moves it onto that heading's lane.</summary>
    public virtual void SetInitPositionOffset(int direction) =>
        Owner.Place(Owner.Position + Heading.Right(direction) * roadOffset, Rotations.Yaw(Heading.Yaw(direction)));

    public void SetInitPositionOffset(int direction, int index)
    {
        SetInitPositionOffset(direction);
        Owner.Position += Heading.Ahead(direction) * ((1 - index) * QueueSpacing);
    }

    /// <summary>
    /// Drives round a corner. A left turn first gives way to anything within a radius of the junction.
    /// </summary>
    public virtual IEnumerator<Wait> TurnVehicle(float radius)
    {
        Turn turn = PlanTurn();
        while (turn.IsLeft && IsVehicleInPosition(turn.Control, radius))
        {
            yield return Wait.Seconds(GiveWayTime);
        }

        float pace = turn.IsLeft ? Math.Min(maxSpeed / LeftTurnSlowdown, FastestLeftTurn) : maxSpeed;
        for (float progress = 0, jamTime = 0; progress < 1;)
        {
            if (!IsVehicleInFront(rayDistance + TurnClearance))
            {
                progress = FollowTurn(turn, progress, pace);
            }
            else if ((jamTime += Time.Delta) > MaxStuckTime)
            {
                Explode(false);
                Despawn(false);
                yield break;
            }

            yield return Wait.Frame;
        }

        isTurning = false;
    }

    protected Turn PlanTurn()
    {
        Vector3 start = Owner.Position;
        Vector3 centre = prevTile!.position + Vector3.UnitY * start.Y;
        Vector3 ahead = Heading.Ahead(curDirection);
        Vector3 lane = centre + Heading.Right(curDirection) * roadOffset;
        bool isLeft = Heading.IsLeftTurn(prevDirection, curDirection);
        Vector3 control = isLeft ? centre : lane + ahead * roadOffset;
        float endYaw = Algorithm.ClampAngle(Yaw, Heading.Yaw(curDirection));
        return new Turn(isLeft, start, control, lane + ahead * turnWidth, Yaw, endYaw);
    }

    /// <summary>Moves one frame along a turn, and returns how much of it is done.</summary>
    protected float FollowTurn(in Turn turn, float progress, float pace)
    {
        progress += Time.Delta * pace / TurnLength;
        Owner.Position = Algorithm.GetBezier(turn.Start, turn.Control, turn.End, progress);
        Owner.LocalRotation = Rotations.Yaw(Maths.Lerp(turn.StartYaw, turn.EndYaw, progress));
        return progress;
    }

    /// <summary>Starts a unit that stands at a tile's centre down the road that leads towards the monster.</summary>
    protected void SetOff(Tile startTile, Vector3 playerPos)
    {
        curDirection = GetNextBestDirection(Owner.Position, playerPos, startTile);
        SetInitPositionOffset(curDirection);
        prevTile = startTile;
        curTile = GetNextTile(startTile, curDirection);
        if (curTile is null)
        {
            Despawn(false);
        }
    }

    protected bool IsAtJunction() =>
        curTile is not null && Vector3.Dot(curTile.position - Owner.Position, Heading.Ahead(curDirection)) < turnOffset;

    /// <summary>Takes an exit of the junction ahead, or leaves where the city ends behind it.</summary>
    protected void TakeExit(int direction, float giveWayRadius)
    {
        (prevDirection, curDirection) = (curDirection, direction);
        (prevTile, curTile) = (curTile, GetNextTile(curTile, direction));
        if (curTile is null)
        {
            Despawn(false);
        }
        else if (curDirection != prevDirection)
        {
            isTurning = true;
            turnCoroutine = Scheduler.Shared.Run(TurnVehicle(giveWayRadius));
        }
    }

    /// <summary>Takes an exit as a pursuer does: rather than turn back, it goes straight on.</summary>
    protected void TakeExitWithoutUTurn(int direction, float giveWayRadius)
    {
        if (!Heading.AreOpposite(direction, curDirection))
        {
            TakeExit(direction, giveWayRadius);
        }
        else if (curTile!.tileTag[direction])
        {
            TakeExit(curDirection, giveWayRadius);
        }
        else
        {
            Despawn(false);
        }
    }

    /// <summary>The curve and the swing of a turn at a junction.</summary>
    protected readonly record struct Turn(
        bool IsLeft, Vector3 Start, Vector3 Control, Vector3 End, float StartYaw, float EndYaw);
}
