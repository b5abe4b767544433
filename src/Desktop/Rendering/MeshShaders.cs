using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>The mesh shader in each mix of its options, told of the view and the light when it is first used.</summary>
internal sealed class MeshShaders(ShadowMap shadows, RenderSettings settings) : IDisposable
{
    /// <summary>
    /// An outline or a seam is never drawn thinner than this, in pixels. With one sample a pixel, a line any thinner
    /// misses some pixels' centres and breaks into dots, which no smoothing after can join.
    /// </summary>
    public const float LeastWidthInPixels = 1.1f;

    private const int ShadowSlot = 1;
    private const int ProjectorSlot = 2;

    private readonly Dictionary<MeshOptions, Shader> shaders = [];
    private readonly HashSet<Shader> briefed = [];
    private View view;
    private Beam? beam;
    private SightLine? sight;
    private Sunlight sun = new();

    public void Begin(in View newView, Sunlight newSun, Beam? newBeam, SightLine? newSight = null)
    {
        (view, sun, beam, sight) = (newView, newSun, newBeam, newSight);
        briefed.Clear();
        shadows.Texture.Bind(ShadowSlot);
        beam?.Texture.Bind(ProjectorSlot);
    }

    public void Use(MeshOptions options)
    {
        if (!shaders.TryGetValue(options, out Shader? shader))
        {
            string[] defines = options.ToString().ToUpperInvariant().Split(", ");
            shaders[options] = shader =
                new Shader("mesh", settings.SoftensCastsOnce ? [.. defines, "SOFT_CAST"] : defines);
        }

        shader.Use();
        if (briefed.Add(shader))
        {
            Brief(shader);
        }
    }

    public void Dispose()
    {
        foreach (Shader shader in shaders.Values)
        {
            shader.Dispose();
        }
    }

    private void Brief(Shader shader)
    {
        shader.Set("toClip", view.ToClip);
        shader.Set("eye", view.Eye);
        shader.Set("toCamera", -view.Forward);
        shader.Set("leastWidth", view.PixelSpan * LeastWidthInPixels);
        shader.Set("toSun", view.ToSun);
        shader.Set("sunColor", sun.Color);
        shader.Set("shadeColor", sun.Shade);
        shader.SetSlot("shadowMap", ShadowSlot);
        shader.Set("toShadowMap", shadows.ToTexture);
        shader.Set("shadowTexel", shadows.TexelSize);
        shader.SetSlot("projected", ProjectorSlot);
        if (beam is { } cast)
        {
            shader.Set("toProjector", cast.ToTexture);
            shader.Set("projectorStrength", cast.Projector.Strength);
        }

        if (sight is { } line)
        {
            shader.Set("sightTo", line.To);
            shader.Set("sightRadius", line.Radius);
            shader.Set("sightEnd", line.End);
        }

        if (view.Fog is { } fog)
        {
            shader.Set("fogColor", fog.Color);
            shader.Set("fogStartAndRate", new Vector2(fog.Start, 1 / (fog.End - fog.Start)));
        }
    }
}
