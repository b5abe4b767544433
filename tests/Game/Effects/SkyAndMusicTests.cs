/*
 * Tests what moves or plays in the background: the sky round the monster, the music track, a
 * sparkle on a widget and police lights. Whole games run headless where screens, keys or the
 * launch matter, while the sparkle and the lights need just a simulation with a few objects. Music
 * settings are saved before the launch, so the game must pick them up by itself.
 */
using Rubblewake.Content.Units;
using Rubblewake.Engine.Audio;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.Effects;

public sealed class SkyAndMusicTests
{
    [Fact]
    public void OneSkyFollowsTheMonsterInTheChaseViewAndTheTopViewHasNone()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire, isTopView: false);
        ActiveList<Skybox> skies = game.World.Graphics.Skies;
        SceneObject monster = PlayerController.Instance.character;
        Assert.Equal(1, skies.Count);
        SceneObject sky = skies[0].Owner;
        Assert.True(Vector3.Distance(sky.Position, monster.Position) < 0.1f);

        // A third of the way in a frame at 60 frames a second, and there within half a second.
        monster.Position += new Vector3(60, 0, 0);
        game.Step();
        Assert.InRange(Vector3.Distance(sky.Position, monster.Position), 30, 50);
        game.Run(0.5f);
        Assert.True(Vector3.Distance(sky.Position, monster.Position) < 0.1f);

        game.Press(Key.V);
        Assert.Equal(0, skies.Count);
        // The monster moves 90 units while no sky is shown. On return the same sky object must
        // already be with it and not trail behind.
        monster.Position += new Vector3(0, 0, 90);
        game.Press(Key.V);
        Assert.Equal(1, skies.Count);
        Assert.Same(sky, skies[0].Owner);
        Assert.True(Vector3.Distance(sky.Position, monster.Position) < 0.5f);
    }

    [Fact]
    public void TheMusicStartsAtItsSliderStopsAtZeroAndLetsGoOfItsTrackUntilSwitchedOnAgain()
    {
        using var game = new HeadlessGame(prepareSave: () =>
        {
            HeadlessGame.SkipOffers();
            GameData.SetMusic(0.3f);
            GameData.SetSound(1);
        });
        game.RunUntil(() => UIManager.Peek() != UIState.Loading && !ScreenTransition.IsRunning);
        // Single fails unless the music has exactly one source.
        AudioSource music = MusicManager.Instance.Owner.GetAllInChildren<AudioSource>().Single();
        Assert.True(music.IsPlaying);
        Assert.Equal((MusicManager.MUSIC, 0.3f), (music.Clip!.Name, music.Volume));

        if (UIManager.Peek() != UIState.Home)
        {
            game.GoBack(UIState.Home);
        }

        UISetting settings = OpenSettings();
        // Dragging the thumb far to the left brings the slider to 0 and stops the music. The clip
        // must be gone once the home screen is back, and the later drag to the right has to load
        // it again, at full volume.
        game.Drag(settings.musicSlider.Thumb!, new Vector2(-400, 0));
        Assert.False(music.IsPlaying);
        game.GoBack(UIState.Home);
        Assert.Null(music.Clip);

        game.Drag(OpenSettings().musicSlider.Thumb!, new Vector2(400, 0));
        Assert.True(music.IsPlaying);
        Assert.Equal((MusicManager.MUSIC, 1f), (music.Clip?.Name, music.Volume));

        UISetting OpenSettings()
        {
            game.Go("icon_settings", UIState.Setting);
            return game.World.Scene.FindAll<UISetting>().Single();
        }
    }

    [Fact]
    public void TheSparkleRunsClockwiseRoundItsWidgetASideASecondAndStandsStillUnderTheQuitWindow()
    {
        using var sim = new Simulation { FramesPerSecond = 240 };
        SceneObject button = sim.Spawn().Add(new Widget { Size = new Vector2(100, 40) }).Owner;
        SceneObject sparkle = button.AddChild("sparkle");
        sparkle.Add(new UIRoundParticle { offset = 4 });
        sim.Run(0.5f);
        // The path lies 4 outside the 100 by 40 widget, so its sides are 54 and 24 from the
        // middle. After the first half second the sparkle is halfway up the left side, a second
        // later halfway along the top, and the fifth point closes the round.
        foreach (Vector2 halfway in (Vector2[])[new(-54, 0), new(0, 24), new(54, 0), new(0, -24), new(-54, 0)])
        {
            Assert.InRange(Vector2.Distance(sparkle.LocalPosition.AsVector2(), halfway), 0, 2);
            sim.Run(1);
        }

        UIManager.Push(UIState.Quit);
        Vector3 stopped = sparkle.LocalPosition;
        sim.Run(0.5f);
        Assert.Equal(stopped, sparkle.LocalPosition);
    }

    [Fact]
    public void ThePoliceLightsShowTheirOtherFrameEveryFrameButNotWhilePaused()
    {
        using var sim = new Simulation();
        var lights = sim.Spawn().Add(new MeshRenderer(CarModels.PoliceLights, CarModels.PoliceFlash));
        lights.Owner.Add(new AnimationUV());
        GameController.Pause(false);
        List<float> offsets = [];
        for (int frame = 0; frame < 4; frame++)
        {
            sim.Step();
            offsets.Add(lights.TextureOffset.X);
        }

        GameController.Pause(true);
        // The number of steps is odd on purpose of the check: after an even number, lights that
        // went on flashing would be back at 0.5 and pass.
        sim.Step(3);
        Assert.Equal([1, 0.5f, 1, 0.5f, 0.5f], [.. offsets, lights.TextureOffset.X]);
    }

    [Fact]
    public void ASmallWindowSilencesTheMusicOfItsLaunchOnlyAndKeepsTheSetting()
    {
        using var game = new HeadlessGame(HeadlessGame.LowEnd, () =>
        {
            HeadlessGame.SkipOffers();
            GameData.SetMusic(0.8f);
        });
        // The small window turns music off although 0.8 is saved, and after the relaunch not even
        // a hidden source may exist.
        Assert.False(GameData.GetMusic());
        game.Relaunch();
        game.Run(3);
        Assert.False(GameData.GetMusic());
        Assert.Null(MusicManager.Instance.Owner.GetInChildren<AudioSource>(includeHidden: true));

        // Looking at the settings in the small window changes none of them.
        game.Reach(UIState.Home);
        game.Go("icon_settings", UIState.Setting);
        game.GoBack(UIState.Home);

        // At 800 by 480 the saved 0.8 must be heard, which shows that neither the silent launches
        // nor the visit to the settings overwrote it.
        game.Relaunch(800, 480);
        game.RunUntil(() => UIManager.Peek() != UIState.Loading && !ScreenTransition.IsRunning);
        AudioSource music = MusicManager.Instance.Owner.GetAllInChildren<AudioSource>().Single();
        Assert.Equal((true, 0.8f), (music.IsPlaying, music.Volume));
    }
}
