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
        Assert.Equal(0.25f, sources[0].Volume, 0.01f);
        sim.Run(1.45f);
        Assert.False(sources[0].IsPlaying);
    }

    [Fact]
    public void AnEleventhSoundTakesTheLastSourceWithoutItsFadeAndSoundOffPlaysNothing()
    {
        (AudioManager player, List<AudioSource> sources) = StartPlayer();
        sources.ForEach(_ => player.PlaySound("long", fadeOut: 2));
        player.PlaySound("long");
        GameData.SetSound(0.01f);
        sim.Run(2);
        player.PlaySound("long");
        Assert.Equal([sources[9]], sources.Where(source => source.IsPlaying));
        Assert.Equal(0.5f, sources[9].Volume);
    }

    private (AudioManager, List<AudioSource>) StartPlayer()
    {
        GameData.LoadData();
        Resources.Add("Audio/sfx/long", () => new AudioClip("long", 3, () => []));
        AudioManager player = sim.Spawn().Add(new AudioManager());
        sim.Step();
        return (player, player.Owner.GetAllInChildren<AudioSource>());
    }
}
