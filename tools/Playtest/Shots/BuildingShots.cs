/*
 * Lays out the city's models on captioned contact sheets and pictures standing buildings in a
 * running town. The model sheets share one path: Sheet opens a studio for each model, lets a
 * callback place the meshes, aims the top view and adds a cell, and writes the sheet once all
 * cells are in. Show is the callback for whole models and calls itself for their parts, while the
 * broken sheet places loose pieces instead.
 */
using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Graphics;
using Rubblewake.Game.City;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>Sheets of the city's models.</summary>
internal static class BuildingShots
{
    [Shot("buildings")]
    private static void Buildings(Shot shot)
    {
        Sheet(shot, "districts", 6, 52, [.. CityModels.Skyscrapers, .. CityModels.Apartments, .. CityModels.Houses],
            Show);
        Sheet(shot, "landmarks", 5, 74, [.. CityModels.Malls, .. CityModels.Specials], Show);
        Sheet(shot, "ground", 5, 62,
            [.. CityModels.Roads, .. CityModels.Lawns, .. CityModels.Rubble, .. CityModels.Ornaments], Show);
    }

    [Shot("buildings-broken")]
    private static void Broken(Shot shot) => Sheet(shot, "", 8, 80, CityModels.Breakable, (studio, model) =>
    {
        foreach (Piece piece in model.Pieces)
        {
            // Offsets are stretched by half so that gaps open between the pieces: one that belongs
            // 10 units out is drawn at 15.
            studio.Show(piece.Mesh, piece.Offset * 1.5f);
        }
    });

    [Shot("buildings-in-town")]
    private static void InTown(Shot shot)
    {
        using HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = 5 });
        game.Run(2);
        game.World.Canvas.Root.IsActive = false;
        int[] types = [BuildingType.Skyscraper, BuildingType.Apartment, BuildingType.House,
            BuildingType.Mall];
        foreach (int type in types)
        {
            // Picks the site nearest the world's origin. MinBy throws on an empty sequence of
            // vectors, so the seeded town must have each of these types standing.
            Vector3 site = game.Standing()
                .Where(building => building.buildingType == type)
                .Select(building => building.Owner.Position)
                .MinBy(position => position.Length());
            CityPlayShots.Watch(game, site, size: 70);
            shot.Add($"type {type}", 960, 540);
        }

        shot.SaveSheet(columns: 2);
    }

    private static void Sheet(
        Shot shot, string name, int columns, float size, IEnumerable<CityModel> models, Action<Studio, CityModel> show)
    {
        const int SheetWidth = 2000;
        foreach (CityModel model in models)
        {
            using var studio = new Studio();
            studio.Floor.Owner.Position = -Vector3.UnitY / 2;
            show(studio, model);
            // Aims a little below the middle, so a model 50 units high is viewed at a height of
            // 21.
            studio.TopView(Vector3.UnitY * model.Mesh.Bounds.Max.Y * 0.42f, size);
            // Integer division sets the square cell: six columns give 333 pixels each.
            shot.Add($"{model.Name}: {model.Mesh.TriangleCount}", SheetWidth / columns, SheetWidth / columns);
        }

        shot.SaveSheet(columns, name);
    }

    private static void Show(Studio studio, CityModel model) => Show(studio, new Part(model, Vector3.Zero));

    /// <summary>
    /// Parts carry offsets from the studio's origin, since the parent's offset is not added on the
    /// way down. The recursion ends at a model without parts.
    /// </summary>
    private static void Show(Studio studio, Part placed)
    {
        CityModel model = placed.Model;
        Vector3 position = placed.Offset + Vector3.UnitY / 2;
        studio.Show(model.Mesh, position, placed.Yaw);
        if (model.Ground is { } ground)
        {
            studio.Show(ground, position);
        }

        if (model.Type != CityModel.NoType && model.Shadow is { } shadow)
        {
            studio.Show(shadow, position, placed.Yaw, Material.Translucent);
        }

        foreach (Part part in model.Parts)
        {
            Show(studio, part);
        }
    }
}
