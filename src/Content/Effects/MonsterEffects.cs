using Rubblewake.Engine.Particles;
using static Rubblewake.Content.Effects.EffectKit;
using static Rubblewake.Game.Effects.CharacterFXManager;

namespace Rubblewake.Content.Effects;

/// <summary>Each monster's own effects, in its own element: moss and stone, fire, ghost flame, frost.</summary>
public static class MonsterEffects
{
    private static readonly Color[][] Elements = [Moss, Fire, Spectral, Frost];

    public static IReadOnlyList<Template> All { get; } =
    [
        Personal(critFX[0], Blast(Moss, Cloud(Palette.Dust), Palette.Slate)),
        Personal(critFX[1], Blast(Fire, Fire, Palette.Smoke)),
        Personal(critFX[2], Blast(Spectral, Spectral, Spectral[1])),
        Personal(critFX[3], Blast(Frost, Frost, Palette.Frost)),
        .. eyeFX.Zip(Elements, (name, heat) => Personal(name, Plume(6, heat, 26), Halo(heat))),
        Personal(gsAtkFX, Breath(45) with { Loop = false, Duration = 0.25f }),
        Personal(maCritHeadFX, Plume(9, Spectral, 40) with { Loop = false, Duration = 1 }, Sparks(14, Spectral)),
        Personal(furyFX[1], Breath(300) with { Rate = 130 }),
        Personal(furyFX[2], Plume(16, Spectral, 45), Glitter(Spectral)),
        Personal(furyFX[3], Plume(17, Frost, 40) with { Gravity = 110 }, Glitter(Frost) with { Gravity = 90 }),
    ];

    private static Emitter[] Blast(Color[] heat, Color[] wave, Color chips) =>
    [
        Shockwave(85, heat[1]), Shockwave(60, heat[2]) with { Delay = 0.12f },
        Rollers(75, wave, 40) with { Size = (18, 26) },
        Chips(42, chips, 26), Sparks(40, heat, 28), Flash(30, heat),
    ];

    private static Emitter Breath(float reach) => Plume(3, Fire, 70) with
    {
        Shape = EmitterShape.Jet,
        Spread = 9,
        Speed = (1.9f * reach, 2.4f * reach),
        Lifetime = (0.45f, 0.55f),
        Size = (10 + 0.08f * reach, 14 + 0.12f * reach),
        Growth = [0.25f, 0.8f, 1.2f],
    };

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
