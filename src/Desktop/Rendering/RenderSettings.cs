namespace Rubblewake.Desktop.Rendering;

/// <summary>What the renderer does to spare work. The game uses the defaults, the benchmark the old ways too.</summary>
public sealed record RenderSettings
{
    /// <summary>The renderer as it was before it learnt to spare work, for the benchmark to measure against.</summary>
    public static RenderSettings Unsparing { get; } = new()
    {
        Antialiasing = Antialiasing.WholeFrameMultisampled,
        KeepsStillShadows = false,
        SimplifiesFarMeshes = false,
        SkipsUnseenPasses = false,
        SoftensCastsOnce = false,
    };

    public Antialiasing Antialiasing { get; init; } = Antialiasing.ByDriver;

    /// <summary>The sun's shadows of what stands still are drawn once, and the moving ones over them.</summary>
    public bool KeepsStillShadows { get; init; } = true;

    /// <summary>Big meshes deep in the chase view's haze leave out the detail that nobody can make out there.</summary>
    public bool SimplifiesFarMeshes { get; init; } = true;

    /// <summary>
    /// The monster's outline through walls and its soft shadow's camera are drawn only where they can show.
    /// </summary>
    public bool SkipsUnseenPasses { get; init; } = true;

    /// <summary>
    /// What a projector casts is blurred once where it is drawn, instead of by several reads at every pixel it falls
    /// on.
    /// </summary>
    public bool SoftensCastsOnce { get; init; } = true;
}
