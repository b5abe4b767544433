using Rubblewake.Engine.Graphics;

namespace Rubblewake.Engine.Modelling;

/// <summary>
/// Builds a flat-shaded <see cref="Mesh"/> from faces and solids. Every call adds to the same mesh, in the frame set by
/// the enclosing <see cref="At(Vector3, Quaternion, Vector3?)"/> scopes, and returns the builder.
/// </summary>
public sealed partial class MeshBuilder
{
    private const float SmallestArea = 1e-10f;

    private readonly List<Vertex> vertices = [];
    private readonly List<Vertex> far = [];
    private Version building = Version.Both;
    private bool hasFar;

    /// <summary>Which of a mesh's two versions, near and far, a triangle goes into.</summary>
    [Flags]
    internal enum Version
    {
        Near = 1,
        Far = 2,
        Both = Near | Far,
    }

    /// <summary>From the current frame to the model's space.</summary>
    public Matrix4x4 Frame { get; private set; } = Matrix4x4.Identity;

    public static Mesh Build(Action<MeshBuilder> draw)
    {
        var builder = new MeshBuilder();
        draw(builder);
        return builder.ToMesh();
    }

    public Mesh ToMesh() => new([.. vertices], far: hasFar ? new Mesh([.. far]) : null);

    /// <summary>
    /// Leaves what is built until the returned scope is disposed out of the far version of the mesh: detail too small
    /// to make out across the haze, such as windows, markings and paving joints.
    /// </summary>
    public Scope Detail() => Only(Version.Near);

    /// <summary>
    /// Builds only into the far version, in the place of some detail (one plain slab for many, say), even within a
    /// <see cref="Detail"/> scope.
    /// </summary>
    public Scope FarOnly() => Only(Version.Far);

    /// <summary>Moves, turns and scales whatever is built until the returned scope is disposed.</summary>
    public Scope At(Vector3 position, Quaternion rotation, Vector3? scale = null)
    {
        var scope = new Scope(this, Frame);
        Frame = Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position)
            * Frame;
        return scope;
    }

    /// <inheritdoc cref="At(Vector3, Quaternion, Vector3?)"/>
    public Scope At(float x, float y, float z, float yaw = 0, float pitch = 0, float roll = 0, float scale = 1) =>
        At(new Vector3(x, y, z), Rotations.Euler(pitch, yaw, roll), new Vector3(scale));

    public Scope Scaled(float x, float y, float z) => At(Vector3.Zero, Quaternion.Identity, new Vector3(x, y, z));

    /// <summary>Builds something, and again mirrored in x.</summary>
    public MeshBuilder Mirrored(Action draw)
    {
        draw();
        using (Scaled(-1, 1, 1))
        {
            draw();
        }

        return this;
    }

    /// <summary>Builds something several times, evenly spaced about the y axis.</summary>
    public MeshBuilder Around(int count, Action<int> draw)
    {
        for (int i = 0; i < count; i++)
        {
            using (At(0, 0, 0, yaw: 360f * i / count))
            {
                draw(i);
            }
        }

        return this;
    }

    /// <summary>A triangle whose corners run clockwise as seen from its front. One with no area is left out.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Paint paint) =>
        Triangle((a, paint), (b, paint), (c, paint));

    /// <summary>A triangle that blends from one corner's paint to the next.</summary>
    public MeshBuilder Triangle((Vector3 At, Paint Paint) a, (Vector3 At, Paint Paint) b, (Vector3 At, Paint Paint) c)
    {
        if (Frame.GetDeterminant() < 0)
        {
            (b, c) = (c, b);
        }

        (a.At, b.At, c.At) = (ToModel(a.At), ToModel(b.At), ToModel(c.At));
        Vector3 normal = Vector3.Cross(b.At - a.At, c.At - a.At);
        if (normal.LengthSquared() > SmallestArea)
        {
            normal = Vector3.Normalize(normal);
            foreach ((Vector3 point, Paint paint) in (ReadOnlySpan<(Vector3, Paint)>)[a, b, c])
            {
                var vertex = new Vertex(point, normal, paint.ColorAt(point, normal), paint.Glow);
                if ((building & Version.Near) != 0)
                {
                    vertices.Add(vertex);
                }

                if ((building & Version.Far) != 0)
                {
                    far.Add(vertex);
                }
            }
        }

        return this;
    }

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Paint paint) =>
        Triangle(a, b, c, paint).Triangle(a, c, d, paint);

    /// <summary>A flat face, convex or not, whose corners run clockwise as seen from its front.</summary>
    public MeshBuilder Polygon(Vector3[] corners, Paint paint)
    {
        foreach ((Vector3 a, Vector3 b, Vector3 c) in Triangulation.Of(corners))
        {
            Triangle(a, b, c, paint);
        }

        return this;
    }

    /// <summary>A flat face seen from both sides: a flag, a fin, a leaf.</summary>
    public MeshBuilder Sheet(Vector3[] corners, Paint paint) =>
        Polygon(corners, paint).Polygon([.. Enumerable.Reverse(corners)], paint);

    /// <summary>A level face that looks up; the outline gives its x and z.</summary>
    public MeshBuilder Floor(Vector2[] outline, float y, Paint paint) =>
        Polygon(outline.Clockwise().AtHeight(y), paint);

    /// <summary>Adds a finished mesh in the current frame, its far version to the far version.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        if (mesh.Far == mesh)
        {
            return AddTriangles(mesh.Vertices);
        }

        Version outer = building;
        hasFar = true;
        ReadOnlySpan<(Version, Mesh)> versions = [(Version.Near, mesh), (Version.Far, mesh.Far)];
        foreach ((Version version, Mesh part) in versions)
        {
            building = outer & version;
            AddTriangles(part.Vertices);
        }

        building = outer;
        return this;
    }

    private MeshBuilder AddTriangles(ReadOnlySpan<Vertex> source)
    {
        for (int i = 0; i < source.Length; i += 3)
        {
            Triangle(Corner(source[i]), Corner(source[i + 1]), Corner(source[i + 2]));
        }

        return this;

        static (Vector3, Paint) Corner(Vertex vertex) => (vertex.Position, Paint.Glowing(vertex.Color, vertex.Glow));
    }

    private Vector3 ToModel(Vector3 point) => Vector3.Transform(point, Frame);

    private Scope Only(Version version)
    {
        var scope = new Scope(this, Frame, building);
        building = version;
        hasFar = true;
        return scope;
    }

    /// <summary>Puts the builder's frame, and the version it builds into, back when disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly MeshBuilder builder;
        private readonly Matrix4x4 outer;
        private readonly Version version;

        internal Scope(MeshBuilder builder, Matrix4x4 outer)
            : this(builder, outer, builder.building)
        {
        }

        internal Scope(MeshBuilder builder, Matrix4x4 outer, Version version) =>
            (this.builder, this.outer, this.version) = (builder, outer, version);

        public void Dispose() => (builder.Frame, builder.building) = (outer, version);
    }
}
