/*
 * Names the clips that callers pass to the play methods. A sound is looked up under Audio/sfx/ by
 * this exact text, so a changed value must match its asset.
 */
namespace Rubblewake.Game.Effects;

public sealed partial class AudioManager
{
    /// <summary>
    /// Its clip lies under Audio/music/, so OnCreate caches it among the sounds beforehand;
    /// PlaySound then finds it there.
    /// </summary>
    public const string GAME_OVER = "gameover";
    public const string BUTTON = "s_button";
    public const string TANK = "s_tank";
    public const string ROCKET = "s_rocket";
    public const string BOOM = "s_boom";
    public const string BURN = "s_burn";
    public const string JUMP = "s_jump";
    public const string ATTACK = "s_attack";
    public const string GS_FIRE = "s_fireatk";
    public const string DG_ICE = "s_iceatk";

    /// <summary>By a building's sound kind.</summary>
    public static readonly ImmutableArray<string> BUILDING = ["s_building", "s_elecboom", "s_conboom"];

    // By monster.
    public static readonly ImmutableArray<string> WALK = ["s_2walk", "s_2walk", "s_4walk", "s_swing"];
    public static readonly ImmutableArray<string> HOWL = ["s_vezirire1", "s_vidireva1", "s_horn1", "s_dragon1"];
    public static readonly ImmutableArray<string> FURY = ["s_vezirire2", "s_vidireva2", "s_horn2", "s_dragon2"];
}
