using Rubblewake.Engine.Audio;
using static Rubblewake.Game.Effects.AudioManager;

namespace Rubblewake.Content.Sounds;

/// <summary>
/// How the mix treats each sound. What the player does and what the screens say always sound; the battle around the
/// player sits under it, and gives way first when voices run short. The frequent blasts sit lowest, so that a heavy
/// battle stays under full scale on its own and the limiter seldom has anything to do.
/// </summary>
internal static class SoundKinds
{
    public static SoundKind Music { get; } = new("music", Rank: 6, Gain: 1, MostAtOnce: 1);

    public static SoundKind Screen { get; } = new("screen", Rank: 5, Gain: 1, MostAtOnce: 2);

    public static SoundKind Roar { get; } = new("roar", Rank: 4, Gain: 1, MostAtOnce: 2);

    public static SoundKind Blow { get; } = new("blow", Rank: 4, Gain: 1, MostAtOnce: 3);

    public static SoundKind Step { get; } = new("step", Rank: 3, Gain: 1, MostAtOnce: 2);

    public static SoundKind Fall { get; } = new("fall", Rank: 2, Gain: 0.6f, MostAtOnce: 3);

    public static SoundKind Blast { get; } = new("blast", Rank: 1, Gain: 0.5f, MostAtOnce: 3);

    public static SoundKind Of(string name) => name switch
    {
        _ when name == BUTTON || name == GAME_OVER => Screen,
        _ when HOWL.Contains(name) || FURY.Contains(name) => Roar,
        _ when name == ATTACK || name == JUMP => Blow,
        _ when WALK.Contains(name) => Step,
        _ when BUILDING.Contains(name) => Fall,
        _ => Blast,
    };
}
