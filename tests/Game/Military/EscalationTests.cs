/*
 * Checks which units, and how many, the city sends at each wanted level, by running the spawner
 * frame by frame and recording the kinds seen and the peak counts. Asserts inside the frame loops
 * must hold at each frame, those after them judge the peaks. Further tests cover a low-end device,
 * the end of an idle monster and a road layout that gives a police car nowhere to go.
 */
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Military;
using static Rubblewake.Harness.Battle;

namespace Rubblewake.Tests.Game.Military;

public sealed class EscalationTests
{
    /// <summary>
    /// Indexed by wanted level, 0 to 5, and holding the hostileType values expected there. Each row
    /// must be in rising order, as it is compared with the sorted kinds.
    /// </summary>
    private static readonly int[][] PursuersByLevel = [[], [0], [0, 1], [1, 2], [2], [2]];

    [Theory]
    [InlineData(4096, 30, 30)]
    [InlineData(512, 15, 15)]
    public void EachWantedLevelBringsItsOwnUnitsWithinTheCaps(int memory, int civilCap, int hostileCap)
    {
        using HeadlessGame game = Start(options: new WorldOptions { MemoryMegabytes = memory });
        game.FramesPerSecond = 30;
        // Keeps the monster from falling while the waves are watched, which would end the game.
        Status.isInvincible = true;
        for (int level = 0; level <= 5; level++)
        {
            RaiseWantedLevel(level);
            HashSet<int> kinds = [];
            (int cars, int soldiers, int helicopters, int fighters) = (0, 0, 0, 0);

            // Several fresh waves, so that the rarer of two kinds has its chance.
            for (int wave = 0; wave < 4; wave++)
            {
                ClearStreets();
                Spawner.Init();
                // At 30 frames per second a wave is 4 seconds long, and the first one at level 5
                // is 20, which leaves time to reach that level's peaks.
                for (int frame = 0; frame < (wave == 0 && level == 5 ? 600 : 120); frame++)
                {
                    // Cars that drive into the monster must not raise the level under the test.
                    Status.WantedValue = ((int[])[0, 50, 200, 500, 800, 1000])[level];
                    game.Step();
                    Assert.InRange(Spawner.activeHostileCount, 0, Math.Min(hostileCap, Status.HostileNum));
                    kinds.UnionWith(Spawner.activeHostile.Select(unit => unit.hostileType));
                    cars = Math.Max(cars, Spawner.activeNonHostileCount);
                    soldiers = Math.Max(soldiers, Spawner.armyCount);
                    helicopters = Math.Max(helicopters, Spawner.activeHelicopterCount);
                    fighters = Math.Max(fighters, Spawner.activeFighterCount);
                }
            }

            Assert.Equal(PursuersByLevel[level], kinds.Order());
            Assert.InRange(cars, 1, civilCap);
            Assert.Equal(level > 0 ? 8 : 0, soldiers);
            Assert.Equal(level switch { 5 => (3, 2), 4 => (1, 1), _ => (0, 0) }, (helicopters, fighters));
        }
    }

    [Fact]
    public void ALowEndDeviceGetsOnlyAFewPoliceCars()
    {
        using HeadlessGame game = Start(options: HeadlessGame.LowEnd);
        Status.isInvincible = true;
        // The streets are not cleared between levels, which works because the caps never fall from
        // one level to the next.
        foreach ((int level, int cap) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 2), (2, 4), (3, 5), (4, 6), (5, 6)])
        {
            RaiseWantedLevel(level);
            int most = 0;
            for (int frame = 0; frame < 720; frame++)
            {
                game.Step();
                most = Math.Max(most, Units.Count());
                Assert.Equal(Spawner.activePolice, Units.Select(unit => unit.Owner));
            }

            // The peak must equal the cap: too many cars fail, and so do too few.
            Assert.Equal(cap, most);
        }
    }

    [Fact]
    public void AnIdleMonsterFallsAtTheHighestLevel()
    {
        using HeadlessGame game = Start();
        RaiseWantedLevel(5);

        game.RunUntil(() => Status.Hp <= 0, 120);

        Assert.Equal(GameState.GameOver, GameController.CurState);
    }

    [Fact]
    public void APoliceCarWithNoRoadAheadIsNeitherTrackedNorShownFromCloseBy()
    {
        using HeadlessGame game = Start();
        ClearStreets();
        Spawner.IsCloseUpGuideFinished = false;

        // Seen from far outside the city, the best exit of a tile at its edge leads out of it.
        (Spawner.playerPos, Spawner.playerForward) = (new Vector3(750, 0, 0), -Vector3.UnitX);
        // Gives all 14 tiles of columns 2 and 3 in rows -3 to 3 the same exits, so the outcome
        // does not hang on which of these rows is picked.
        foreach (int row in Enumerable.Range(-3, 7))
        {
            foreach (int column in (int[])[2, 3])
            {
                Tile tile = TileManager.Instance.GetTile(new Vector2(column, row))!;
                (tile.tileType, tile.tileTag) = (column == 3 ? RoadShape.Straight : 0, new(false, true, false, true));
            }
        }

        Insist(() => Spawner.SpawnHostile(HostileKind.Police));

        // A car that finds no way on must leave no trace, neither in the lists of units nor in the
        // guide's flags.
        Assert.Empty(Units);
        Assert.Empty(Spawner.activePolice);
        Assert.False(Spawner.IsTherePolice || Spawner.IsCloseUpGuideNow || Spawner.IsCloseUpGuideFinished);
    }
}
