using Rubblewake.Engine.Physics;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.Effects;

/// <summary>The monster's fist: where it meets a building in a swing, there is a spark, a wobble and a thud.</summary>
public sealed class FXOnTrigger : Component
{
    /// <summary>Whether the thud may sound again after <see cref="maxTime"/>.</summary>
    public bool isTiming;

    public float maxTime = 0.3f;

    private static bool isPlayingAudio
    {
        get => Kept.isPlayingAudio;
        set => Kept.isPlayingAudio = value;
    }

    private bool isGenerated;
    private float countTime;

    private static PlayerController player => PlayerController.Instance;

    protected override void OnFirstFrame()
    {
        if (Performance.IsLowPhone)
        {
            Owner.Destroy();
            return;
        }

        isPlayingAudio = false;
        countTime = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!GameController.IsPaused && PlayerController.Registered.IsAlive()
            && !player.IsNotOnCollision && !player.IsCanAtk)
        {
            isGenerated |= other.Owner.Layer == Layers.Building && !Performance.IsLowPhone;
        }
    }

    protected override void OnUpdate()
    {
        if (isPlayingAudio && isTiming && (countTime += Time.Delta) > maxTime)
        {
            countTime = 0;
            isPlayingAudio = false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (!isGenerated)
        {
            return;
        }

        isGenerated = false;
        player.RandomShake();
        FXManager.Instance.Spawn(FXManager.atkFX, Owner.Position);
        if (!isPlayingAudio)
        {
            isPlayingAudio = true;
            player.PlayAtkSound();
        }
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public bool isPlayingAudio;
    }
}
