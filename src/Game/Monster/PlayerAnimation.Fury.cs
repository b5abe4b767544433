using System.Numerics;
using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Monster;

public sealed partial class PlayerAnimation
{
    private const float FuryFade = 0.2f;
    private const float QueuedFade = 0.1f;

    /// <summary>How long after its clips should have ended it a fury is ended anyway.</summary>
    private const float FallbackSlack = 0.3f;
    private const int Charges = 4;
    private const int SkilledCharges = 6;
    private const int Dives = 2;
    private const float SwingDegrees = 30;
    private const float SwingRate = 0.8f;

    private TaskHandle? fallback;

    /// <summary>The pounds, charges or dives begun in this fury.</summary>
    public int furyCount { get; private set; }

    public int maxFuryCount { get; private set; } = 2;

    /// <summary>How long after its start this fury is ended anyway, should no clip event have ended it.</summary>
    public float FallbackSeconds { get; private set; }

    private static bool IsFury => CharacterStatus.Instance.IsFury;

    public static void ResetFuryStatus() => Player.ResetFuryStatus();

    public static void CheckFuryStatus()
    {
        if (IsFury)
        {
            ResetFuryStatus();
        }
    }

    /// <summary>Plays the whole run of clips that makes up this monster's fury.</summary>
    public void Fury()
    {
        furyCount = 0;
        maxFuryCount = current switch
        {
            MonsterIndex.VeziRire => Rng.Range(2, 4),
            MonsterIndex.Vidireva => 1,
            MonsterIndex.Phantom => SkillManager.IsActive(SkillManager.Dex52) ? SkilledCharges : Charges,
            _ => Dives,
        };

        bool isPounding = current == MonsterIndex.VeziRire;
        string[] bout = isPounding ? [skillAnim[1], skillAnim[1], skillAnim[2]] : [furyAnim];
        List<string> clips = isPounding ? [skillAnim[0]] : [];
        for (int i = 0; i < maxFuryCount; i++)
        {
            clips.AddRange(bout);
        }

        mAnimation.CrossFade(clips[0], FuryFade, StopScope.All);
        foreach (string clip in clips.Skip(1))
        {
            mAnimation.CrossFadeQueued(clip, QueuedFade);
        }

        FallbackSeconds = clips.Sum(clip => mAnimation[clip].Length) + FallbackSlack
            + (isPounding ? mAnimation[skillAnim[2]].Length : 0);
        fallback?.Kill();
        fallback = Scheduler.Shared.Run(MyAction.PluginDelay(FallbackSeconds, CheckFuryStatus));
    }

    public void AddFuryCount()
    {
        if (IsFury)
        {
            furyCount++;
        }
    }

    /// <summary>
    /// The count stays full after a fury, and Vezi Rire's critical plays the clip of its pounds, so outside a fury
    /// this would stop a run and take the monster's speed away.
    /// </summary>
    public void ResetCountFuryStatus()
    {
        if (IsFury && furyCount == maxFuryCount)
        {
            ResetFuryStatus();
        }
    }

    /// <summary>Veers left or right between two pounds.</summary>
    public void Rotate30()
    {
        if (IsFury && furyCount < maxFuryCount)
        {
            Scheduler.Shared.Run(Swing(Player.character, Rng.Value < 0.5f ? SwingDegrees : -SwingDegrees));
        }
    }

    private static IEnumerator<Wait> Swing(SceneObject monster, float degrees)
    {
        Quaternion start = monster.Rotation;
        Quaternion end = Rotations.Yaw(monster.EulerAngles.Y + degrees);
        for (float t = 0; t < 1;)
        {
            t += SwingRate * Time.Delta;
            monster.Rotation = Rotations.Lerp(start, end, t);
            yield return Wait.Frame;
        }
    }
}
