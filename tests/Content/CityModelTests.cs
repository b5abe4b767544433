using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Graphics;

namespace Rubblewake.Tests.Content;

public sealed class CityModelTests
{
    [Fact]
    public void PiecesAddUpToTheIntactBuilding() => Assert.All(CityModels.Breakable, model =>
    {
        Bounds whole = model.Pieces
            .Select(piece => Bounds.Around(piece.Offset, piece.Size))
            .Aggregate((a, b) => a.Including(b));

        Assert.InRange(model.Pieces.Count, 8, 14);
        Assert.All(model.Pieces, piece => Assert.True(piece.Size is { X: > 0.5f, Y: > 0.5f, Z: > 0.5f }, model.Name));
        Assert.True(Vector3.Distance(whole.Max, model.Mesh.Bounds.Max) < 1, model.Name);
        Assert.True(Vector3.Distance(whole.Min, model.Mesh.Bounds.Min) < 1, model.Name);
    });

    [Fact]
    public void BuildingsKeepToTheirPlotsAndTheirTriangleBudgets()
    {
        Check([.. CityModels.Skyscrapers, .. CityModels.Apartments, .. CityModels.Houses], reach: 25, triangles: 1600);
        Check([.. CityModels.Malls, .. CityModels.Specials], reach: 55, triangles: 2500);

        static void Check(CityModel[] models, float reach, int triangles) => Assert.All(models, model =>
        {
            Mesh mesh = model.Mesh;
            Vector3 extent = Vector3.Max(mesh.Bounds.Max, -mesh.Bounds.Min);
            Assert.True(Math.Max(extent.X, extent.Z) <= reach, $"{model.Name} reaches {extent}");
            Assert.True(mesh.TriangleCount <= triangles, $"{model.Name} has {mesh.TriangleCount} triangles");
        });
    }
}
