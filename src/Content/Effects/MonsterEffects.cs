using Rubblewake.Engine.Particles;
using Rubblewake.Game.Effects;
using static Rubblewake.Content.Effects.EffectKit;
using static Rubblewake.Game.Effects.CharacterFXManager;

namespace Rubblewake.Content.Effects;

/// <summary>Each monster's own effects, in its own element: moss and stone, fire, ghost flame, frost.</summary>
public static class MonsterEffects
{
    private static readonly Color[][] Elements = [Moss, Fire, Spectral, Frost];

    private static readonly Color[] Mist =
    [
        Palette.Frost.Lighten(0.6f).WithAlpha(0.5f), Palette.Frost.Lighten(0.4f).WithAlpha(0.75f),
        Palette.Frost.WithAlpha(0.45f), Palette.Sky.WithAlpha(0),
    ];

    /// <summary>Ghost flame that burns down to a violet haze.</summary>
    private static readonly Color[] Wisps =
    [
        Spectral[0], Spectral[1], Spectral[2], Spectral[3].Darken(0.3f).WithAlpha(0.6f), Spectral[3].WithAlpha(0),
    ];

    public static IReadOnlyList<Template> All { get; } =
    [
        Personal(critFX[0], [.. Blast(Moss, Cloud(Palette.Dust), Palette.Slate), Boulders()]),
        Personal(critFX[1], [.. Blast(Fire, Burning, Palette.Smoke), Sparks(60, Fire, 24) with { Delay = 0.1f }]),
        Personal(critFX[2], [.. Blast(Spectral, Wisps, Spectral[1]), Rising(Wisps)]),
        Personal(critFX[3], [.. Blast(Frost, Mist, Color.White), Shards(46), Frosting()]),
        .. eyeFX.Zip(Elements, (name, heat) => Personal(name, Plume(6, heat, 26), Halo(heat))),
        Breath(gsAtkFX, 45, seconds: 0.25f),
        Personal(maCritHeadFX, Plume(9, Spectral, 40) with { Loop = false, Duration = 1 }, Sparks(14, Spectral)),
        Breath(furyFX[1], 300),
        Personal(furyFX[2], Plume(16, Spectral, 45), Glitter(Spectral)),
        Personal(
            furyFX[3],
            [
                Plume(14, Mist, 22) with { Gravity = 30, Lifetime = (0.8f, 1.2f), Growth = [0.6f, 1.1f, 1.4f] },
                Shards(14) with { Loop = true, Burst = 0, Rate = 30, Speed = (8, 30), Gravity = 120 },
                Glitter(Frost) with { Gravity = 90 },
            ],
            [Rime(16), Hoar()]),
    ];

    /// <summary>A flash and a shock front, a burst of the monster's element and a ring of it rolling out.</summary>
    private static Emitter[] Blast(Color[] heat, Color[] cloud, Color chips) =>
    [
        Shockwave(85, heat[1]), Shockwave(60, heat[2]) with { Delay = 0.12f },
        Rollers(72, cloud, 40) with { Size = (28, 40), Lifetime = (0.8f, 1.2f) },

        // It goes off in front of the monster, so the heart of it is drawn over the legs.
        Fireball(36, cloud, 12) with { Lifetime = (0.6f, 1), Nearer = 20 },
        Chips(42, chips, 26), Sparks(40, heat, 28), Flash(34, heat) with { Nearer = 30 },
    ];

    /// <summary>Lumps of granite thrown up by the pound, and falling back.</summary>
    private static Emitter Boulders() => Chips(40, Palette.Slate.Darken(0.2f), 12) with
    {
        Size = (7, 12),
        Gravity = 200,
        Lifetime = (0.8f, 1.1f),
    };

    private static Emitter Rising(Color[] heat) => Plume(40, heat, 0) with
    {
        Loop = false,
        Burst = 14,
        Speed = (40, 70),
        Lifetime = (0.7f, 1.1f),
        Size = (14, 22),
        Growth = [0.6f, 1, 0.8f, 0.3f],
    };

    /// <summary>Splinters of ice, the light catching one face.</summary>
    private static Emitter Shards(float reach) => Chips(reach, Color.White, 16) with
    {
        Colors = [Color.White, Palette.Frost, Palette.Frost.WithAlpha(0)],
        Size = (4, 8),
    };

    /// <summary>Crystals of frost lying on the ground, as many as <paramref name="rate"/> a second.</summary>
    private static Emitter Rime(float rate) => new()
    {
        Material = ParticleLooks.Rime,
        Facing = ParticleFacing.Ground,
        Shape = EmitterShape.Fountain,
        Loop = rate > 0,
        Rate = rate,
        Radius = 16,
        Lifetime = (1.6f, 2.2f),
        Size = (26, 42),
        Growth = [0.4f, 1, 1],
        Colors = [Color.White.WithAlpha(0.9f), Palette.Frost.WithAlpha(0.85f), Palette.Frost.WithAlpha(0)],

        // Over the rubble that the fury leaves, as well as on the street.
        Nearer = 25,
    };

    /// <summary>A pale sheet of frost under the crystals.</summary>
    private static Emitter Hoar() => Rime(8) with
    {
        Material = Material.Translucent,
        Size = (30, 45),
        Colors = [Palette.Frost.WithAlpha(0), Palette.Frost.Lighten(0.5f).WithAlpha(0.4f), Palette.Frost.WithAlpha(0)],
        Nearer = 20,
    };

