using Rubblewake.Engine.Particles;
using Rubblewake.Engine.Tasks;

namespace Rubblewake.Game.Effects;

/// <summary>Destroys an effect that belongs to no pool when its particles have died out.</summary>
public sealed class FXDestroyOnFinished : Component
{
    private const float GraceSeconds = 0.2f;

    /// <summary>By default the object's own.</summary>
    public ParticleSystem? particle;

    private TaskHandle? listener;

    protected override void OnEnable() =>
        listener = Scheduler.Shared.Run(Listen(particle ??= Owner.Require<ParticleSystem>()));

    protected override void OnDisable() => listener?.Kill();

    private IEnumerator<Wait> Listen(ParticleSystem system)
    {
        yield return Wait.Seconds(system.StartDelay + GraceSeconds);
        while (ParticleSystem.AnyAlive(system.Owner))
        {
            yield return Wait.Frame;
        }

        Owner.Destroy();
    }
}
