using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Buildings;

/// <summary>
/// What one thing in the city looks like, with its origin on the ground at its middle. Built on first use.
/// </summary>
public sealed class CityModel(
    string name, int type, Action<MeshBuilder>? draw = null, Action<MeshBuilder>? ground = null)
{
    public const int NoType = -1;

    /// <summary>How many outlines a fallen building's heap comes in.</summary>
    public const int RubbleShapes = Remains.Shapes;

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
    /// by side need not look alike.
    /// </summary>
    public IReadOnlyList<(Color From, Color To)[]> Repaints { get; init; } = [];

    /// <summary>
    /// Whether each paint also comes turned half round, so that a twin next door shows its other side. The turned
    /// looks stand on the same plot, which is why only a half turn is made, and each on walls of its own.
    /// </summary>
    public bool Turns { get; init; }

    /// <summary>
    /// A second design for the same plot, of the same footprint and height, worn in each of
    /// <see cref="SisterRepaints"/>, so that two of one model side by side need not even share a shape. Like every
    /// look, it stands on walls of its own.
    /// </summary>
    public Action<MeshBuilder>? Sister { get; init; }

    public IReadOnlyList<(Color From, Color To)[]> SisterRepaints { get; init; } = [];

    // The models may be made ahead on another thread, and whoever asks first makes each one while the other waits.
    private object? gate;

    private readonly Dictionary<(Mesh Look, int Shape), Mesh> otherRubble = [];
    private readonly Dictionary<Mesh, BuildingColours> otherColours = [];

    public Mesh Mesh => Looks[0];

    /// <summary>
    /// The model in its own paint, then in each of its <see cref="Repaints"/>; when it <see cref="Turns"/>, as many
    /// again, each paint once turned and once not, in an order whose first four plots round a corner all differ in
    /// paint and the ones side by side also in their turn.
    /// </summary>
    public IReadOnlyList<Mesh> Looks => field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () =>
    {
        IReadOnlyList<Mesh> paints = Paints;
        return Turns
            ? [.. Enumerable.Range(0, 2 * paints.Count).Select(i => LookOf(paints[i % paints.Count], IsTurned(i)))]
            : paints;
    });

    private static Mesh LookOf(Mesh paint, bool isTurned) => isTurned ? paint.Turned() : paint;

    /// <summary>The model in its own paint, then in each of its <see cref="Repaints"/>, unturned.</summary>
    private IReadOnlyList<Mesh> Paints => field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () =>
    {
        Mesh raw = Build(draw);
        Mesh[] looks = [raw, .. Repaints.Select(repaint => Repainted(raw, repaint))];
        if (Sister is not null)
        {
            // Both designs in two paints, laid so that plots side by side in either direction wear different designs.
            Mesh sister = Build(Sister);
            Mesh[] sisters = [.. SisterRepaints.Select(repaint => Repainted(sister, repaint))];
            if (looks.Length != 2 || sisters.Length != 2)
            {
                throw new InvalidOperationException($"{name} needs two paints of each of its designs");
            }

            looks = [looks[0], sisters[0], sisters[1], looks[1]];
        }

        if (Turns && looks.Length is not (1 or 2 or 4))
        {
            throw new InvalidOperationException($"{name} needs one, two or four paints to be turned as well");
        }

        return Array.ConvertAll(looks, DarkenedTowardsGround);
    });

    /// <summary>The shade under each of the <see cref="Looks"/>.</summary>
    public IReadOnlyList<Mesh> LookShadows => field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () =>
    {
        if (Shadow is not { } shadow)
        {
            return [];
        }

        Mesh? sister = Sister is null ? null : ContactShadow.Under(Paints[1], -Drop);
        return [.. Looks.Select((look, i) =>
        {
            Mesh paint = Unturned(look).Paint;
            Mesh under = sister is not null && (paint == Paints[1] || paint == Paints[2]) ? sister : shadow;
            return Turns && IsTurned(i) ? under.Turned() : under;
        })];
    });

    /// <summary>Turned when the look's place has an odd number of ones: places 1 and 2 are, 0 and 3 not.</summary>
    private static bool IsTurned(int look) => int.PopCount(look & 7) % 2 == 1;

    /// <summary>The paint that a look wears, and whether it is turned.</summary>
    private (Mesh Paint, bool IsTurned) Unturned(Mesh look)
    {
        int i = Looks.ToList().IndexOf(look);
        return i < 0 || !Turns ? (look, false) : (Paints[i % Paints.Count], IsTurned(i));
    }

    /// <summary>The forecourt, which stays level while the building falls.</summary>
    public Mesh? Ground =>
        ground is null ? null : field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () => Build(ground));

    /// <summary>The soft, translucent shade around the foot of the walls.</summary>
    public Mesh? Shadow =>
        draw is null ? null
            : field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () => ContactShadow.Under(Mesh, -Drop));

    public Bounds Collider => ColliderOf(Mesh);

    /// <summary>
    /// The walls of a building that wears <paramref name="look"/>: a look turned half round on its plot stands where
    /// the unturned one did not, when the model stands off its middle.
    /// </summary>
    public static Bounds ColliderOf(Mesh look) =>
        new(look.Bounds.Min with { Y = 0 }, look.Bounds.Max with { Y = Math.Max(look.Bounds.Max.Y, LowestCollider) });

    /// <summary>The heap of its own rubble that a building leaves where it stood.</summary>
    public Mesh Rubble =>
        field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () => Remains.Heap(Mesh, Colours));

    /// <summary>
    /// The heap that a building leaves when it wears <paramref name="look"/>, which may be a paint of its own other
    /// than <see cref="Mesh"/>. Such a heap is made the first time that paint falls, and kept.
    /// </summary>
    public Mesh RubbleOf(Mesh look) => RubbleOf(look, 0);

    /// <summary>
    /// The heap of <see cref="RubbleOf(Mesh)"/> in one of <see cref="RubbleShapes"/> outlines, so that a street of
    /// fallen buildings does not leave one heap over and over.
    /// </summary>
    public Mesh RubbleOf(Mesh look, int shape)
    {
        look = Unturned(look).Paint;
        if (look == Mesh && shape == 0)
        {
            return Rubble;
        }

        lock (otherRubble)
        {
            if (!otherRubble.TryGetValue((look, shape), out Mesh? heap))
            {
                otherRubble[(look, shape)] = heap = Remains.Heap(look, ColoursOf(look), shape);
            }

            return heap;
        }
    }

    internal BuildingColours Colours =>
        field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () => BuildingColours.Of(Mesh));

    /// <summary>The colours of a building that wears <paramref name="look"/>, worked out once for each paint.</summary>
    internal BuildingColours ColoursOf(Mesh look)
    {
        look = Unturned(look).Paint;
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

    /// <summary>
    /// The pieces of each look: the cuts depend on the shape alone, so they match piece for piece, and a turned look's
    /// pieces are its paint's, shown turned, each lying where its twin lies turned about the middle.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<Piece>> LookPieces =>
        field ?? LazyInitializer.EnsureInitialized(ref field, ref gate, () =>
        {
            IReadOnlyList<Piece>[] cuts = [.. Paints.Select(Fracture.Cut)];

            // The broken model has one set of pieces, which each look dresses.
            if (cuts.Any(cut => cut.Count != cuts[0].Count))
            {
                throw new InvalidOperationException($"{name}'s designs break into different numbers of pieces");
            }

            return Turns
                ? [.. Looks.Select((_, i) => IsTurned(i) ? Turned(cuts[i % cuts.Length]) : cuts[i % cuts.Length])]
                : cuts;
        });

    // The same meshes, shown turned, so that a turned look needs no pieces of its own.
    private static IReadOnlyList<Piece> Turned(IReadOnlyList<Piece> pieces) =>
        [.. pieces.Select(piece => piece with { Offset = piece.Offset * new Vector3(-1, 1, -1), IsTurned = true })];

    private static Mesh DarkenedTowardsGround(Mesh mesh) => mesh.Mapped(vertex =>
    {
        float depth = Maths.InverseLerp(GrimeHeight, 0, vertex.Position.Y) * (1 - Math.Abs(vertex.Normal.Y));
        return vertex with { Color = Color.Lerp(vertex.Color, vertex.Color * Palette.Slate, depth * Grime) };
    });

    /// <summary>The same model with other paints to choose from.</summary>
    public CityModel Repainted(params (Color From, Color To)[][] repaints) =>
        Copy(repaints, Turns, Sister, SisterRepaints);

    /// <summary>The same model, each of its paints also turned half round.</summary>
    public CityModel Turning() => Copy(Repaints, true, Sister, SisterRepaints);

    /// <summary>The same model with a second design, worn in two paints.</summary>
    public CityModel WithSister(Action<MeshBuilder> sister, params (Color From, Color To)[][] repaints) =>
        Copy(Repaints, Turns, sister, repaints);

    private CityModel Copy(
        IReadOnlyList<(Color From, Color To)[]> repaints, bool turns, Action<MeshBuilder>? sister,
        IReadOnlyList<(Color From, Color To)[]> sisterRepaints) => new(name, type, draw, ground)
        {
            IsProp = IsProp,
            Drop = Drop,
            Parts = Parts,
            Repaints = repaints,
            Turns = turns,
            Sister = sister,
            SisterRepaints = sisterRepaints,
        };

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
