/*
 * Checks MeshBuilder in two ways: that its solids are closed with their faces outwards, by their
 * volume, and that detail and far-only parts end up in the right version of a mesh. The solids
 * come from a table of drawing actions with volumes worked out by hand. In the second test colours
 * mark the parts, so the colours found in a mesh tell what it holds.
 */
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Modelling;

namespace Rubblewake.Tests.Engine;

public sealed class MeshBuilderTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// An L of area 3, a 2 by 2 square without one quarter, with its inward corner at (1, 1).
    /// </summary>
    private static readonly Vector2[] Ell = Outline.Of((0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2));

    /// <summary>
    /// Few sides keep the volumes exact: four sides of radius 1 make a square of area 2, so the bar
    /// of length 5 has 10 and the cone of height 3 has 2. The bevelled box and the ellipsoid come
    /// down to octahedra, 4/3 times the product of their half-sizes.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Draw, float Volume)> Solids = new()
    {
        ["box"] = (m => m.Box(new(5, 6, 7), new(1, 2, 3), Color.White), 6),
        ["bevelled box"] = (m => m.BevelledBox(new(5, 6, 7), new(2), 1, Color.White), 4 / 3f),
        ["concave prism"] = (m => m.Prism(Ell, 1, 3, Color.White), 6),
        ["concave extrusion"] = (m => m.Extrude(Ell, 2, Color.White, x: 4), 6),
        ["cone pointing down"] = (m => m.Cone(new(1, 3, 1), new(1, 0, 1), 1, Color.White, sides: 4), 2),
        ["slanting bar"] = (m => m.Cylinder(Vector3.One, new(4, 1, 5), 1, Color.White, sides: 4), 10),
        ["ellipsoid"] = (m => m.Ellipsoid(Vector3.One, new(1, 2, 3), Color.White, sides: 4, bands: 2), 8),
        ["mirrored pair"] = (m => m.Mirrored(() => m.Box(new(5, 0, 0), Vector3.One, Color.White)), 2),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    // The signed volume comes out right only if the solid is closed and every face looks outwards.
    [Theory]
    [MemberData(nameof(Names))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        Vertex[] vertices = MeshBuilder.Build(Solids[name].Draw).Vertices.ToArray();

        // Each term is six times the signed volume of the tetrahedron from the origin to a
        // triangle, hence the division by 6 below.
        float volume = vertices.Chunk(3)
            .Sum(t => Vector3.Dot(t[0].Position, Vector3.Cross(t[1].Position, t[2].Position)));

        Assert.Equal(Solids[name].Volume, volume / 6, 0.001f);
    }

    [Fact]
    public void DetailIsLeftOutOfTheFarVersionAndWhatStandsInForItOutOfTheNear()
    {
        Mesh plain = MeshBuilder.Build(m => m.Box(Vector3.Zero, Vector3.One, Color.White));
        Mesh detailed = MeshBuilder.Build(m =>
        {
            m.Box(Vector3.Zero, Vector3.One, Color.White);
            using (m.Detail())
            {
                m.Box(new(0, 2, 0), Vector3.One, Red);
                using MeshBuilder.Scope far = m.FarOnly();
                m.Box(new(0, 4, 0), Vector3.One, Blue);
            }
        });
        Mesh copied = MeshBuilder.Build(m => m.Add(detailed));

        // Without detail there is no second mesh: the far version is the mesh itself.
        Assert.Same(plain, plain.Far);
        foreach (Mesh mesh in (Mesh[])[detailed, copied])
        {
            Assert.Equal([Color.White, Red], Colours(mesh));
            Assert.Equal([Color.White, Blue], Colours(mesh.Far));
        }

        Mesh addedAsDetail = MeshBuilder.Build(m =>
        {
            m.Box(new(0, -2, 0), Vector3.One, Green);
            using MeshBuilder.Scope detail = m.Detail();
            m.Add(detailed);
        });
        Assert.Equal([Green, Color.White, Red], Colours(addedAsDetail));
        Assert.Equal([Green], Colours(addedAsDetail.Far));

        // Distinct colours in the order they first occur, so the comparisons check the drawing
        // order too.
        static Color[] Colours(Mesh mesh) => [.. mesh.Vertices.ToArray().Select(vertex => vertex.Color).Distinct()];
    }
}