    /// <summary>Frost flung out along the ground by a blast.</summary>
    private static Emitter Frosting() => Rime(0) with
    {
        Shape = EmitterShape.Ring,
        Burst = 14,
        Speed = (60, 110),
        Drag = 4,
        Lifetime = (1, 1.3f),
        Size = (20, 32),
    };

    /// <summary>
    /// Fire breathed <paramref name="reach"/> units ahead: a sheet of tongues that widens and cools from white at the
    /// jaws through yellow and orange to red and smoke, a hot core down its first stretch, and a glowing scorch where
    /// it strikes the street. Breathed on until it is taken away, or for as many seconds as given.
    /// </summary>
    private static Template Breath(string name, float reach, float seconds = 0) => new(name, effect =>
    {
        bool isOnce = seconds > 0;
        Emitter sheet = new()
        {
            Material = ParticleLooks.Tongue,
            Facing = ParticleFacing.Stretched,
            Shape = EmitterShape.Jet,
            Loop = !isOnce,
            Duration = seconds,
            Rate = 50 + 0.2f * reach,
            Radius = 1.5f,
            Spread = 6,
            Speed = (1.9f * reach, 2.3f * reach),
            Stretch = 0.04f,
            Lifetime = (0.42f, 0.52f),
            Size = (8 + 0.06f * reach, 11 + 0.09f * reach),
            Angle = 0,
            Growth = [0.3f, 0.75f, 1.2f, 1.5f],
            Colors =
            [
                Palette.Sun, Palette.FireYellow, Palette.FireOrange, Palette.FireRed.WithAlpha(0.8f),
                Palette.Smoke.WithAlpha(0.35f), Palette.Smoke.WithAlpha(0),
            ],
        };
        Emitter core = sheet with
        {
            Material = Material.Glowing with { Texture = ParticleLooks.Tongue.Texture },
            Rate = 0.7f * sheet.Rate,
            Spread = 2.5f,
            Lifetime = (0.16f, 0.22f),
            Size = (5 + 0.04f * reach, 7 + 0.05f * reach),
            Growth = [0.5f, 1, 1.1f],
            Colors = [Color.White, Palette.Sun, Palette.FireYellow.WithAlpha(0.5f), Palette.FireOrange.WithAlpha(0)],
        };

        // Unseen until the fire has burnt out along the way.
        Emitter smoke = sheet with
        {
            Material = ParticleLooks.Puff,
            Facing = ParticleFacing.Camera,
            Rate = 0.12f * sheet.Rate,
            Spread = 10,
            Speed = (1.6f * reach, 2 * reach),
            Drag = 0.6f,
            Gravity = -0.2f * reach,
            Lifetime = (0.75f, 0.95f),
            Size = (10 + 0.08f * reach, 14 + 0.1f * reach),
            Angle = (-30, 30),
            Growth = [0.6f, 0.8f, 1.2f, 1.5f],
            Colors =
            [
                Palette.Smoke.WithAlpha(0), Palette.Smoke.WithAlpha(0), Palette.Smoke.WithAlpha(0.45f),
                Palette.Smoke.Lighten(0.2f).WithAlpha(0),
            ],
        };
        Emitter glow = new()
        {
            Material = Material.Glowing,
            Facing = ParticleFacing.Ground,
            Shape = EmitterShape.Fountain,
            Loop = !isOnce,
            Duration = seconds,
            Burst = isOnce ? 3 : 0,
            Rate = isOnce ? 0 : 16,
            Radius = 0.06f * reach,
            Lifetime = (0.35f, 0.5f),
            Size = (16 + 0.16f * reach, 20 + 0.2f * reach),
            Growth = [0.6f, 1, 1.1f],
            Colors =
            [
                Palette.FireYellow.WithAlpha(0), Palette.FireYellow.WithAlpha(0.55f),
                Palette.FireOrange.WithAlpha(0.4f), Palette.FireRed.WithAlpha(0),
            ],
        };

        // The black left behind, which outlasts the glow.
        Emitter scorch = glow with
        {
            Material = Material.Translucent,
            Rate = isOnce ? 0 : 8,
            Lifetime = (1.1f, 1.5f),
            Size = (10 + 0.1f * reach, 14 + 0.12f * reach),
            Angle = (0, 360),
            Colors =
            [
                Palette.Smoke.WithAlpha(0), Palette.Smoke.Darken(0.4f).WithAlpha(0.5f), Palette.Smoke.WithAlpha(0),
            ],
        };
        AddLayers(effect, smoke, sheet, core);
        SceneObject ground = effect.AddChild("Scorch");

        // Breathed level, the fire lights the street under its hottest stretch, not far off where it dies away.
        ground.Add(new KeptWhereFlameLands { reach = 0.5f * reach });
        AddLayers(ground, scorch, glow);
        effect.Add(new FXSystem { isCommonFX = false });
    });

    private static Emitter Halo(Color[] heat) => Flash(8, heat) with
    {
        Loop = true,
        Duration = 0.15f,
        IsLocal = true,
        Lifetime = 0.3f,
        Colors = Cloud(heat[2], 0.7f),
    };

    private static Emitter Glitter(Color[] heat) =>
        Plume(26, heat, 24) with { Material = ParticleLooks.Star, Size = (5, 9), Spread = 70, Lifetime = (0.7f, 1.2f) };
}
