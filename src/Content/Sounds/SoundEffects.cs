/*
 * Makes the game's sound effects by arithmetic instead of from recordings. Each list entry gives a
 * name, a length, a peak and a recipe that layers noises from Foley and the private helpers onto a
 * blank Wave. Clip wraps the recipe with a shared echo, ending and loudness, and gets its place in
 * the mix from SoundKinds. SoundBank may run two recipes at once on worker threads, so a recipe
 * must build its own waves, since Wave's operations change them in place.
 */
using Rubblewake.Engine.Audio;
using static Rubblewake.Content.Sounds.Foley;
using static Rubblewake.Game.Effects.AudioManager;

namespace Rubblewake.Content.Sounds;

/// <summary>Every sound effect. The more often one is heard, the lower its peak.</summary>
public static class SoundEffects
{
    /// <summary>
    /// Levels within a recipe matter only relative to one another, because Clip scales the finished
    /// mix to its peak: doubling each level in an entry leaves the sound the same. A layer that
    /// runs past the clip's length is cut there and does not lengthen it.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } =
    [
        Clip(BUTTON, 0.22f, 0.35f, mix => mix
            .Add(Crack(2800, 0.02f), 0.5f).Add(Thump(190, 0.09f)).Add(Clang(784, 0.16f), 0.6f, at: 0.025f)),
        Clip(TANK, 0.8f, 0.45f, mix => mix
            .Add(Crack(1900)).Add(Crack(3600, 0.03f), 0.5f).Add(Thump(70, 0.3f)).Add(Rumble(3200, 220, 0.6f), 0.7f)
            .Add(Rubble(14, 0.5f), 0.7f, at: 0.05f)),
        Clip(ROCKET, 1, 0.32f, mix => mix
            .Add(Crack(1300), 0.7f).Add(Thump(120, 0.12f), 0.6f).Add(Whoosh(700, 3800, 0.85f))
            .Add(Rumble(900, 400, 0.7f), 0.3f)),
        Clip(BOOM, 1.1f, 0.55f, mix => mix
            .Add(Crack(1500), 0.9f).Add(Crack(3400, 0.04f), 0.6f).Add(Thump(52, 0.5f)).Add(Rumble(2600, 140, 1), 0.9f)
            .Add(Rubble(30, 0.8f), 0.9f, at: 0.06f).Add(Glass(10, 0.6f), 0.4f, at: 0.12f)),
        Clip(BURN, 1.8f, 0.3f, mix => mix.Add(Whoosh(260, 420, 1.7f), 0.7f).Add(Crackle(70, 1.7f))),
        Clip(BUILDING[0], 2.2f, 0.75f, mix => mix
            .Add(Crack(900, 0.12f)).Add(Crack(2600, 0.06f), 0.6f).Add(Thump(46, 0.6f)).Add(Rumble(1300, 110, 2), 0.8f)
            .Add(Rubble(110, 1.9f), 1.2f).Add(Crunch(90, 1.6f), 0.9f, at: 0.1f)
            .Add(Thump(40, 0.7f), 0.7f, at: 0.45f).Add(Glass(24, 1.2f), 0.7f, at: 0.15f)),
        Clip(BUILDING[1], 1.9f, 0.7f, mix => mix
            .Add(Arcing(1.1f), 0.55f).Add(Crackle(60, 1.5f), 0.6f).Add(Thump(55, 0.6f), at: 0.08f)
            .Add(Rumble(4200, 170, 1.5f), 0.8f, at: 0.08f).Add(Clang(310, 0.9f), 0.4f, at: 0.3f)),
        Clip(BUILDING[2], 3.4f, 0.95f, mix => mix
            .Add(Crack(1100, 0.2f)).Add(Thump(34, 1.8f)).Add(Rumble(5000, 90, 3.2f))
            .Add(Rubble(150, 2.8f), 0.6f, at: 0.3f).Add(Glass(30, 1.6f), 0.3f, at: 0.35f)
            .Add(Rumble(1500, 120, 1.6f), 0.6f, at: 0.55f).Add(Thump(42, 0.9f), 0.6f, at: 0.55f)),
        Clip(JUMP, 1.1f, 0.75f, mix => mix
            .Add(Crack(600, 0.09f), 0.8f).Add(Crack(2200, 0.05f), 1.2f).Add(Thump(38, 0.8f), 0.8f)
            .Add(Rumble(700, 80, 0.9f), 0.5f).Add(Crunch(50, 0.35f), 2, at: 0.01f).Add(Rubble(50, 0.9f), 1.6f, at: 0.04f)),
        Clip(ATTACK, 0.6f, 0.5f, mix => mix
            .Add(Whoosh(1500, 400, 0.14f), 0.5f).Add(Crack(1200, 0.09f), at: 0.05f).Add(Crack(3200, 0.03f), 1.3f, at: 0.05f)
            .Add(Thump(66, 0.3f), 0.8f, at: 0.05f).Add(Crunch(30, 0.25f), 1.3f, at: 0.055f)
            .Add(Rubble(16, 0.45f), 1, at: 0.08f)),
        Clip(WALK[0], 0.5f, 0.36f, mix => mix
            .Add(Thump(48, 0.35f), 0.8f).Add(Thump(210, 0.12f), 0.8f).Add(Crack(380, 0.08f), 0.7f)
            .Add(Crunch(60, 0.28f), 2, at: 0.004f).Add(Rubble(12, 0.35f), 1, at: 0.03f)),
        Clip(WALK[2], 0.45f, 0.5f, mix => mix.Add(Hoof(470)).Add(Hoof(390), 0.8f, at: 0.1f)),
        Clip(WALK[3], 0.6f, 0.24f, mix => mix.Add(Whoosh(620, 150, 0.45f)).Add(Thump(58, 0.22f), 0.4f, at: 0.14f)),
        Clip(GS_FIRE, 1.6f, 0.55f, mix => mix
            .Add(Whoosh(300, 1500, 1.4f)).Add(Rumble(500, 300, 1.4f), 0.7f).Add(Crackle(40, 1.4f), 0.4f)),
        Clip(DG_ICE, 1.5f, 0.5f, mix => mix
            .Add(Crack(4200)).Add(Whoosh(5200, 1800, 1.2f), 0.7f).Add(Shards(30, 1.3f), 0.7f)),

        // Each monster's short cry and its long roar: a bellow, a furnace, a whinny, a shriek.
        Clip(HOWL[0], 1.5f, 0.75f, mix => mix.Add(Cry(1.1f, 105, 520, 27, 0.6f, 0.01f)).Add(Thump(60, 0.3f), 0.5f)),
        Clip(FURY[0], 2.8f, 0.9f, mix => mix
            .Add(Scatter(7, 70, 100, 0.8f, hertz => Thump(hertz, 0.2f)), 0.8f)
            .Add(Cry(2, 88, 600, 23, 0.9f, 0.015f), at: 0.35f)),
        Clip(HOWL[1], 1.6f, 0.75f, mix => mix.Add(Cry(1.2f, 170, 850, 46, 2.2f, 0.005f)).Add(Crackle(24, 1.3f), 0.3f)),
        Clip(FURY[1], 3.2f, 0.9f, mix => mix
            .Add(Cry(1.8f, 140, 780, 39, 2.6f, 0.005f)).Add(Whoosh(350, 1300, 2.4f), 0.9f, at: 0.6f)
            .Add(Crackle(90, 2.4f), 0.4f, at: 0.7f)),
        Clip(HOWL[2], 1.6f, 0.7f, mix => mix
            .Add(Cry(1.1f, 640, 1150, 11, 0.3f, 0.09f)).Add(Cry(1.1f, 160, 480, 11, 0.4f, 0.06f), 0.5f)),
        Clip(FURY[2], 2.8f, 0.85f, mix => mix
            .Add(Cry(2, 760, 1300, 9, 0.4f, 0.12f)).Add(Cry(2.2f, 127, 450, 18, 0.5f, 0.05f), 0.7f)
            .Add(Clang(220, 2), 0.4f)),
        Clip(HOWL[3], 1.6f, 0.7f, mix => mix
            .Add(Cry(1.1f, 430, 1700, 70, 1.1f, 0.012f)).Add(Shards(14, 1.2f), 0.25f, at: 0.2f)),
        Clip(FURY[3], 3, 0.85f, mix => mix
            .Add(Cry(2.1f, 520, 1900, 62, 1.3f, 0.02f)).Add(Cry(2.2f, 130, 640, 31, 1, 0.01f), 0.6f)
            .Add(Shards(40, 2.3f), 0.3f, at: 0.4f)),
    ];

