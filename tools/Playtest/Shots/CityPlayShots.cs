using Rubblewake.Engine.Graphics;
using Rubblewake.Game.City;
using Rubblewake.Game.Monster;
using Rubblewake.Playtest.Harness;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>The streamed city and its falls, in the real game.</summary>
internal static class CityPlayShots
{
    private static readonly WorldOptions Options = new() { Seed = 3 };

    [Shot("city-views")]
    private static void Views(Shot shot)
    {
        using HeadlessGame game = Launch();
        shot.Save("top");
        CameraManager.Instance.SetView(false);
        game.Run(1);
        shot.Save("street");
    }

    [Shot("city-falls")]
    private static void Falls(Shot shot)
    {
        using HeadlessGame game = Launch();
        Fell(BuildingType.Apartment, Building.DestroyType.VerticleDown, "sink");
        Fell(BuildingType.Apartment, Building.DestroyType.Fractured, "fracture");
        Fell(BuildingType.Skyscraper, Building.DestroyType.SlopeDown, "tip-over");
        shot.SaveSheet(columns: 6);

        void Fell(int type, Building.DestroyType fall, string caption)
        {
            Building building = game.Standing()
                .Where(candidate => candidate.buildingType == type)
                .MinBy(candidate => candidate.Owner.Position.Length())!;
            Watch(game, building.Owner.Position, size: 90);

            // Passing it off as a prop for the blow keeps the dice from choosing another fall.
            (building.destroyType, building.IsBuilding) = (fall, false);
            building.Attack(true, false);
            building.IsBuilding = true;
            Strip(game, shot, caption, 0.1f, 0.4f, 0.7f, 1.1f, 1.7f, 3.2f);
        }
    }

    [Shot("city-nuclear-blast")]
    private static void NuclearBlast(Shot shot)
    {
        using HeadlessGame game = Launch();
        TileManager city = TileManager.Instance;
        Vector2 anchor = city.Specials.Keys.MinBy(index => index.Length());
        city.DespawnBuildingOnly(anchor, TileManager.CornerSlot);
        city.GenSpecBuilding(anchor, TileManager.CornerSlot, Special.NuclearPlant);
        Watch(game, TileManager.CornerOf(anchor), size: 170);

        game.Standing().First(building => building.buildingType == BuildingType.NuclearPlant
            && building.Owner.Position with { Y = 0 } == TileManager.CornerOf(anchor)).Attack(true, false);
        Strip(game, shot, "blast", 0.1f, 0.6f, 1, 1.6f, 2.5f, 5);
        shot.SaveSheet(columns: 3);
    }

    private static HeadlessGame Launch()
    {
        HeadlessGame game = CityWalk.Launch(Options);
        game.Run(2);
        game.World.Canvas.Root.IsActive = false;
        return game;
    }

    private static void Watch(HeadlessGame game, Vector3 point, float size)
    {
        Camera camera = game.World.Graphics.MainCamera!;
        CameraManager.Instance.Enabled = false;
        camera.Owner.Position = point + Vector3.UnitY * 30 - camera.Owner.Forward * 400;
        camera.OrthographicSize = size;
        game.Step();
    }

    private static void Strip(HeadlessGame game, Shot shot, string caption, params float[] moments)
    {
        float now = 0;
        foreach (float moment in moments)
        {
            game.Run(moment - now);
            now = moment;
            shot.Add(FormattableString.Invariant($"{caption} {moment} s"), 330, 330);
        }
    }
}
