/*
 * Tests the pool of visual effects and the timing and volume of sounds, music and clock strikes.
 * StartPlayer loads the settings, registers clips of known length and returns the AudioManager
 * with its ten sources, in the order in which sounds take them. The tests then advance simulated
 * time and read volume, pitch and position off the sources. Full sound volume is 0.5 here, and the
 * expected values follow from it.
 */
using Rubblewake.Content;
using Rubblewake.Engine.Audio;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;

namespace Rubblewake.Tests.Game.Effects;

public sealed class EffectAndSoundTests : IDisposable
{
    private readonly SavingSimulation sim = new();

    public void Dispose() => sim.Dispose();

    [Fact]
    public void EffectsReturnToTheirPoolWhenDoneButSmokeStaysWithinItsLimit()
    {
        Catalog.Register();
        FXManager effects = sim.Spawn().Add(new FXManager());
        sim.Step();
        SceneObject blast = effects.Spawn(FXManager.carExplosionFX)!;
        // Three smokes fit and the fourth is refused with null. That refusal is silent, as the
        // list of complaints at the end names the unknown effect alone.
        Assert.Equal(3, Enumerable.Range(0, 4).Count(_ => effects.Spawn(FXManager.buildingSmokeFX) is not null));
        Assert.Null(effects.Spawn("nothing"));

        sim.Run(0.5f);
        Assert.True(effects.IsSpawned(blast));
        sim.Run(5);
        Assert.Equal(3, effects.Count);
        Assert.Equal(["error!!! nothing not found!!!"], sim.Complaints);
    }

    [Fact]
    public void AFadeRunsFromTheStartAndEndsTheSoundEarly()
    {
        (AudioManager player, List<AudioSource> sources) = StartPlayer();
        player.PlaySound("long", fadeOut: 0.2f);
        sim.Run(1.4f);
        // The fade ends 0.2 seconds before the 3 second clip would, at 2.8, so 1.4 seconds is
        // halfway and the volume has fallen from 0.5 to 0.25.
        Assert.Equal(0.25f, sources[0].Volume, 0.01f);
        sim.Run(1.45f);
        Assert.False(sources[0].IsPlaying);
    }

    [Fact]
    public void AnEleventhSoundTakesTheLastSourceWithoutItsFadeAndSoundOffPlaysNothing()
    {
        (AudioManager player, List<AudioSource> sources) = StartPlayer();
        sources.ForEach(_ => player.PlaySound("long", fadeOut: 2));
        // With ten sources busy this takes sources[9] and starts whole. The other nine have faded
        // out by 1 second, so at the last call there are free sources, and it is the setting that
        // keeps it silent; 0.01 counts as off.
        player.PlaySound("long");
        GameData.SetSound(0.01f);
        sim.Run(2);
        player.PlaySound("long");
        Assert.Equal([sources[9]], sources.Where(source => source.IsPlaying));
        Assert.Equal(0.5f, sources[9].Volume);
    }

    [Fact]
    public void ADelayedSoundWaitsThenRisesFromSilenceAndCanBeCalledOff()
    {
        (AudioManager player, List<AudioSource> sources) = StartPlayer();
        player.PlaySound("long", fadeIn: 1, delay: 0.5f);
        player.PlaySound("short", delay: 0.5f);
        player.CanCelDelay("short");
        sim.Run(0.45f);
        Assert.DoesNotContain(sources, source => source.IsPlaying);

        sim.Run(0.6f);
        Assert.Equal(["long"], sources.Where(source => source.IsPlaying).Select(source => source.Clip!.Name));
        // The delay ended at 0.5, so at 1.05 the one second rise is 0.55 done: 0.5 x 0.55 = 0.275.
        Assert.InRange(sources[0].Volume, 0.2f, 0.3f);
        sim.Run(1);
        Assert.Equal(0.5f, sources[0].Volume);
    }

    [Fact]
    public void APausedSoundHoldsItsPlaceAndItsFadeUntilResumed()
    {
        (AudioManager player, List<AudioSource> sources) = StartPlayer();
        player.PlaySound("long", fadeOut: 0.2f);
        sim.Run(1.4f);
        player.Pause();
        // A paused sound still owns its source, so the new one must go to the next.
        player.PlaySound("short");
        Assert.Equal([false, true], sources.Take(2).Select(source => source.IsPlaying));
        sim.Run(5);

        player.Resume();
        Assert.True(sources[0].IsPlaying);
        Assert.Equal(1.4f, sources[0].Position, 0.05f);
        sim.Run(1.3f);
        // The sound has reached 2.7 of the 2.8 seconds its fade lasts, and 0.5 x 0.1 / 2.8 is
        // about 0.02.
        Assert.Equal(0.02f, sources[0].Volume, 0.02f);
        sim.Run(0.2f);
        Assert.False(sources[0].IsPlaying);
    }

