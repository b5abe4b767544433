using Rubblewake.Engine.Animation;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;

namespace Rubblewake.Game.City.Dev;

/// <summary>Walks a model on the spot with a footstep event, to hear whether the two agree.</summary>
public sealed class TestAnimationEvent : Component
{
    private const string WalkClip = "zou";
    private const float StepTime = 0.1f;

    public void PlayWalkSound() => AudioManager.Instance.PlaySound(AudioManager.WALK[0]);

    protected override void OnFirstFrame()
    {
        Animator animator = Owner.Require<Animator>();
        animator[WalkClip].WrapMode = WrapMode.Loop;
        animator[WalkClip].AddEvent(StepTime, PlayWalkSound);
        GameData.SetSound(1);
        animator.Play(WalkClip);
    }
}
