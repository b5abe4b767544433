using Rubblewake.Engine.Particles;
using Rubblewake.Game.Effects;

namespace Rubblewake.Content.Effects;

/// <summary>
/// The layers that effects are stacked from. A reach is about the radius that a layer comes to cover.
/// </summary>
internal static class EffectKit
{
    public static readonly Color[] Fire = Heat(Palette.FireYellow, Palette.FireOrange, Palette.FireRed);
    public static readonly Color[] Spectral = Heat(Color.Hex(0xF0C8FF), Color.Hex(0xB565F5), Color.Hex(0x5B2FB8));
    public static readonly Color[] Frost = Heat(Color.White, Palette.Frost, Palette.Sky);
    public static readonly Color[] Moss = Heat(Color.Hex(0xE6FF9A), Palette.Go, Palette.Foliage);

    /// <summary>Flame that cools into smoke, for whatever burns long enough to be seen going out.</summary>
    public static readonly Color[] Burning =
    [
        Palette.FireYellow.Lighten(0.5f), Palette.FireYellow, Palette.FireOrange, Palette.Smoke.WithAlpha(0.9f),
        Palette.Smoke.Lighten(0.1f).WithAlpha(0.6f), Palette.Smoke.Lighten(0.2f).WithAlpha(0),
    ];

    /// <summary>A blow's flash, drawn out in front of the wall or the hide that it lands on.</summary>
    public static Emitter Impact(float reach, Color[] heat) => Shockwave(reach, heat[0], 0.22f) with
    {
        Facing = ParticleFacing.Camera,
        Nearer = 1.5f * reach,
        Growth = [0.25f, 0.8f, 1],
        Colors = [Color.White, heat[1], heat[2].WithAlpha(0)],
    };

    /// <summary>An effect of the common pool.</summary>
    public static Template Common(string name, params Emitter[] layers) => Pooled(name, isCommon: true, layers);

    /// <summary>An effect of a monster's own pool.</summary>
    public static Template Personal(string name, params Emitter[] layers) => Pooled(name, isCommon: false, layers);

    /// <summary>
    /// An effect of a monster's own pool, with layers that follow it over the ground below, as frost that it sheds.
    /// </summary>
    public static Template Personal(string name, Emitter[] layers, Emitter[] underfoot) => new(name, effect =>
    {
        AddLayers(effect, layers);
        foreach (Emitter layer in underfoot)
        {
            SceneObject ground = effect.AddChild("Underfoot");
            ground.Add(new KeptOnGround());
            ground.Add(new ParticleSystem(layer));
        }

        effect.Add(new FXSystem { isCommonFX = false });
    });

    public static void AddLayers(SceneObject effect, params Emitter[] layers) =>
        Array.ForEach(layers, layer => effect.AddChild("Layer").Add(new ParticleSystem(layer)));

    public static Emitter Flash(float reach, Color[] heat) => new()
    {
        Material = Material.Glowing,
        Burst = 1,
        Lifetime = 0.2f,
        Size = 2.4f * reach,
        Growth = [0.6f, 1, 0.9f],
        Colors = [heat[0], heat[1].WithAlpha(0)],
    };

    public static Emitter Fireball(float reach, Color[] heat, int count = 10) => new()
    {
        Material = ParticleLooks.Puff,
        Shape = EmitterShape.Dome,
        Burst = count,
        Radius = 0.3f * reach,
        Speed = (reach, 3.2f * reach),
        Drag = 4.5f,
        Gravity = -reach,
        Lifetime = (0.35f, 0.7f),
        Size = (0.7f * reach, 1.15f * reach),
        Angle = (-30, 30),
        Growth = [0.4f, 1, 1.1f, 0.9f],
        Colors = heat,
    };

