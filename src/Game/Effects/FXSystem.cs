using Rubblewake.Engine.Particles;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Core.Host;

namespace Rubblewake.Game.Effects;

/// <summary>Gives a pooled effect back to its pool when its particles have died out.</summary>
public class FXSystem : Component
{
    /// <summary>
    /// The object whose particle systems, with those under it, are watched. By default the effect's own.
    /// </summary>
    public SceneObject? particle;

    /// <summary>False for an effect of the monster's pool.</summary>
    public bool isCommonFX = true;

    public bool isDespawned;

    private TaskHandle? listener;

    /// <summary>False for a subclass that decides its own end.</summary>
    protected virtual bool DespawnsItself => true;

    public void Init() => particle ??= Owner;

    public virtual bool IsFinished() => particle is null || !ParticleSystem.AnyAlive(particle);

    public void Despawn()
    {
        if (isDespawned)
        {
            return;
        }

        isDespawned = true;
        if (isCommonFX)
        {
            FXManager.Instance.Despawn(Owner);
        }
        else if (!Performance.IsLowPhone)
        {
            CharacterFXManager.Instance.Despawn(Owner);
        }
    }

    protected override void OnCreate() => Init();

    protected override void OnEnable()
    {
        if (DespawnsItself)
        {
            isDespawned = false;
            listener = Scheduler.Shared.Run(Listen());
        }
    }

    protected override void OnDisable() => listener?.Kill();

    private IEnumerator<Wait> Listen()
    {
        while (!IsFinished())
        {
            yield return Wait.Frame;
        }

        Despawn();
    }
}
