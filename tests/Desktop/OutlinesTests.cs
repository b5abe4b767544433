using Rubblewake.Content.Monsters;
using Rubblewake.Desktop.Rendering;
using Rubblewake.Engine.Graphics;

namespace Rubblewake.Tests.Desktop;

public sealed class OutlinesTests
{
    public OutlinesTests() => World.Start();

    /// <summary>
    /// What a silhouette draws of a monster, its outlines and the shapes that have none, reaches as far as the whole
    /// monster, and is a good deal less of it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OutlinesAndTheShapesWithoutOneReachAsFarAsTheWholeMonster(int monster)
    {
        MonsterRig rig = MonsterModels.Build(monster, new SceneObject("Monster"));
        IEnumerable<MeshRenderer> parts =
            rig.Model.Descendants().Select(part => part.Get<MeshRenderer>()).OfType<MeshRenderer>();
        foreach (MeshRenderer part in parts)
        {
            Mesh mesh = part.Mesh;
            bool[] wrapped = Outlines.Wrapped(mesh);
            Vertex[] outer = [.. mesh.Vertices.ToArray().Where((_, corner) => !wrapped[corner / 3])];
            Bounds reach = outer.Aggregate(
                new Bounds(outer[0].Position, outer[0].Position),
                (bounds, vertex) => bounds.Including(vertex.Position));

            Assert.Equal(mesh.Bounds, reach);
            Assert.All(
                Enumerable.Range(0, mesh.TriangleCount).Where(triangle => wrapped[triangle]),
                triangle => Assert.All(
                    mesh.Widenings.Slice(3 * triangle, 3).ToArray(), way => Assert.Equal(Vector3.Zero, way)));
            Assert.InRange(wrapped.Count(isWrapped => isWrapped), mesh.TriangleCount / 4, mesh.TriangleCount / 2);
        }
    }
}