    /// <summary>
    /// Echo comes before Finish so that the echoes are faded and counted in the peak along with the
    /// layers. The fade takes the last fifth, so a 0.22 second click starts to fade at 0.176
    /// seconds. A name that SoundKinds doesn't list becomes a Blast, the lowest rank.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, float peak, Func<Wave, Wave> layers) =>
        new(name, seconds, () => layers(new Wave(seconds)).Echo(0.3f).Finish(peak).Samples, SoundKinds.Of(name));

    /// <summary>
    /// Each crack lasts only 12 milliseconds, so a low count is heard as separate ticks.
    /// </summary>
    private static Wave Crackle(int count, float seconds) =>
        Scatter(count, 1800, 6000, seconds, hertz => Crack(hertz, 0.012f));

    private static Wave Shards(int count, float seconds) =>
        Scatter(count, 2000, 4600, seconds, hertz => Clang(hertz, 0.25f));

    /// <summary>
    /// Gain comes before the first Add, so it quietens the thump alone. The pitch moves both the
    /// ring and the click: 470 gives a clang at 470 and a crack at 1410.
    /// </summary>
    private static Wave Hoof(float hertz) => Thump(72, 0.2f).Gain(_ => 0.6f).Add(Clang(hertz, 0.12f), 1.4f)
        .Add(Crack(3 * hertz, 0.04f), 1.4f).Add(Crunch(14, 0.14f), 1.2f, at: 0.003f);

    /// <summary>
    /// The pitch falls from 130 hertz to about 54 at the end, while the filter swings between 900
    /// and 3900 some eleven times a second. Where the two sines multiply to less than minus a third
    /// the gain is zero, which chops the buzz into bursts. Strike follows Drive because Drive would
    /// squash a fade made before it.
    /// </summary>
    private static Wave Arcing(float seconds) => Wave.Saw(seconds, Wave.Glide(130, 50, seconds))
        .BandPass(time => 2400 + 1500 * MathF.Sin(70 * time)).Drive(5)
        .Gain(time => Maths.Clamp01(1 + 3 * MathF.Sin(53 * time) * MathF.Sin(19 * time))).Strike(steepness: 1);
}
