/*
 * Runs a sinking or toppling motion on its owner as a scheduler task and raises an event when the
 * motion ends. VerticleDown and SlopeDown hand an iterator to StartMoving, which measures the
 * height and schedules it; the iterator steps once a frame and then calls a Reset overload. The
 * isMoving flag joins the two ends: it blocks a second start and lets Reset report.
 */
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;

namespace Rubblewake.Game.City.Dev;

/// <summary>A building's sink and tip-over, for trying out on any object with a box collider.</summary>
public sealed class RandomShake : Component
{
    private const float SinkDelay = 0.2f;

    public float amplitude = 1;

    private bool isMoving;

    public delegate void OnVerticleFinished(Vector3 pos);

    public delegate void OnSlopeFinished(Vector3 orgPos, Vector3 curPos, Vector3 dustPos, Quaternion rot);

    public event OnVerticleFinished? onVerticleFinished;

    public event OnSlopeFinished? onSlopeFinished;

    public float height { get; set; }

    public void Init() => height = Sinking.HeightOf(Owner.Require<BoxCollider>());

    public void VerticleDown() => StartMoving(Sink());

    public void SlopeDown() => StartMoving(TipOver());

    public void Reset(Vector3 orgPos)
    {
        if (isMoving)
        {
            // Cleared before the event, so that a handler can start the next motion at once.
            isMoving = false;
            onVerticleFinished?.Invoke(orgPos);
        }
    }

    public void Reset(Vector3 orgPos, Vector3 curPos, Vector3 dustPos, Quaternion rot)
    {
        if (isMoving)
        {
            isMoving = false;
            onSlopeFinished?.Invoke(orgPos, curPos, dustPos, rot);
        }
    }

    private void StartMoving(IEnumerator<Wait> motion)
    {
        if (!isMoving)
        {
            isMoving = true;
            // Measures in time although the iterator already exists, because its body, which reads
            // height, does not run until the scheduler advances it.
            Init();
            Scheduler.Shared.Run(motion);
        }
    }

    private IEnumerator<Wait> Sink()
    {
        Vector3 orgPos = Owner.Position;
        // Takes the start position now, before the delay.
        var sinking = new Sinking(Owner, height, amplitude);
        yield return Wait.Seconds(SinkDelay);
        while (sinking.Step())
        {
            yield return Wait.Frame;
        }

        Reset(orgPos);
    }

    private IEnumerator<Wait> TipOver()
    {
        Vector3 orgPos = Owner.Position;
        var toppling = new Toppling(Owner, height);
        while (toppling.Step())
        {
            yield return Wait.Frame;
        }

        Reset(orgPos, toppling.Goal, toppling.DustPoint, Owner.Rotation);
    }
}
