/*
 * Holds what the squad has in common. The leader writes his heading and tile here at each
 * junction, and the followers read the heading when they reach one themselves. The first soldier
 * in range calls SetInRange and then Queue, which turns the column into a fan; after that OnUpdate
 * harms the monster at intervals for the squad as a whole. The order of the list matters, since
 * its first entry leads and the fan is built on his position.
 */
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.Military;

/// <summary>What the soldiers of the one squad share: their way, their fan-out and the harm they do together.</summary>
public sealed class ArmyManager : Singleton<ArmyManager>
{
    private const float DamagePerSoldier = 0.25f;
    private const float FanOutTime = 0.2f;

    /// <summary>The soldiers from the front of the column to its rear; the first one leads.</summary>
    public readonly List<Army> army = [];
    public bool isInRange;
    public float countTime;
    public float maxTime = 5;

    /// <summary>The tile ahead of the leader.</summary>
    public Tile? curTile { get; set; }

    public int curDirection { get; set; }

    public AIState state { get; set; }

    /// <summary>
    /// Runs as a task over several frames towards a fixed point, so it does not follow a monster
    /// that moves on. Frames of 0.05 s make about four steps.
    /// </summary>
    public static IEnumerator<Wait> MoveToPosition(SceneObject soldier, Vector3 targetPos)
    {
        Vector3 start = soldier.Position;
        for (float progress = 0; progress < 1;)
        {
            progress += Time.Delta / FanOutTime;
            soldier.Position = Maths.Lerp(start, targetPos, progress);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Joins at the rear and appoints no leader, so whoever adds the first soldier must see to
    /// that, for example with UpdateMaster.
    /// </summary>
    public void Add(Army soldier) => army.Add(soldier);

    public void Remove(Army soldier)
    {
        if (!army.Remove(soldier))
        {
            Log.Warning("remove army error");
        }
        else if (army.Count == 0)
        {
            // With nobody left there is no way ahead to remember.
            Reset();
        }
        else if (soldier.isMaster)
        {
            UpdateMaster();
        }
    }

    public void UpdateMaster()
    {
        if (army.Count > 0)
        {
            army[0].isMaster = true;
        }
    }

    public void SetInRange()
    {
        isInRange = true;
        foreach (Army soldier in army)
        {
            soldier.isInRange = true;
        }
    }

    /// <summary>Fans the followers out round the monster, to either side of the leader in turn.</summary>
    public void Queue(float delta)
    {
        Vector3 monster = PlayerController.Instance.character.Position with { Y = 0 };
        for (int i = 1; i < army.Count; i++)
        {
            // With a delta of 10, followers 1 to 4 swing by -10, 10, -20 and 20 degrees. Each ends
            // at the leader's own distance from the monster.
            int rank = (i + 1) / 2;
            Quaternion swing = Rotations.Yaw(i % 2 == 1 ? -delta * rank : delta * rank);
            Tasks.Run(MoveToPosition(army[i].Owner, monster + swing.Rotate(army[0].Owner.Position - monster)));
        }
    }

    public void UpdateTile(Tile? tile) => curTile = tile;

    public void UpdateDirection(int direction) => curDirection = direction;

    public void Reset() => curTile = null;

    /// <summary>
    /// Leaves the flag of each single soldier as it is.
    /// </summary>
    public void ResetData() => (countTime, isInRange) = (0, false);

    protected override void OnFirstFrame()
    {
        if (Performance.IsLowPhone)
        {
            // After this, Instance fails and only Registered can be read without an exception.
            Owner.Destroy();
        }
    }

    protected override void OnUpdate()
    {
        if (GameController.IsPaused || SkillManager.IsIgnoreArmyAtk || !isInRange || army.Count == 0)
        {
            return;
        }

        countTime += Time.Delta;
        if (countTime > maxTime)
        {
            countTime = 0;
            // Six soldiers take 1.5 points each time more than maxTime has built up. The count
            // stands still, but is kept, while the check above returns early.
            CharacterStatus.Instance.UpdateHp(-DamagePerSoldier * army.Count);
        }
    }
}
