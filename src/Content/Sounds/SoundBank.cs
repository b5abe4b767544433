/*
 * Lists the music and effect clips once, so registration and synthesis cover the same set.
 */
using Rubblewake.Engine.Audio;

namespace Rubblewake.Content.Sounds;

/// <summary>All the game's clips.</summary>
public static class SoundBank
{
    public static IReadOnlyList<AudioClip> All { get; } = [Music.March, .. SoundEffects.All, Music.Sting];

    public static void Register()
    {
        foreach (AudioClip clip in All)
        {
            // The loader returns the listed clip itself, so the path leads to the same object that
            // SynthesiseAsync prepares.
            Resources.Add((SoundEffects.All.Contains(clip) ? "Audio/sfx/" : "Audio/music/") + clip.Name, () => clip);
        }
    }

    /// <summary>Synthesises every clip off the calling thread.</summary>
    public static Task SynthesiseAsync() =>
        Task.Run(() =>
            Parallel.ForEach(All, new ParallelOptions { MaxDegreeOfParallelism = 2 }, clip => _ = clip.Samples));
}
