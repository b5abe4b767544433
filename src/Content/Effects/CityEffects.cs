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
    /// It fells all within 200 units: a white-hot heart cools through yellow and orange to red, a stem climbs into a
    /// cap above the plant, and a bright ring runs out over the ground to the edge of what it fells. The smoke is
    /// thin and quick about the foot, so that the monster standing beside the plant is seen again within a second.
    /// </summary>
    private static Emitter[] MushroomCloud()
    {
        const float Reach = 200;
        Color[] whiteHot =
        [
            Color.White, Palette.Sun, Palette.FireYellow, Palette.FireOrange, Palette.FireRed.WithAlpha(0.75f),
            Palette.FireRed.Darken(0.45f).WithAlpha(0),
        ];
        Color[] climbing =
        [
            Palette.Sun, Palette.FireYellow, Palette.FireOrange, Palette.FireRed.WithAlpha(0.6f),
            Palette.FireRed.Darken(0.3f).WithAlpha(0),
        ];

        // Each cap is unseen on the way up, so that it shows over the stem and not as a cone from the ground; the
        // inner one, drawn over the outer, is the hotter, so that the cap burns from its heart to a red rim.
        Color[] rim =
        [
            Palette.FireOrange.WithAlpha(0), Palette.FireOrange.WithAlpha(0), Palette.FireOrange,
            Palette.FireRed.WithAlpha(0.85f), Palette.FireRed.Darken(0.35f).WithAlpha(0.25f),
            Palette.Smoke.Lighten(0.4f).WithAlpha(0),
        ];
        Color[] heart =
        [
            Palette.FireYellow.WithAlpha(0), Palette.FireYellow.WithAlpha(0), Palette.FireYellow.Lighten(0.35f),
            Palette.FireYellow,
            Palette.FireOrange.WithAlpha(0.7f), Palette.FireRed.WithAlpha(0),
        ];
        Emitter stem = Plume(14, climbing, 80) with
        {
            Loop = false,
            Duration = 0.55f,
            Spread = 2,
            Speed = (230, 260),
            Drag = 1.4f,
            Lifetime = (0.42f, 0.55f),
            Size = (18, 24),
            Growth = [0.7f, 1, 1.15f],
        };
        Emitter cap = stem with
        {
            Rate = 0,
            Burst = 12,
            Delay = 0.08f,
            Spread = 30,
            Speed = (290, 330),
            Drag = 2.4f,
            Gravity = -20,
            Lifetime = (0.8f, 1),
            Size = (40, 54),
            Growth = [0.4f, 0.8f, 1, 1.25f],
            Colors = rim,
        };
        Emitter glare = Flash(Reach, Fire) with
        {
            Facing = ParticleFacing.Ground,
            Lifetime = 0.45f,
            Size = 1.7f * Reach,
            Growth = [0.5f, 1, 1],
            Colors = [Palette.Sun.WithAlpha(0.8f), Palette.FireOrange.WithAlpha(0.3f), Palette.FireRed.WithAlpha(0)],
        };
        return
        [
            glare,
            Shockwave(Reach, Color.White, 0.75f) with
            {
                Colors = [Color.White, Palette.Sun, Palette.FireYellow.WithAlpha(0)],
            },
            Shockwave(0.7f * Reach, Palette.FireOrange, 1) with { Delay = 0.1f },
            Rollers(Reach, Cloud(Palette.Dust.Lighten(0.35f), 0.6f), 22) with
            {
                Speed = (2.4f * Reach, 3 * Reach),
                Drag = 3.4f,
                Lifetime = (0.65f, 0.9f),
                Size = (40, 58),
            },

            // Drawn out over the plant's own pieces, which would hide the heart of it while they fly.
            Fireball(32, whiteHot, 10) with { Lifetime = (0.5f, 0.8f), Drag = 3.5f, Gravity = -80, Nearer = 45 },
            stem,
            cap,
            cap with { Burst = 8, Spread = 14, Speed = (300, 330), Size = (34, 44), Colors = heart },

            // The heart, which glows through all that stands round it until the cap has cooled.
            Flash(30, Fire) with
            {
                Lifetime = 0.8f,
                Growth = [0.5f, 1, 1, 0.7f],
                Colors =
                [
                    Color.White, Palette.Sun, Palette.FireYellow.WithAlpha(0.8f), Palette.FireOrange.WithAlpha(0.45f),
                    Palette.FireRed.WithAlpha(0),
                ],
                Nearer = 90,
            },
            Chips(110, Palette.Brick.Darken(0.35f), 16) with { Size = (5, 9) },
            Sparks(110, Fire, 30),
            Flash(0.6f * Reach, Fire) with
            {
                Lifetime = 0.3f,
                Colors = [Color.White, Palette.FireYellow.WithAlpha(0)],
                Nearer = 200,
            },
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
