using Rubblewake.Engine.Animation;
using Rubblewake.Game.Effects;

namespace Rubblewake.Game.Monster;

public sealed partial class PlayerAnimation
{
    public void PlayWalkSound()
    {
        if (Player.IsNotAtk)
        {
            AudioManager.Instance.PlaySound(AudioManager.WALK[current]);
        }
    }

    public static void EnableMove() => Player.Move(true);

    public static void DisableMove() => Player.Move(false);

    public static void PlayCritFX() => Player.PlayCritFX();

    public static void PlayAtkFX() => Player.PlayAtkFX();

    public static void Shake()
    {
        if (IsFury)
        {
            Player.Shake();
        }
    }

    /// <summary>What happens in each monster's clips, and how many seconds in.</summary>
    private (string Clip, float Time, Action Callback)[] Events() => current switch
    {
        MonsterIndex.VeziRire =>
        [
            (walkAnim, 0.1f, PlayWalkSound),
            (walkAnim, 0.6f, PlayWalkSound),
            (skillAnim[0], 0, DisableMove),
            (skillAnim[0], 1.96667f, Shake),
            (skillAnim[0], 1.96667f, PlayCritFX),
            (skillAnim[1], 0, EnableMove),
            (skillAnim[1], 0.533333f, EnableMove),
            (skillAnim[1], 1.033333f, EnableMove),
            (skillAnim[2], 0, DisableMove),
            (skillAnim[2], 0, AddFuryCount),
            (skillAnim[2], 0.63333f, Shake),
            (skillAnim[2], 0.66667f, PlayCritFX),
            (skillAnim[2], 0.66667f, Rotate30),
            (skillAnim[2], 1.133333f, ResetCountFuryStatus),
        ],
        MonsterIndex.Vidireva =>
        [
            (walkAnim, 0.16666f, PlayWalkSound),
            (walkAnim, 0.76666f, PlayWalkSound),
            (attackAnim[0], 0.4f, PlayAtkFX),
            (critAnim[current], 0.5f, PlayCritFX),
            (furyAnim, 0, DisableMove),
            (furyAnim, 3.13333f, ResetFuryStatus),
        ],
        MonsterIndex.Phantom =>
        [
            (walkAnim, 0.43333f, PlayWalkSound),
            (walkAnim, 0.93333f, PlayWalkSound),
            (critAnim[current], 1.16667f, PlayCritFX),
            (furyAnim, 0, EnableMove),
            (furyAnim, 0, AddFuryCount),
            (furyAnim, 0.7f, ResetCountFuryStatus),
        ],
        _ =>
        [
            (walkAnim, 0.33333f, PlayWalkSound),
            (walkAnim, 1.56667f, PlayWalkSound),
            (critAnim[current], 1.36667f, PlayCritFX),
            (furyAnim, 0, EnableMove),
            (furyAnim, 0, AddFuryCount),
            (furyAnim, 3.46667f, ResetCountFuryStatus),
        ],
    };

    private void AddEvents()
    {
        foreach (ClipState state in mAnimation.States)
        {
            state.ClearEvents();
        }

        foreach ((string clip, float time, Action callback) in Events())
        {
            mAnimation[clip].AddEvent(time, callback);
        }
    }
}
