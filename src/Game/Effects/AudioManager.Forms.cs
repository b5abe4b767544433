using Rubblewake.Engine.Audio;

namespace Rubblewake.Game.Effects;

/// <summary>
/// The shorter ways to play a sound, the same ways for music, and sounds that change as they play. Music played
/// here takes one of the effects' sources, is heard while the music setting is on, and plays at the music volume.
/// </summary>
public sealed partial class AudioManager
{
    public void PlaySound(string name, float delay) => Play(new Cue(name, IsMusic: false), delay);

    public void PlaySound(string name, float fadeIn, float fadeOut) =>
        Play(new Cue(name, IsMusic: false, FadeIn: fadeIn, FadeOut: fadeOut));

    public void PlayMusic(string name) => Play(new Cue(name, IsMusic: true));

    public void PlayMusic(string name, bool isLoop) => Play(new Cue(name, IsMusic: true, isLoop));

    public void PlayMusic(string name, float delay) => Play(new Cue(name, IsMusic: true), delay);

    public void PlayMusic(string name, float fadeIn, float fadeOut) =>
        Play(new Cue(name, IsMusic: true, FadeIn: fadeIn, FadeOut: fadeOut));

    public void PlayMusic(string name, bool isLoop, float fadeIn, float fadeOut, float delay) =>
        Play(new Cue(name, IsMusic: true, isLoop, fadeIn, fadeOut), delay);

    /// <summary>
    /// A sound that cuts no other: when every source is busy it is not heard. It plays at <paramref name="volume"/>
    /// times the sound volume.
    /// </summary>
    public void PlaySoundOneShot(string name, float volume = 1)
    {
        if (Play(new Cue(name, IsMusic: false), mayCut: false) is { } source)
        {
            source.Volume *= Math.Clamp(volume, 0, 1);
        }
    }

    /// <summary>
    /// Plays a sound round <paramref name="cycles"/> times over, fading out across the last <paramref name="fadeOut"/>
    /// seconds of the last round. Without a fade it stops dead at the end of that round.
    /// </summary>
    public void PlaySoundCycleOut(string name, int cycles, float fadeOut = 0)
    {
        if (cycles <= 0 || Play(new Cue(name, IsMusic: false, IsLoop: true)) is not { Clip: { } clip } source)
        {
            return;
        }

        float length = clip.Length * cycles;
        AudioEventType ending = fadeOut > 0 ? AudioEventType.CycleOut : AudioEventType.DelayOut;
        AudioEvent end = GetAudioEvent(ending, source, source.Volume);
        (end.time, end.currentTime) = (Math.Min(fadeOut, length), length);
    }

    /// <summary>
    /// Plays a sound at a pitch: 2 is an octave up, 0.5 an octave down. With a glide the pitch comes back to the
    /// sound's own over that many seconds.
    /// </summary>
    public void PlaySoundAdjustPitch(string name, float pitch, float glide = 0)
    {
        if (Play(new Cue(name, IsMusic: false)) is not { } source)
        {
            return;
        }

        source.Pitch = pitch;
        if (glide > 0)
        {
            AudioEvent bend = GetAudioEvent(AudioEventType.PitchOut, source, source.Volume);
            (bend.pitch, bend.time) = (source.Pitch, glide);
        }
    }

    /// <summary>
    /// Strikes a piece of music <paramref name="count"/> times, the first at once and then one every
    /// <paramref name="interval"/> seconds, as a clock strikes its hours. Stopping the music by name ends it.
    /// </summary>
    public void PlayMusicClock(string name, float interval, int count)
    {
        var stroke = new Cue(name, IsMusic: true);
        if (count <= 0 || Play(stroke) is null)
        {
            return;
        }

        if (count > 1 && interval > 0)
        {
            AudioEvent clock = GetAudioEvent(AudioEventType.Clock, null, 1);
            (clock.cue, clock.time, clock.currentTime, clock.count) = (stroke, interval, interval, count - 1);
        }
    }
}
