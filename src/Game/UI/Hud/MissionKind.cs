/*
 * Holds the missions in one fixed list, All, where an entry's position is its number, so inserting
 * or reordering entries changes what an existing number means. Each entry joins a text, with {0}
 * in place of the amount, to a Count delegate that reduces a round's CharacterStatus to one whole
 * number. The survival mission alone ignores the round it is given and reads the UIStatus and
 * PauseTimer clocks instead.
 */
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.UI.Hud;

/// <summary>
/// A kind of mission: its wording, what it counts, its condition and reward at each of five levels, and whether a
/// low-end device, which has no trees, soldiers, aircraft, army trucks or military pursuers, can bring what it counts.
/// </summary>
public sealed record MissionKind(
    string Description,
    Func<CharacterStatus, int> Count,
    ImmutableArray<int> Conditions,
    ImmutableArray<int> Rewards,
    bool IsOnLowEnd = true)
{
    private const int Million = 1_000_000;
    private const int SecondsPerMinute = 60;

    /// <summary>
    /// Conditions and rewards pair up by position: the third entry of TwoToFifteen, 8, earns the
    /// third of UsualPay, 150. These arrays must stay above All, because static initializers run in
    /// textual order and All would otherwise copy them while still unset.
    /// </summary>
    private static readonly ImmutableArray<int> OneToFive = [1, 2, 3, 4, 5];
    private static readonly ImmutableArray<int> TwoToTen = [2, 4, 6, 8, 10];
    private static readonly ImmutableArray<int> TwoToFifteen = [2, 5, 8, 12, 15];
    private static readonly ImmutableArray<int> FiveToTwentyFive = [5, 10, 15, 20, 25];
    private static readonly ImmutableArray<int> UsualPay = [50, 100, 150, 200, 250];
    private static readonly ImmutableArray<int> HighPay = [100, 150, 200, 250, 300];

    /// <summary>By the number that the stage table uses.</summary>
    public static ImmutableArray<MissionKind> All { get; } =
    [
        new("Smash {0} skyscraper.", Buildings(0), TwoToFifteen, UsualPay),
        new("Smash {0} houses.", Buildings(1), TwoToFifteen, UsualPay),
        new("Smash {0} apartment buildings.", Buildings(2), TwoToFifteen, UsualPay),
        new("Smash {0} malls.", Buildings(3), OneToFive, UsualPay),
        new("Smash {0} hospitals.", Buildings(4), OneToFive, UsualPay),
        new("Smash {0} playgrounds.", Buildings(5), OneToFive, UsualPay),
        new("Smash {0} nuclear power stations", Buildings(6), OneToFive, UsualPay),
        new("Destroy {0} trees.", Buildings(7), FiveToTwentyFive, [50, 75, 100, 125, 150], IsOnLowEnd: false),
        new("Smash {0} target buildings.", round => round.destroyedTargetBuilding, [1, 2, 3, 7, 9], UsualPay),
        new("Survive for {0} minutes.", _ => MinutesPlayed(), OneToFive, HighPay),
        new("Smash {0} vehicles.", CivilAndPoliceCars, [10, 15, 20, 25, 30], [50, 100, 200, 250, 300]),
        new("Kill {0} soldiers.", round => round.destroyedArmy, [10, 20, 30, 40, 50], [50, 100, 225, 300, 400],
            IsOnLowEnd: false),
        new("Smash {0} army trucks.", round => round.destroyedMilitary, FiveToTwentyFive, UsualPay, IsOnLowEnd: false),
        new("Smash {0} missile trucks.", round => round.destroyedHostile[0], TwoToTen, UsualPay, IsOnLowEnd: false),
        new("Smash {0} motar trucks.", round => round.destroyedHostile[1], TwoToTen, [60, 110, 160, 200, 250],
            IsOnLowEnd: false),
        new("Smash {0} tanks.", round => round.destroyedHostile[2], TwoToTen, [70, 120, 170, 230, 280],
            IsOnLowEnd: false),
        new("Smash {0} gunships.", round => round.destroyedHelicopter, TwoToTen, HighPay, IsOnLowEnd: false),
        new("Execute Haste {0} times.", round => round.skillNum[0], OneToFive, UsualPay),
        new("Execute Critical Hit {0} times", round => round.skillNum[1], OneToFive, UsualPay),
        new("Execute Rampage {0} times.", round => round.skillNum[2], OneToFive, UsualPay),
        new("Obtain {0} million smash scores.", MillionsScored, [100, 400, 700, 1000, 1200], UsualPay),
    ];

    /// <summary>
    /// Binds the building type now but reads the counter only when the delegate is called, so
    /// Buildings(3) gives the malls of whichever round is passed in.
    /// </summary>
    private static Func<CharacterStatus, int> Buildings(int type) => round => round.destroyedMissionBuilding[type];

    /// <summary>
    /// Takes army trucks out of the car count and adds police cars: 12 cars, 3 military and 4
    /// police give 13.
    /// </summary>
    private static int CivilAndPoliceCars(CharacterStatus round) =>
        round.destroyedCar - round.destroyedMilitary + round.destroyedPolice;

    /// <summary>
    /// Counts whole millions only, so 2,999,999 gives 2, and a result too large for int stops at
    /// int.MaxValue.
    /// </summary>
    private static int MillionsScored(CharacterStatus round) => int.CreateSaturating(round.Damage / Million);

    /// <summary>
    /// Paused time does not count, and a begun minute is dropped: 200 seconds with 30 paused leave
    /// 170, which gives 2.
    /// </summary>
    private static int MinutesPlayed()
    {
        // Keep this ahead of the read of ElapsedTime below.
        UIStatus.RecordTimer();
        return (int)MathF.Floor((UIStatus.ElapsedTime - PauseTimer.ElapsedTime) / SecondsPerMinute);
    }
}