    [Fact]
    public void StoppingByNameLeavesOtherSoundsAndAFadedStopFallsFromWhereTheSoundIs()
    {
        (AudioManager player, List<AudioSource> sources) = StartPlayer();
        player.PlaySound("long", isLoop: true);
        player.PlaySound("short", isLoop: true);
        player.PlaySound("long", fadeOut: 0.2f);
        player.Stop("short");
        Assert.Equal([true, false, true], sources.Take(3).Select(source => source.IsPlaying));

        sim.Run(1.4f);
        player.StopAll(1);
        sim.Run(0.5f);
        // The stopping fade scales the volume each sound had when it began. Halfway through, the
        // loop has gone from 0.5 to 0.25, and the sound already down to 0.25 has gone to 0.125.
        Assert.Equal(0.25f, sources[0].Volume, 0.03f);
        Assert.Equal(0.125f, sources[2].Volume, 0.03f);
        sim.Run(0.6f);
        Assert.DoesNotContain(sources, source => source.IsPlaying);
    }

    [Fact]
    public void MusicPlaysFromTheTracksAtTheMusicVolumeAndOnlyWhileMusicIsOn()
    {
        (AudioManager player, List<AudioSource> sources) = StartPlayer();
        GameData.SetMusic(0.8f);
        player.PlayMusic("theme", 0.5f);
        // This clip is registered among the sound effects and not the music, so the call must
        // start nothing.
        player.PlayMusic("long");
        sim.Run(0.6f);
        Assert.Equal(["theme"], sources.Where(source => source.IsPlaying).Select(source => source.Clip!.Name));
        Assert.Equal(0.8f, sources[0].Volume);

        GameData.SetMusic(0);
        player.PlayMusic("theme", isLoop: true);
        Assert.Single(sources, source => source.IsPlaying);
    }

    [Fact]
    public void AOneShotCutsNoOtherSoundAndPlaysAtItsShareOfTheVolume()
    {
        (AudioManager player, List<AudioSource> sources) = StartPlayer();
        player.PlaySoundOneShot("short", 0.5f);
        Assert.Equal(0.25f, sources[0].Volume);

        sources.Skip(1).ToList().ForEach(_ => player.PlaySound("long"));
        // All ten sources are busy now. PlaySound would take the last of them, but a one shot must
        // leave their clips alone.
        player.PlaySoundOneShot("short");
        Assert.Equal(["short", .. Enumerable.Repeat("long", 9)], sources.Select(source => source.Clip!.Name));
    }

    /// <summary>
    /// Three rounds of the 0.5 second clip end at 1.5, so a half second fade is half done at 1.25,
    /// and the sound must be over at 1.55.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.0f, 0.5f)] // whole until the last half second of the third round
    [InlineData(0.5f, 1.25f, 0.25f)]
    [InlineData(0f, 1.45f, 0.5f)] // without a fade, whole to the end
    public void ASoundPlayedRoundSeveralTimesFadesInItsLastRoundAndThenStops(float fadeOut, float at, float volume)
    {
        (AudioManager player, List<AudioSource> sources) = StartPlayer();
        player.PlaySoundCycleOut("short", 3, fadeOut);
        sim.Run(at);
        Assert.True(sources[0].IsPlaying);
        Assert.Equal(volume, sources[0].Volume, 0.03f);
        sim.Run(1.55f - at);
        Assert.False(sources[0].IsPlaying);
    }

    [Fact]
    public void ARaisedPitchPlaysFasterAndAGlideBringsItBack()
    {
        (AudioManager player, List<AudioSource> sources) = StartPlayer();
        player.PlaySoundAdjustPitch("long", 2);
        player.PlaySoundAdjustPitch("long", 2, glide: 1);
        sim.Run(0.5f);
        // At pitch 2, half a second covers 1 second of the clip, which therefore ends after 1.5
        // seconds. The glide falls from 2 to 1 over a second and is near 1.5 here.
        Assert.Equal(1, sources[0].Position, 0.05f);
        Assert.InRange(sources[1].Pitch, 1.4f, 1.6f);
        sim.Run(1.1f);
        Assert.False(sources[0].IsPlaying);
        Assert.Equal(1, sources[1].Pitch);
    }

    [Fact]
    public void AClockStrikesItsCountAndStoppingTheMusicEndsIt()
    {
        (AudioManager player, List<AudioSource> sources) = StartPlayer();
        player.PlayMusicClock("theme", 1, 3);
        player.PlayMusicClock("chime", 1, 3);
        int Playing(string name) => sources.Count(source => source.IsPlaying && source.Clip!.Name == name);
        sim.Run(1.05f);
        // The first strike sounds at once and the second after a second, on a source of its own,
        // since the 10 second clips overlap.
        Assert.Equal((2, 2), (Playing("theme"), Playing("chime")));

        // Stopping must also call off the strike still to come, or one chime would be playing at
        // the end.
        player.Stop("chime");
        sim.Run(5);
        Assert.Equal((3, 0), (Playing("theme"), Playing("chime")));
    }

    private (AudioManager, List<AudioSource>) StartPlayer()
    {
        GameData.LoadData();
        // The times and volumes expected above rest on these clip lengths, so changing one moves
        // the fades and endings.
        Resources.Add("Audio/sfx/long", () => new AudioClip("long", 3, () => []));
        Resources.Add("Audio/sfx/short", () => new AudioClip("short", 0.5f, () => []));
        Resources.Add("Audio/music/theme", () => new AudioClip("theme", 10, () => []));
        Resources.Add("Audio/music/chime", () => new AudioClip("chime", 10, () => []));
        AudioManager player = sim.Spawn().Add(new AudioManager());
        sim.Step();
        return (player, player.Owner.GetAllInChildren<AudioSource>());
    }
}
