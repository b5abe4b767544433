using System.Numerics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Monster;

/// <summary>Jolts its own object about its place, one shake at a time.</summary>
public sealed class ShakeCamera : Singleton<ShakeCamera>
{
    public const float StompAmount = 15;
    public const float StompSeconds = 0.3f;

    public float shakeAmount = 1;
    public float shakeTime = 1;

    private Vector3 originPosition;
    private TaskHandle? task;

    public bool isShaking => task is { IsRunning: true };

    public void Shake() => Shake(StompAmount, StompSeconds);

    /// <param name="amount">The reach of the jolts for each second that is left.</param>
    /// <param name="seconds">How long it lasts.</param>
    public void Shake(float amount, float seconds)
    {
        if (!isShaking)
        {
            (shakeAmount, shakeTime) = (amount, seconds);
            task = Scheduler.Shared.Run(Jolt());
        }
    }

    public void Stop()
    {
        task?.Kill();
        Owner.LocalPosition = originPosition;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        originPosition = Owner.LocalPosition;
    }

    private IEnumerator<Wait> Jolt()
    {
        for (float remaining = shakeTime - Time.Delta; remaining > 0; remaining -= Time.Delta)
        {
            // Time stands still behind the pause menu, and so must the picture.
            if (Time.Delta > 0)
            {
                Owner.LocalPosition = originPosition + Rng.Cosmetic.InsideUnitSphere * shakeAmount * remaining;
            }

            yield return Wait.Frame;
        }

        Owner.LocalPosition = originPosition;
    }
}
