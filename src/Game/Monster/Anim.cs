/*
 * Finds the animator among the children when the component is created, hidden ones included, and
 * passes play, stop and long idle on to it.
 */
using Rubblewake.Engine.Animation;

namespace Rubblewake.Game.Monster;

/// <summary>Plays the clips of a monster that is on show in the menus.</summary>
public sealed class Anim : Component
{
    public const string idleLongAnim = PlayerAnimation.idleLongAnim;

    private Animator mAnim = null!;

    public void Init()
    {
        mAnim = Owner.GetInChildren<Animator>(includeHidden: true)!;
        mAnim.WrapMode = WrapMode.Loop;
        // Set after the general Loop, as the exception: the long idle has a layer of its own and
        // runs once.
        mAnim[idleLongAnim].Layer = 1;
        mAnim[idleLongAnim].WrapMode = WrapMode.Once;
    }

    public void Play() => mAnim.Play();

    public void Stop() => mAnim.Stop();

    public void PlayIdleLong() => mAnim.CrossFade(idleLongAnim);

    protected override void OnCreate() => Init();
}
