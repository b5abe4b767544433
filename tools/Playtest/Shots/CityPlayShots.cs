/*
 * Photographs the streamed city and several kinds of building collapse in a live game with a fixed
 * seed. Launch starts the town, lets it run for two seconds and hides the canvas; Watch then takes
 * the camera over and points it at a site. A fall is set off only after Watch, and Strip follows
 * at once, because its moments are counted from the blow. Each scene gathers its strips in one
 * shot and saves them as a sheet.
 */
using Rubblewake.Engine.Graphics;
using Rubblewake.Game.City;
using Rubblewake.Game.Monster;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>The streamed city and its falls, in the real game.</summary>
internal static class CityPlayShots
{
    private const float FallZoom = 80;

    /// <summary>
    /// Seconds after the blow, in rising order because Strip runs only the difference between
    /// neighbours. Their number is also the column count, which gives each kind of fall one row.
    /// </summary>
    private static readonly float[] FallMoments = [0.1f, 0.4f, 0.8f, 1.3f, 1.8f, 3.2f];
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

        // The dice choose between a sink and a fracture, which takes the building away at once.
        Building sinking;
        do
        {
            sinking = Nearest(BuildingType.Apartment);
            Watch(game, sinking.Owner.Position, FallZoom);
            sinking.Attack(true, false);
            // A building still falling is left at its first instant for the strip. Otherwise four
            // seconds pass, so the failed try is over before the next building is chosen.
            game.Run(sinking.IsRunning ? 0 : 4);
        }
        while (!sinking.IsRunning);

        Strip(game, shot, "sink", FallMoments);

        Building weak = Nearest(BuildingType.Apartment);
        Watch(game, weak.Owner.Position, FallZoom);
        weak.IsWeak = true;
        weak.Attack(1, true, false);
        Strip(game, shot, "fracture", FallMoments);

        Building tower = Nearest(BuildingType.Skyscraper);
        Watch(game, tower.Owner.Position, FallZoom);
        // Set before the blow, so that the tower tips over for this row.
        tower.destroyType = Building.DestroyType.SlopeDown;
        tower.Attack(true, false);
        Strip(game, shot, "tip-over", FallMoments);
        shot.SaveSheet(columns: FallMoments.Length);

        Building Nearest(int type) => game.Standing()
            .Where(building => building.buildingType == type)
            .MinBy(building => building.Owner.Position.Length())!;
    }

    [Shot("city-nuclear-blast")]
    private static void NuclearBlast(Shot shot)
    {
        using HeadlessGame game = Launch();
        TileManager city = TileManager.Instance;
        Vector2 anchor = city.Specials.Keys.MinBy(index => index.Length());
        // The corner slot has to be emptied before the plant is generated in it.
        city.DespawnBuildingOnly(anchor, TileManager.CornerSlot);
        city.GenSpecBuilding(anchor, TileManager.CornerSlot, Special.NuclearPlant);
        Watch(game, TileManager.CornerOf(anchor), size: 170);

        // Height is dropped before the comparison, which is exact, so only a plant standing right
        // on this corner matches. First throws if there is none.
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

    public static void Watch(HeadlessGame game, Vector3 point, float size)
    {
        Camera camera = game.World.Graphics.MainCamera!;
        // With the manager off, the camera stays where the next lines put it.
        CameraManager.Instance.Enabled = false;
        // Looks at a point 30 units above the site from 400 units back along the view. The camera
        // is orthographic, so that distance does not alter the scale; only the size does.
        camera.Owner.Position = point + Vector3.UnitY * 30 - camera.Owner.Forward * 400;
        camera.OrthographicSize = size;
        game.Step();
    }

    private static void Strip(HeadlessGame game, Shot shot, string caption, params float[] moments)
    {
        float now = 0;
        foreach (float moment in moments)
        {
            // Runs just the time still missing: moments 0.1 and 0.4 take runs of 0.1 and then 0.3.
            game.Run(moment - now);
            now = moment;
            shot.Add(FormattableString.Invariant($"{caption} {moment} s"), 330, 330);
        }
    }
}
