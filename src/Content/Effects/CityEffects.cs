using Rubblewake.Engine.Particles;
using Rubblewake.Game.Effects;
using static Rubblewake.Content.Effects.EffectKit;

namespace Rubblewake.Content.Effects;

/// <summary>The effects of falling buildings, blasts and rewards, and the target's beacon.</summary>
public static class CityEffects
{
    private static readonly Color[] Dust = Cloud(Palette.Dust.Lighten(0.45f));
    private static readonly Color[] Green = [Palette.Go.Lighten(0.5f), Palette.Go, Palette.Go, Palette.Go.WithAlpha(0)];

    public static IReadOnlyList<Template> All { get; } =
    [
        Common(FXManager.dustFX, Rollers(30, Dust)),
        Common(
            FXManager.buildingExplosionFX,
            Rollers(48, Dust), Smoke(24), Fireball(26, Fire),
            Chips(28, Palette.Sand), Sparks(26, Fire), Flash(26, Fire)),
        Common(FXManager.carExplosionFX, Smoke(11, 4), Fireball(14, Fire, 7), Sparks(15, Fire, 10), Flash(13, Fire)),
        Common(FXManager.woundFX, Smoke(8, 3), Fireball(11, Fire, 6), Sparks(14, Fire, 10), Flash(12, Fire)),
        Common(
            FXManager.atkFX,
            Fireball(10, Dust, 5),
            Chips(20, Palette.Pavement, 8),
            Sparks(16, Fire, 10),
            Flash(13, Fire) with { Material = ParticleLooks.Star, Colors = [Color.White, Palette.FireYellow] }),
        Common(FXManager.buildingSmokeFX, Plume(17, Cloud(Palette.Smoke, 0.7f), 6) with
        {
            Lifetime = (1.6f, 2.2f),
            Growth = [0.5f, 1.2f, 1.8f],
        }),
        Common(
            FXManager.buildingFireFX,
            Plume(17, Fire, 22),
            Plume(17, Fire, 8) with { Material = ParticleLooks.Star, Size = 3, Speed = 40 }),
        Common(
            FXManager.coinFX,
            Coins(),
            Coins() with { Material = ParticleLooks.Star, Colors = [Color.White], Size = 6 }),
        Common(
            FXManager.fountainFX,
            Plume(8, Frost, 70) with { Loop = false, Duration = 2, Speed = (55, 75), Gravity = 90, Lifetime = 1.3f },
            Rollers(24, Cloud(Palette.Frost))),
        Common(
            FXManager.lightningFX,
            Smoke(16),
            Plume(30, Frost, 22) with
            {
                Material = ParticleLooks.Bolt,
                Loop = false,
                Duration = 1,
                Lifetime = 0.16f,
                Angle = (0, 360),
                Size = (30, 55),
                Growth = [1],
            },
            Sparks(28, Frost, 30),
            Flash(30, Frost)),
        Common(
            FXManager.addHpFX,
            Plume(36, Green, 20) with
            {
                Material = ParticleLooks.Cross,
                Loop = false,
                Duration = 0.8f,
                Size = (7, 11),
                Angle = 0,
            },
            Shockwave(38, Palette.Go, 0.7f)),
        Common(FXManager.nukeFX, MushroomCloud()),
        new("missionFX", beacon => AddLayers(beacon, Beacon())),
    ];

    private static Emitter Coins() => Plume(10, [Palette.Gold], 0) with
    {
        Material = ParticleLooks.Coin,
        Loop = false,
        Burst = 10,
        Spread = 24,
        Speed = (70, 100),
        Gravity = 150,
        Lifetime = (0.9f, 1.1f),
        Size = 7.5f,
        Growth = [1, 1, 1, 1, 0],
    };

    private static Emitter[] MushroomCloud()
    {
        Color[] cooling = [.. Fire[..3], Palette.FireRed, Palette.Smoke.WithAlpha(0.8f), Palette.Smoke.WithAlpha(0)];
        Emitter stem = Plume(20, cooling, 36) with
        {
            Loop = false,
            Duration = 1.1f,
            Spread = 3,
            Speed = (45, 80),
            Drag = 0.9f,
            Lifetime = 1.5f,
            Growth = [1.3f, 0.9f, 1.2f],
        };
        Emitter cap = stem with
        {
            Rate = 0,
            Burst = 30,
            Spread = 30,
            Speed = (135, 165),
            Drag = 1.9f,
            Lifetime = (2, 2.6f),
            Size = (30, 42),
            Growth = [0.6f, 1.1f, 1.3f],
        };
        return
        [
            Shockwave(200, Palette.Sun, 1), Rollers(140, Dust, 48) with { Size = (34, 46) }, Rollers(70, Fire, 36),
            stem, cap, Sparks(55, Fire, 40), Flash(90, Fire) with { Lifetime = 0.45f },
        ];
    }

    /// <summary>A shaft of gold light that stands above the roofs, with rings that close in on its foot.</summary>
    private static Emitter[] Beacon() =>
    [
        Shockwave(78, Palette.Gold, 1.3f) with
        {
            Loop = true,
            Duration = 0.9f,
            IsLocal = true,
            Growth = [1, 0.55f],
            Colors = Cloud(Palette.Gold, 1),
        },
        Plume(14, Cloud(Palette.Gold, 0.6f), 14) with
        {
            Material = Material.Translucent,
            Facing = ParticleFacing.Stretched,
            IsLocal = true,
            Stretch = 0.5f,
            Spread = 0,
            Speed = (130, 170),
            Lifetime = 2,
            Growth = [1],
        },
    ];
}
