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
            Rollers(48, Dust), Smoke(24), Fireball(26, Burning),
            Chips(28, Palette.Sand), Sparks(26, Fire), Flash(26, Fire)),
        Common(
            FXManager.carExplosionFX,
            Smoke(14, 5), Fireball(16, Burning, 9), Glow(14, Fire),
            Chips(16, Palette.Slate.Darken(0.3f), 6), Sparks(18, Fire, 12),
            Shockwave(26, Palette.FireYellow, 0.25f), Flash(18, Fire) with { Lifetime = 0.3f, Nearer = 20 }),
        Common(
            FXManager.woundFX,
            Smoke(10, 4) with { Nearer = 30 },
            Fireball(16, Burning, 8) with { Nearer = 45 },
            Sparks(18, Fire, 12) with { Nearer = 45 },
            Impact(16, Fire),
            Flash(16, Fire) with { Nearer = 40 }),
        Common(
            FXManager.atkFX,
            Fireball(12, Dust, 6) with { Nearer = 18 },
            Chips(22, Palette.Pavement, 10) with { Nearer = 18 },
            Sparks(18, Fire, 12) with { Nearer = 24 },
            Impact(14, Fire),
            Flash(16, Fire) with
            {
                Material = ParticleLooks.Star,
                Colors = [Color.White, Palette.FireYellow],
                Nearer = 30,
            }),
        Common(FXManager.buildingSmokeFX, Plume(17, Cloud(Palette.Smoke, 0.7f), 6) with
        {
            Lifetime = (1.6f, 2.2f),
            Growth = [0.5f, 1.2f, 1.8f],
        }),
        Common(
            FXManager.buildingFireFX,
            Plume(17, Burning, 22) with { Speed = (20, 32), Lifetime = (0.8f, 1.2f), Growth = [0.6f, 1, 1.1f, 1.4f] },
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

    /// <summary>
    /// It fells all within 200 units: the flash whites out that much of the city, the shock front and a wall of dust
    /// run out to its edge, and a fireball climbs into a cap of smoke above the plant that hangs on to the end.
    /// </summary>
    private static Emitter[] MushroomCloud()
    {
        const float Reach = 200;
        Color[] cooling =
        [
            Color.White, Palette.FireYellow, Palette.FireYellow, Palette.FireOrange, Palette.FireOrange,
            Palette.Smoke.WithAlpha(0.95f), Palette.Smoke.Lighten(0.1f).WithAlpha(0.7f), Palette.Smoke.WithAlpha(0),
        ];
        Color[] smoking =
        [
            Color.White, Palette.FireYellow, Palette.FireOrange, Palette.Smoke.WithAlpha(0.95f),
            Palette.Smoke.WithAlpha(0.9f), Palette.Smoke.Lighten(0.1f).WithAlpha(0.8f),
            Palette.Smoke.Lighten(0.15f).WithAlpha(0.5f), Palette.Smoke.WithAlpha(0),
        ];
        Emitter stem = Plume(34, smoking, 40) with
        {
            Loop = false,
            Duration = 0.9f,
            Spread = 4,
            Speed = (110, 150),
            Drag = 0.8f,
            Lifetime = (1.4f, 1.7f),
            Size = (34, 46),
            Growth = [0.8f, 1, 1.3f],
        };
        Emitter cap = stem with
        {
            Rate = 0,
            Burst = 34,
            Delay = 0.35f,
            Shape = EmitterShape.Sphere,
            Radius = 30,
            Spread = 0,
            Speed = (60, 110),
            Drag = 1.6f,
            Gravity = -40,
            Lifetime = (2, 2.2f),
            Size = (50, 70),
            Growth = [0.5f, 1, 1.25f],
        };
        Emitter glare = Flash(Reach, Fire) with
        {
            Facing = ParticleFacing.Ground,
            Lifetime = 1.2f,
            Size = 2.3f * Reach,
            Growth = [0.5f, 1, 1],
            Colors = [Palette.Sun, Palette.FireYellow.WithAlpha(0.7f), Palette.FireOrange.WithAlpha(0)],
        };
        return
        [
            glare,
            Shockwave(Reach, Color.White, 0.8f) with { Colors = [Color.White, Palette.Sun, Palette.Sun.WithAlpha(0)] },
            Shockwave(0.75f * Reach, Palette.FireOrange, 1.1f) with { Delay = 0.1f },
            Rollers(0.9f * Reach, Cloud(Palette.Dust.Lighten(0.2f), 0.95f), 56) with
            {
                Speed = (2.6f * Reach, 3.2f * Reach),
                Drag = 3.2f,
                Lifetime = (1.6f, 2),
                Size = (70, 95),
            },
            Fireball(95, cooling, 18) with { Lifetime = (1.1f, 1.6f), Drag = 3 },
            Glow(80, Fire, 6) with { Lifetime = (1, 1.3f), Nearer = 60 },
            stem, cap,
            Chips(110, Palette.Brick.Darken(0.35f), 24) with { Size = (5, 9) },
            Sparks(110, Fire, 50),
            Flash(Reach, Fire) with { Lifetime = 0.5f, Nearer = 200 },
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
