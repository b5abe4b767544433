/*
 * Ties moments in a monster's clips to calls on the player's rules. EventsOf gives each monster a
 * table of clip, seconds and event name; AddEvents, which Init runs, clears the animator's old
 * events and adds those of the current monster, and Target turns each name into the method to
 * call. As a clip plays, its events sound the steps, allow or forbid movement, set off effects,
 * and count or end a fury. A new event needs both a row in the table and an arm in Target.
 */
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

    /// <summary>
    /// Vezi Rire's critical plays skillAnim[2], the clip that is also the pound of its fury, so the
    /// event at 0.63333 seconds fires in both. The check keeps the shake, which also clears the
    /// player's isMoving, to the fury.
    /// </summary>
    public static void Shake()
    {
        if (IsFury)
        {
            Player.Shake();
        }
    }

    /// <summary>What happens in a monster's clips: the clip, how many seconds in, and the event by name.</summary>
    public static (string Clip, float Time, string Event)[] EventsOf(int monster) => monster switch
    {
        MonsterIndex.VeziRire =>
        [
            (walkAnim, 0.1f, nameof(PlayWalkSound)),
            (walkAnim, 0.6f, nameof(PlayWalkSound)),
            (skillAnim[0], 0, nameof(DisableMove)),
            (skillAnim[0], 1.96667f, nameof(Shake)),
            (skillAnim[0], 1.96667f, nameof(PlayCritFX)),
            (skillAnim[1], 0, nameof(EnableMove)),
            (skillAnim[1], 0.533333f, nameof(EnableMove)),
            (skillAnim[1], 1.033333f, nameof(EnableMove)),
            (skillAnim[2], 0, nameof(DisableMove)),
            (skillAnim[2], 0, nameof(AddFuryCount)),
            (skillAnim[2], 0.63333f, nameof(Shake)),
            (skillAnim[2], 0.66667f, nameof(PlayCritFX)),
            (skillAnim[2], 0.66667f, nameof(Rotate30)),
            (skillAnim[2], 1.133333f, nameof(ResetCountFuryStatus)),
        ],
        MonsterIndex.Vidireva =>
        [
            (walkAnim, 0.16666f, nameof(PlayWalkSound)),
            (walkAnim, 0.76666f, nameof(PlayWalkSound)),
            (attackAnim[0], 0.4f, nameof(PlayAtkFX)),
            (critAnim[monster], 0.5f, nameof(PlayCritFX)),
            (furyAnim, 0, nameof(DisableMove)),
            (furyAnim, 3.13333f, nameof(ResetFuryStatus)),
        ],
        MonsterIndex.Phantom =>
        [
            (walkAnim, 0.43333f, nameof(PlayWalkSound)),
            (walkAnim, 0.93333f, nameof(PlayWalkSound)),
            (critAnim[monster], 1.16667f, nameof(PlayCritFX)),
            (furyAnim, 0, nameof(EnableMove)),
            (furyAnim, 0, nameof(AddFuryCount)),
            (furyAnim, 0.7f, nameof(ResetCountFuryStatus)),
        ],
        _ =>
        [
            (walkAnim, 0.33333f, nameof(PlayWalkSound)),
            (walkAnim, 1.56667f, nameof(PlayWalkSound)),
            (critAnim[monster], 1.36667f, nameof(PlayCritFX)),
            (furyAnim, 0, nameof(EnableMove)),
            (furyAnim, 0, nameof(AddFuryCount)),
            (furyAnim, 3.46667f, nameof(ResetCountFuryStatus)),
        ],
    };

    /// <summary>
    /// Table and switch both take their names from nameof, so a renamed method stays matched. A
    /// name without an arm throws while Init is adding the events, not later when the clip reaches
    /// that moment.
    /// </summary>
    private Action Target(string name) => name switch
    {
        nameof(PlayWalkSound) => PlayWalkSound,
        nameof(EnableMove) => EnableMove,
        nameof(DisableMove) => DisableMove,
        nameof(Shake) => Shake,
        nameof(AddFuryCount) => AddFuryCount,
        nameof(ResetCountFuryStatus) => ResetCountFuryStatus,
        nameof(ResetFuryStatus) => ResetFuryStatus,
        nameof(PlayCritFX) => PlayCritFX,
        nameof(PlayAtkFX) => PlayAtkFX,
        nameof(Rotate30) => Rotate30,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such event."),
    };

    private void AddEvents()
    {
        // Old events go first, from every clip the animator has: a second Init would otherwise add
        // the table on top of them, and each event would fire twice.
        foreach (ClipState state in mAnimation.States)
        {
            state.ClearEvents();
        }

        foreach ((string clip, float time, string name) in EventsOf(current))
        {
            mAnimation[clip].AddEvent(time, Target(name));
        }
    }
}
