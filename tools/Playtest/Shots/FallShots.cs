using Rubblewake.Content;
using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Input;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Monster;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>A building's fall as the player sees it, from the monster's blow to the rubble that stays.</summary>
internal static class FallShots
{
    private const int Width = 640;
    private const int Height = 360;
    private const int MostTries = 12;

    /// <summary>How far the monster is turned away from north, and so from the block.</summary>
    private const float TurnAway = 20;

    /// <summary>Where the block stands from the monster.</summary>
    private static readonly Vector3 Beside = new(34, 0, 30);

    private static readonly float[] Moments = [0.4f, 0.8f, 1.3f, 2, 3.5f];

    [Shot("falls-chase")]
    private static void Chase(Shot shot)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire, isTopView: false);
        game.Run(2);
        game.World.Canvas.Root.IsActive = false;

        // The dice choose how a building falls; the scene wants a sink, so it goes on to the next until one sinks.
        for (int tries = 0; tries < MostTries; tries++)
        {
            Building building = StandBeside(game);
            game.Run(1);
            Vector3 rest = building.Owner.Position;
            game.Press(Key.Space, holdSeconds: 0.1f);
            game.TryRunUntil(() => building.Owner.Position != rest, 1.5f);
            building.Attack(true, false);
            if (building.destroyType == Building.DestroyType.VerticleDown)
            {
                game.Step();
                shot.Add("the blow", Width, Height);
                Strip(game, shot);
                shot.SaveSheet(columns: 3);
                return;
            }

            game.Run(3);
        }

        throw new InvalidOperationException($"No building sank in {MostTries} tries.");
    }

    /// <summary>
    /// Stands the monster before the nearest apartment block and to its left, turned a little away, so that the chase view sees the block
    /// past the monster's shoulder.
    /// </summary>
    private static Building StandBeside(HeadlessGame game)
    {
        SceneObject monster = PlayerController.Instance.character;
        Building building = game.Standing()
            .Where(item => item is { buildingType: BuildingType.Apartment, IsTarget: false })
            .MinBy(item => Vector3.Distance(item.Owner.Position, monster.Position))!;
        monster.Place(building.Owner.Position with { Y = 0 } - Beside, Rotations.Yaw(-TurnAway));
        return building;
    }

    /// <summary>
    /// Furies at the player's size, in both views, at the moment the first blocks come down round the monster, a
    /// fracture beside it seen close, and a block that has tipped over and broken, seen past its shoulder.
    /// </summary>
    [Shot("falls-play")]
    private static void Play(Shot shot)
    {
        foreach (int monster in new[] { MonsterIndex.VeziRire, MonsterIndex.Rizudedu })
        {
            foreach (bool isTopView in new[] { true, false })
            {
                using HeadlessGame game = MonsterRound.Start(monster, isTopView: isTopView);
                game.Run(2.5f);
                MonsterRound.StartFury();
                game.Run(monster == MonsterIndex.VeziRire ? 2.15f : 1.5f);
                shot.Save(FormattableString.Invariant($"fury-{monster}-{(isTopView ? "top" : "chase")}"));
            }
        }

        using HeadlessGame close = MonsterRound.Start(MonsterIndex.VeziRire, isTopView: true);
        close.Run(2);
        close.World.Canvas.Root.IsActive = false;
        Building block = StandBeside(close);
        close.Run(0.5f);
        block.IsWeak = true;
        block.destroyType = Building.DestroyType.Fractured;
        block.Attack(1, true, false);
        close.Run(0.6f);
        shot.Save("fracture");

        using HeadlessGame chase = MonsterRound.Start(MonsterIndex.VeziRire, isTopView: false);
        chase.Run(2);
        chase.World.Canvas.Root.IsActive = false;
        Building tower = StandBeside(chase);
        chase.Run(0.5f);
        tower.destroyType = Building.DestroyType.SlopeDown;
        tower.Attack(true, false);
        chase.TryRunUntil(() => !tower.IsRunning, 3);
        chase.Run(0.5f);
        shot.Save("tip-over-chase");
    }

    /// <summary>
    /// Buildings of every district beside the rubble that each leaves, in each of its outlines, in the top view's size.
    /// </summary>
    [Shot("falls-rubble")]
    private static void Rubble(Shot shot)
    {
        CityModel[] models =
        [
            .. CityModels.Apartments.Take(4), .. CityModels.Skyscrapers.Take(3), .. CityModels.Houses.Take(2),
            CityModels.Malls[0], CityModels.Specials[Special.NuclearPlant], CityModels.Specials[Special.Statue],
        ];
        foreach (CityModel model in models)
        {
            float width = Math.Max(model.Collider.Size.X, model.Collider.Size.Z);
            using var studio = new Studio();
            studio.Floor.Tint = Palette.Grass;
            studio.Show(model.Mesh, Along(-2));
            for (int shape = 0; shape < CityModel.RubbleShapes; shape++)
            {
                studio.Show(model.RubbleOf(model.Mesh, shape), Along(shape - 1));
            }

            studio.TopView(Vector3.UnitY * 10, 1.05f * width);
            shot.Add(model.Name, 960, 270);

            // Steps across the picture, which the top view sees from the south-west.
            Vector3 Along(float step) => new Vector3(-0.82f, 0, 0.82f) * step * width;
        }

        shot.SaveSheet(columns: 2);
    }

    private static void Strip(HeadlessGame game, Shot shot)
    {
        float now = 0;
        foreach (float moment in Moments)
        {
            game.Run(moment - now);
            now = moment;
            shot.Add(FormattableString.Invariant($"{moment} s"), Width, Height);
        }
    }
}
