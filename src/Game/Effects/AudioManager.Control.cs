using Rubblewake.Engine.Audio;

namespace Rubblewake.Game.Effects;

public sealed partial class AudioManager
{
    /// <summary>By source: it was playing when <see cref="Pause"/> ran, and goes on at <see cref="Resume"/>.</summary>
    private readonly List<bool> mAudioSourceState = [];

    /// <summary>Between <see cref="Pause"/> and <see cref="Resume"/>: sounds, fades and delays all hold.</summary>
    public bool isPaused { get; private set; }

    public void Pause()
    {
        if (isPaused)
        {
            return;
        }

        isPaused = true;
        for (int i = 0; i < mAudioSourceList.Count; i++)
        {
            mAudioSourceState[i] = mAudioSourceList[i].IsPlaying;
            if (mAudioSourceState[i])
            {
                mAudioSourceList[i].Pause();
            }
        }
    }

    public void Resume()
    {
        if (!isPaused)
        {
            return;
        }

        isPaused = false;
        for (int i = 0; i < mAudioSourceList.Count; i++)
        {
            if (mAudioSourceState[i])
            {
                mAudioSourceState[i] = false;
                mAudioSourceList[i].Play();
            }
        }
    }

    /// <summary>Silences every sound of this name at once, and drops the ones still waiting for their delay.</summary>
    public void Stop(string name)
    {
        CanCelDelay(name);
        ForEachPlaying(name, StopNow);
    }

    /// <summary>Fades every sound of this name out over <paramref name="fadeOut"/> seconds from now.</summary>
    public void Stop(string name, float fadeOut)
    {
        CanCelDelay(name);
        ForEachPlaying(name, source => FadeOutNow(source, fadeOut));
    }

    /// <summary>Silences every sound at once, those waiting for their delay too.</summary>
    public void StopAll()
    {
        CanCelDelay(null);
        ForEachPlaying(null, StopNow);
    }

    /// <summary>Fades every sound out over <paramref name="fadeOut"/> seconds from now.</summary>
    public void StopAll(float fadeOut)
    {
        CanCelDelay(null);
        ForEachPlaying(null, source => FadeOutNow(source, fadeOut));
    }

    /// <summary>
    /// Drops the sounds of this name that are still to come, after their delay or at a clock's next strokes; every one
    /// of them when null.
    /// </summary>
    public void CanCelDelay(string? name)
    {
        for (int i = activeAudioEvent.Count - 1; i >= 0; i--)
        {
            AudioEvent audioEvent = activeAudioEvent[i];
            if (audioEvent.type is AudioEventType.DelayIn or AudioEventType.Clock
                && (name is null || audioEvent.cue.Name == name))
            {
                Retire(i);
            }
        }
    }

    /// <summary>The sources that play this sound, or any sound when null. A paused sound counts as playing.</summary>
    private void ForEachPlaying(string? name, Action<AudioSource> act)
    {
        for (int i = 0; i < mAudioSourceList.Count; i++)
        {
            AudioSource source = mAudioSourceList[i];
            if ((source.IsPlaying || mAudioSourceState[i]) && (name is null || source.Clip?.Name == name))
            {
                act(source);
            }
        }
    }

    private void StopNow(AudioSource source)
    {
        DeleteFadeOut(source);
        mAudioSourceState[mAudioSourceList.IndexOf(source)] = false;
        source.Stop();
    }

    /// <summary>Replaces the sound's planned fade-out with one that starts from its volume now.</summary>
    private void FadeOutNow(AudioSource source, float fadeOut)
    {
        float volume = (FindEvent(source, AudioEventType.FadeIn) ?? FindEvent(source, AudioEventType.FadeOut))?.volume
            ?? source.Volume;
        float gain = Math.Min(FadeInGain(source), FadeOutGain(source));
        DeleteFadeOut(source);
        if (fadeOut <= 0)
        {
            StopNow(source);
            return;
        }

        AudioEvent fall = GetAudioEvent(AudioEventType.FadeOut, source, volume * gain);
        (fall.time, fall.currentTime) = (fadeOut, fadeOut);
    }
}
