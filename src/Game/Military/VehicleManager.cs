/*
 * Decides each frame which units are due and sends them in. Init starts a round by finding the
 * monster and placing the first cars; after that OnUpdate refreshes the wanted level and the
 * monster's position, clears far units now and then, and runs one Send method per group. Each of
 * these checks its cap, runs its countdown and only then spawns. Low-end devices get police cars
 * and nothing else. A pause stops every countdown, and ResetData ends the round by turning IsInit
 * off.
 */
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.Military;

/// <summary>
/// Fills the streets round the monster with traffic, and sends in the army as the wanted level rises.
/// </summary>
public sealed partial class VehicleManager : Singleton<VehicleManager>
{
    public const float nonHostileIntervalTime = 0.2f;
    public const float hostileIntervalTime = 0.5f;
    public const float helicopterIntervalTime = 0.5f;
    public const float fighterIntervalTime = 1;
    public const float armyIntervalTime = 2;

    private const float LowPhonePoliceIntervalTime = 1;
    private const int FirstBatch = 10;
    private const int AircraftWantedLevel = 4;

    /// <summary>At a wanted level that sends two kinds of pursuer, the share of the lighter one.</summary>
    private const float LighterShare = 0.67f;

    public required Template[] nonHostilePrefab;

    /// <summary>The police car, two rocket trucks and two tanks, in this order.</summary>
    public required Template[] hostilePrefab;
    public required Template helicopterPrefab;
    public required Template fighterPrefab;
    public required Template armyPrefab;
    public required Template deadArmyPrefab;

    public int maxLandVehicle = 60;
    public int maxNonHostile = 30;
    public int maxHostile = 30;
    public int maxHelicopter = 3;
    public int maxFighter = 2;

    /// <summary>The police cars that a low-end device calls for, by wanted level.</summary>
    public readonly int[] lowPhonePoliceNum = [2, 2, 4, 5, 6, 6];

    // Countdowns to the next of each kind. Each runs only while its cap leaves room.
    public float nonHostileTime;
    public float hostileTime;
    public float helicopterTime;
    public float fighterTime;
    public float armyTime;
    public float clearCountTime;
    public float clearMaxTime = 2;

    public Vector3 playerForward = Vector3.UnitZ;
    public Vector3 playerPos;
    public int WantedLevel;
    public int hostileNum;
    public int nonHostileNum;

    /// <summary>Traffic runs: from the start of a round until its reset.</summary>
    public bool IsInit { get; set; }

    public SceneObject vehicleRoot => Owner;

    public void Init()
    {
        (IsTherePolice, IsInit, isThereArmy, hostileTime) = (false, false, false, 0);
        // Must come before the first cars, which are placed around playerPos.
        LocatePlayer();
        if (!Performance.IsLowPhone)
        {
            InitNonHostile();
        }

        IsInit = true;
    }

    public void InitNonHostile()
    {
        // Makes ten attempts, not ten cars: one that finds no free road is not repeated.
        for (int i = 0; i < FirstBatch; i++)
        {
            SpawnNonHostile(isFirst: true);
        }
    }

    public void SetMaxHelicopter(int num) => maxHelicopter = num;

    public void SetMaxFighter(int num) => maxFighter = num;

    protected override void OnFirstFrame()
    {
        IsCloseUpGuideFinished = GameData.IsFourthNodeGuideFinished;
        IsCloseUpGuideNow = false;
        if (Performance.memLevel == MemLevel.Media)
        {
            (maxLandVehicle, maxNonHostile, maxHostile) = (30, 15, 15);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsInit || GameController.IsPaused)
        {
            return;
        }

        WantedLevel = CharacterStatus.Instance.WantedLevel;
        LocatePlayer();
        clearCountTime += Time.Delta;
        // Clears about every two seconds instead of each frame, and before the Send methods, so
        // that they count what is left.
        if (clearCountTime > clearMaxTime)
        {
            clearCountTime = 0;
            Clear(playerPos);
        }

        if (Performance.IsLowPhone)
        {
            SendPoliceOnly();
            return;
        }

        SendLandVehicles();
        SendAircraft();
        SendSquad();
    }

    /// <summary>Runs a countdown. It stays due until its caller has placed a unit and winds it up again.</summary>
    private static bool IsDue(ref float countdown) => (countdown -= Time.Delta) < 0;

    private void LocatePlayer()
    {
        SceneObject monster = PlayerController.Instance.character;
        (playerPos, playerForward) = (monster.Position, monster.Forward);
    }

    private void SendPoliceOnly()
    {
        if (WantedLevel < 1)
        {
            return;
        }

        // Level 1 calls for 2 cars and level 5 for 6. The table has six entries, so the level must
        // not go above 5.
        hostileNum = lowPhonePoliceNum[WantedLevel];
        if (activeHostileCount < hostileNum && IsDue(ref hostileTime) && SpawnHostile(HostileKind.Police))
        {
            hostileTime = LowPhonePoliceIntervalTime;
        }
    }

    private void SendLandVehicles()
    {
        hostileNum = CharacterStatus.Instance.HostileNum;
        // Pursuers come out of the shared land total, by the number wanted and not the number out.
        // With 60 in all and 20 wanted, 40 are left and the cap of 30 decides; with 40 wanted,
        // only 20 cars may drive.
        nonHostileNum = maxLandVehicle - hostileNum;
        // The order of these tests matters. The countdown runs only while there is room, and a
        // spawn is tried only once it is due. If the spawn fails, the time stays below zero and
        // the next frame tries again.
        if (activeNonHostileCount < Math.Min(nonHostileNum, maxNonHostile)
            && IsDue(ref nonHostileTime)
            && SpawnNonHostile(isFirst: false))
        {
            nonHostileTime = nonHostileIntervalTime;
        }

        if (WantedLevel > 0
            && activeHostileCount < Math.Min(hostileNum, maxHostile)
            && IsDue(ref hostileTime)
            && SpawnHostile(DrawHostileKind()))
        {
            hostileTime = hostileIntervalTime;
        }
    }

    /// <summary>
    /// The caller sends nothing at level 0, so the last case stands for level 4 and up. At level 2
    /// about two draws in three give a police car and the rest a rocket truck.
    /// </summary>
    private int DrawHostileKind() => WantedLevel switch
    {
        1 => HostileKind.Police,
        2 => Rng.Value < LighterShare ? HostileKind.Police : HostileKind.RocketTruck,
        3 => Rng.Value < LighterShare ? HostileKind.RocketTruck : HostileKind.Tank,
        _ => HostileKind.Tank,
    };

    private void SendAircraft()
    {
        if (WantedLevel < AircraftWantedLevel)
        {
            return;
        }

        if (activeHelicopterCount < maxHelicopter && IsDue(ref helicopterTime))
        {
            // Wound up without waiting for a result, because placing an aircraft cannot fail.
            // Starting from none, three helicopters arrive half a second apart.
            helicopterTime = helicopterIntervalTime;
            SpawnHelicopter();
        }

        if (activeFighterCount < maxFighter && IsDue(ref fighterTime))
        {
            fighterTime = fighterIntervalTime;
            SpawnFighter();
        }
    }

    private void SendSquad()
    {
        // The countdown stands still while a squad is out, so the two seconds run from the end of
        // one squad to the next. A failed placing leaves isThereArmy false and is tried again on
        // the next frame.
        if (!isThereArmy && WantedLevel > 0 && IsDue(ref armyTime) && SpawnArmy())
        {
            armyTime = armyIntervalTime;
            isThereArmy = true;
        }
    }
}
