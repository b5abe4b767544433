using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Buildings;

/// <summary>
/// What one thing in the city looks like, with its origin on the ground at its middle. Built on first use.
/// </summary>
public sealed class CityModel(
    string name, int type, Action<MeshBuilder>? draw = null, Action<MeshBuilder>? ground = null)
{
    public const int NoType = -1;

    private const float LowestCollider = 4;
    private const float GrimeHeight = 14;
    private const float Grime = 0.3f;

    /// <summary>The resource name, which also keys the building table and the pre-broken models.</summary>
    public string Name => name;

    public int Type => type;

    /// <summary>A prop has no hit points and falls at the first blow.</summary>
    public bool IsProp { get; init; }

    /// <summary>How far the ground lies below the origin: buildings are placed a little above their lawns.</summary>
    public float Drop { get; init; } = 0.3f;

    /// <summary>The separately destructible things of a composite, whose own mesh is empty.</summary>
    public IReadOnlyList<Part> Parts { get; init; } = [];

    /// <summary>
    /// Other paints for the same shape, each a list of the colours it changes, so that equal buildings that stand side
    /// by side need not look alike. Looks share one collider, because only their colours differ.
    /// </summary>
    public IReadOnlyList<(Color From, Color To)[]> Repaints { get; init; } = [];

    // The models may be made ahead on another thread, and whoever asks first makes each one while the other waits.
    private object? gate;

    private readonly Dictionary<Mesh, Mesh> otherRubble = [];
    private readonly Dictionary<Mesh, BuildingColours> otherColours = [];

    public Mesh Mesh => Looks[0];

    /// <summary>The model in its own paint, then in each of its <see cref="Repaints"/>.</summary>
    public IReadOnlyList<Mesh> Looks => field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () =>
    {
        Mesh raw = Build(draw);
        Mesh[] looks = [raw, .. Repaints.Select(repaint => Repainted(raw, repaint))];
        return Array.ConvertAll(looks, DarkenedTowardsGround);
    });

    /// <summary>The forecourt, which stays level while the building falls.</summary>
    public Mesh? Ground =>
        ground is null ? null : field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () => Build(ground));

    /// <summary>The soft, translucent shade around the foot of the walls.</summary>
    public Mesh? Shadow =>
        draw is null ? null
            : field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () => ContactShadow.Under(Mesh, -Drop));

    public Bounds Collider =>
        new(Mesh.Bounds.Min with { Y = 0 }, Mesh.Bounds.Max with { Y = Math.Max(Mesh.Bounds.Max.Y, LowestCollider) });

    /// <summary>The heap of its own rubble that a building leaves where it stood.</summary>
    public Mesh Rubble =>
        field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () => Remains.Heap(Mesh, Colours));

    /// <summary>
    /// The heap that a building leaves when it wears <paramref name="look"/>, which may be a paint of its own other
    /// than <see cref="Mesh"/>. Such a heap is made the first time that paint falls, and kept.
    /// </summary>
    public Mesh RubbleOf(Mesh look)
    {
        if (look == Mesh)
        {
            return Rubble;
        }

        lock (otherRubble)
        {
            if (!otherRubble.TryGetValue(look, out Mesh? heap))
            {
                otherRubble[look] = heap = Remains.Heap(look, ColoursOf(look));
            }

            return heap;
        }
    }

    internal BuildingColours Colours =>
        field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () => BuildingColours.Of(Mesh));

    /// <summary>The colours of a building that wears <paramref name="look"/>, worked out once for each paint.</summary>
    internal BuildingColours ColoursOf(Mesh look)
    {
        if (look == Mesh)
        {
            return Colours;
        }

        lock (otherColours)
        {
            if (!otherColours.TryGetValue(look, out BuildingColours? colours))
            {
                otherColours[look] = colours = BuildingColours.Of(look);
            }

            return colours;
        }
    }

    public IReadOnlyList<Piece> Pieces => LookPieces[0];

    /// <summary>The pieces of each look: the cuts depend on the shape alone, so they match piece for piece.</summary>
    public IReadOnlyList<IReadOnlyList<Piece>> LookPieces =>
        field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () => [.. Looks.Select(Fracture.Cut)]);

    private static Mesh DarkenedTowardsGround(Mesh mesh) => mesh.Mapped(vertex =>
    {
        float depth = Maths.InverseLerp(GrimeHeight, 0, vertex.Position.Y) * (1 - Math.Abs(vertex.Normal.Y));
        return vertex with { Color = Color.Lerp(vertex.Color, vertex.Color * Palette.Slate, depth * Grime) };
    });

    /// <summary>The same model with other paints to choose from.</summary>
    public CityModel Repainted(params (Color From, Color To)[][] repaints) =>
        new(name, type, draw, ground) { IsProp = IsProp, Drop = Drop, Parts = Parts, Repaints = repaints };

    /// <summary>Changes the colours that a design painted exactly; its tints and shades stay as they are.</summary>
    private static Mesh Repainted(Mesh mesh, (Color From, Color To)[] repaint)
    {
        Dictionary<Color, Color> changes = repaint.ToDictionary(pair => pair.From, pair => pair.To);
        return mesh.Mapped(vertex => vertex with { Color = changes.GetValueOrDefault(vertex.Color, vertex.Color) });
    }

    private Mesh Build(Action<MeshBuilder>? model) => MeshBuilder.Build(m =>
    {
        using MeshBuilder.Scope scope = m.At(0, -Drop, 0);
        model?.Invoke(m);
    });
}