    /// <summary>Light thrown by the heart of a fireball, that brightens whatever it lies over.</summary>
    public static Emitter Glow(float reach, Color[] heat, int count = 4) => Fireball(reach, heat, count) with
    {
        Material = Material.Glowing,
        Speed = (0.3f * reach, reach),
        Lifetime = (0.4f, 0.6f),
        Size = (1.4f * reach, 1.8f * reach),
        Colors = [heat[0].WithAlpha(0), heat[1].WithAlpha(0.5f), heat[2].WithAlpha(0.3f), heat[2].WithAlpha(0)],
    };

    public static Emitter Sparks(float reach, Color[] heat, int count = 16) => new()
    {
        Facing = ParticleFacing.Stretched,
        Shape = EmitterShape.Dome,
        Burst = count,
        Speed = (2.5f * reach, 5.5f * reach),
        Gravity = 4 * reach,
        Drag = 1.5f,
        Lifetime = (0.3f, 0.65f),
        Size = (1.4f, 2.4f),
        Colors = heat,
    };

    public static Emitter Smoke(float reach, int count = 6) => Fireball(reach, Cloud(Palette.Smoke, 0.7f), count) with
    {
        Delay = 0.15f,
        Speed = (0.6f * reach, 1.8f * reach),
        Drag = 2,
        Gravity = -1.3f * reach,
        Lifetime = (0.9f, 1.5f),
        Growth = [0.5f, 1.1f, 1.4f],
    };

    /// <summary>Clouds that roll outward along the ground.</summary>
    public static Emitter Rollers(float reach, Color[] colors, int count = 28) => Fireball(reach, colors, count) with
    {
        Shape = EmitterShape.Ring,
        Speed = (1.9f * reach, 2.5f * reach),
        Drag = 3,
        Gravity = -14,
        Lifetime = (0.7f, 1.1f),
        Size = (0.42f * reach, 0.6f * reach),
        Growth = [0.5f, 1, 1.25f],
    };

    public static Emitter Shockwave(float reach, Color color, float seconds = 0.5f) => new()
    {
        Material = ParticleLooks.Ring,
        Facing = ParticleFacing.Ground,
        Burst = 1,
        Lifetime = seconds,
        Size = 2 * reach,
        Growth = [0.1f, 0.6f, 0.87f, 1],
        Colors = [color, color, color.WithAlpha(0)],
    };

    public static Emitter Chips(float reach, Color color, int count = 14) => Sparks(reach, [color], count) with
    {
        Material = ParticleLooks.Chip,
        Facing = ParticleFacing.Camera,
        Speed = (1.5f * reach, 3.5f * reach),
        Lifetime = (0.6f, 1),
        Size = (3, 6.5f),
        Spin = (-400, 400),
        Growth = [1, 1, 1, 0],
    };

    /// <summary>A steady column, until its owner takes it away.</summary>
    public static Emitter Plume(float width, Color[] colors, float rate) => new()
    {
        Material = ParticleLooks.Puff,
        Shape = EmitterShape.Fountain,
        Loop = true,
        Rate = rate,
        Radius = 0.5f * width,
        Speed = (16, 26),
        Lifetime = (0.5f, 0.9f),
        Size = (0.7f * width, 1.1f * width),
        Angle = (-30, 30),
        Growth = [0.6f, 1, 0.7f, 0.2f],
        Colors = colors,
    };

    /// <summary>Fades in quickly and out slowly.</summary>
    public static Color[] Cloud(Color color, float opacity = 0.85f) =>
    [
        color.WithAlpha(0.5f * opacity), color.WithAlpha(opacity), color.WithAlpha(0.6f * opacity), color.WithAlpha(0),
    ];

    private static Color[] Heat(Color core, Color body, Color rim) =>
        [core.Lighten(0.5f), core, body, rim.WithAlpha(0.85f), rim.Darken(0.4f).WithAlpha(0)];

    private static Template Pooled(string name, bool isCommon, Emitter[] layers) => new(name, effect =>
    {
        AddLayers(effect, layers);
        effect.Add(new FXSystem { isCommonFX = isCommon });
    });
}
