/*
 * Picks, layers and times the clips on the played monster's Animator. OnCreate fetches the
 * animator and has to come before Init, which gives the current monster's clips their wrap modes,
 * layers, speeds and events, and starts it idling. After that the move methods start clips, while
 * IsAtkFinished and IsCritFinished tell whether a blow has played far enough. Higher layers cover
 * lower ones, so a method that must show a low clip at once passes StopScope.All.
 */
using Rubblewake.Engine.Animation;
using Rubblewake.Game.Core;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Monster;

/// <summary>Plays the clips of the played monster's model, and turns moments in them into calls on the rules.</summary>
public sealed partial class PlayerAnimation : Singleton<PlayerAnimation>
{
    public const string walkAnim = "zou";
    public const string idleAnim = "yuandi";
    public const string idleLongAnim = "yuandi2";
    public const string deadAnim = "siwang";
    public const string furyAnim = "bisha";

    // A clip on a higher layer covers those below it.
    private const int GaitLayer = 0;
    private const int IdleLongLayer = 1;
    private const int AttackLayer = 3;
    private const int SkillLayer = 4;
    private const int FuryLayer = 5;
    private const int DeadLayer = 6;

    /// <summary>The share of a clip after which the next move may begin.</summary>
    private const float FinishedShare = 0.98f;
    private const float VictoryFade = 0.1f;

    /// <summary>Only Phantom has the third.</summary>
    public static readonly ImmutableArray<string> attackAnim = ["gongji1", "gongji2", "gongji3"];

    /// <summary>Vezi Rire's fury: the great leap, the gallop and the pound.</summary>
    public static readonly ImmutableArray<string> skillAnim = ["jineng1", "jineng2", "jineng3"];

    /// <summary>By monster.</summary>
    public static readonly ImmutableArray<string> critAnim = ["jineng3", "baoji", "baoji", "baoji"];

    private Animator mAnimation = null!;
    private int current;
    private int attackAnimIndex;

    private static PlayerController Player => PlayerController.Instance;

    /// <summary>
    /// Two clips, or three for Phantom. Layers and speeds are set through this slice, so that no
    /// other monster's model is asked for a clip it lacks.
    /// </summary>
    private ReadOnlySpan<string> AttackClips => attackAnim.AsSpan()[..(current == MonsterIndex.Phantom ? 3 : 2)];

    public void Init()
    {
        current = GameController.current;
        attackAnimIndex = 0;
        mAnimation.WrapMode = WrapMode.Once;
        mAnimation[idleAnim].WrapMode = mAnimation[walkAnim].WrapMode = WrapMode.Loop;
        mAnimation[deadAnim].WrapMode = WrapMode.Clamp;

        PutOnLayer(GaitLayer, idleAnim, walkAnim);
        mAnimation.SyncLayer(GaitLayer);
        PutOnLayer(IdleLongLayer, idleLongAnim);
        PutOnLayer(AttackLayer, AttackClips);
        PutOnLayer(DeadLayer, deadAnim);
        // Vezi Rire's fury runs on the three skill clips and its critical is the third of them, so
        // one layer serves both. The others keep the critical among the attacks, with the fury on
        // a layer above.
        if (current == MonsterIndex.VeziRire)
        {
            PutOnLayer(SkillLayer, skillAnim.AsSpan());
        }
        else
        {
            PutOnLayer(AttackLayer, critAnim[current]);
            PutOnLayer(FuryLayer, furyAnim);
        }

        TakeClipSpeeds();
        AddEvents();
        Idle();
    }

    public void ResetData()
    {
        TakeClipSpeeds();
        // Idle lies on the lowest layer, so an attack or fury clip left playing would go on
        // covering it.
        mAnimation.CrossFade(idleAnim, scope: StopScope.All);
    }

    /// <summary>Sets every clip to the speed at which a round begins.</summary>
    public void TakeClipSpeeds()
    {
        SpeedUpWalkAnim(false);
        foreach (string clip in AttackClips)
        {
            mAnimation[clip].Speed = SkillManager.atkAnimSpeed[current];
        }

        if (current == MonsterIndex.Phantom)
        {
            mAnimation[furyAnim].Speed = SkillManager.furyAnimSpeed[current];
        }
    }

    public void Idle() => mAnimation.CrossFade(idleAnim);

    public void IdleLong() => mAnimation.CrossFade(idleLongAnim);

    public void Walk() => mAnimation.CrossFade(walkAnim);

    /// <summary>Walks, cutting short whatever else is playing.</summary>
    public void WalkNow() => mAnimation.CrossFade(walkAnim, scope: StopScope.All);

    public void Run() => WalkNow();

    /// <summary>
    /// At a fastScaler of 10 the clip runs at 1 + 10 / 10 = 2, double its normal speed.
    /// </summary>
    public void SpeedUpWalkAnim(bool state) => mAnimation[walkAnim].Speed = state ? 1 + Player.fastScaler / 10 : 1;

    public void Attack(int index)
    {
        attackAnimIndex = index;
        mAnimation.CrossFade(attackAnim[index]);
    }

    /// <summary>
    /// Only Vezi Rire and Rizudedu draw a clip here. For the other two a random attack repeats the
    /// index last played, which is 0 after Init.
    /// </summary>
    public void Attack(bool isRandom) => Attack(
        !isRandom ? 0
        : current is MonsterIndex.VeziRire or MonsterIndex.Rizudedu ? Rng.Range(0, AttackClips.Length)
        : attackAnimIndex);

    public void Crit() => mAnimation.CrossFade(critAnim[current]);

    public bool IsAtkFinished() => IsFinished(attackAnim[attackAnimIndex]);

    public bool IsCritFinished() => IsFinished(critAnim[current]);

    /// <summary>The roar over a cleared stage.</summary>
    public void PlayGameOverAnim()
    {
        // This comes before the roar because it also puts the monster at rest, which would
        // otherwise disturb the clip just begun.
        Player.ResetFuryStatus();
        mAnimation.CrossFade(idleLongAnim, VictoryFade, StopScope.All);
    }

    public void Dead() => mAnimation.Play(deadAnim, StopScope.All);

    public void Stop() => mAnimation.Stop();

    public void OnPauseGame(bool isPaused)
    {
        foreach (ClipState state in mAnimation.States)
        {
            state.Speed = isPaused ? 0 : 1;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        current = GameController.current;
        mAnimation = Owner.Require<Animator>();
    }

    protected override void OnQuit() => Stop();

    /// <summary>
    /// A clip that is not playing counts as finished, so a blow cut short does not leave its caller
    /// waiting. One of 2 seconds is finished from 1.96 seconds on.
    /// </summary>
    private bool IsFinished(string clip) =>
        !mAnimation.IsPlaying(clip) || mAnimation[clip].NormalizedTime >= FinishedShare;

    private void PutOnLayer(int layer, params ReadOnlySpan<string> clips)
    {
        foreach (string clip in clips)
        {
            mAnimation[clip].Layer = layer;
        }
    }
}
