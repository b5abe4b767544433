namespace Rubblewake.Content.Monsters.Sculpting;

/// <summary>One triangle of a shape.</summary>
internal readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>How far along its shape it lies, from 0 at the start to 1 at the tip.</summary>
    public float Along { get; init; }

    /// <summary>Where round a tube it lies, from -1 under the belly to 1 on the spine.</summary>
    public float Around { get; init; }

    /// <summary>Which segment of a tube, or which panel of a web, it belongs to.</summary>
    public int Band { get; init; }

    public Vector3 Center => (A + B + C) / 3;

    public Vector3 Normal => Vector3.Cross(B - A, C - A).Normalized();

    public Facet Reversed => this with { B = C, C = B };

    public Facet Mirrored => this with { A = A with { X = -A.X }, B = C with { X = -C.X }, C = B with { X = -B.X } };

    public (Vector3 From, Vector3 To)[] Edges => [(A, B), (B, C), (C, A)];
}
