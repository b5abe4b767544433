using Rubblewake.Engine.Audio;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Effects;

/// <summary>Plays every sound effect, by name, on a small fixed set of sources.</summary>
public sealed partial class AudioManager : Singleton<AudioManager>
{
    private const int LowEndSources = 3;

    public int maxAudio = 10;
    public AudioClip[] preLoadClip = [];

    private readonly List<AudioSource> mAudioSourceList = [];
    private readonly List<AudioEvent> activeAudioEvent = [];
    private readonly Queue<AudioEvent> inactiveAudioEvent = new();
    private readonly List<AudioEvent> dueSounds = [];

    /// <summary>A name without a clip maps to null, so that it is looked up only once.</summary>
    private readonly Dictionary<string, AudioClip?> loadedAudioClipDict = [];

    private float volumeScale = 1;

    /// <summary>
    /// Plays a sound. A fade-in rises from silence over that many seconds. With a fade-out the sound falls silent
    /// evenly from its start, and ends that many seconds early. A delay holds the whole sound back, fades included.
    /// </summary>
    public void PlaySound(string name, bool isLoop = false, float fadeIn = 0, float fadeOut = 0, float delay = 0)
    {
        if (!GameData.GetSound() || name.Length == 0 || GetAudioClip(name) is not { } clip)
        {
            return;
        }

        if (delay > 0)
        {
            AudioEvent wait = GetAudioEvent(AudioEventType.DelayIn, null);
            (wait.name, wait.isLoop, wait.fadeIn, wait.fadeOut, wait.currentTime) =
                (name, isLoop, fadeIn, fadeOut, delay);
            return;
        }

        AudioSource source = GetAudioSource();
        DeleteFades(source);
        (source.Clip, source.Volume, source.Loop) = (clip, volumeScale, isLoop);
        if (fadeIn > 0)
        {
            AudioEvent rise = GetAudioEvent(AudioEventType.FadeIn, source);
            rise.time = fadeIn;
            source.Volume = 0;
        }

        if (fadeOut > 0)
        {
            AudioEvent fall = GetAudioEvent(AudioEventType.FadeOut, source);
            fall.time = fall.currentTime = Math.Max(clip.Length - fadeOut, 0);
        }

        source.Play();
    }

    /// <summary>Sounds that are already playing keep their volume.</summary>
    public void SetVolumeScale(float volumeScale) => this.volumeScale = volumeScale;

    public AudioClip? GetAudioClip(string name) => loadedAudioClipDict.TryGetValue(name, out AudioClip? clip)
        ? clip
        : loadedAudioClipDict[name] = Resources.Load<AudioClip>("Audio/sfx/" + name);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Performance.IsLowPhone)
        {
            maxAudio = LowEndSources;
        }

        for (int i = 0; i < maxAudio; i++)
        {
            mAudioSourceList.Add(Owner.AddChild("Audio_" + i).Add(new AudioSource()));
            mAudioSourceState.Add(false);
        }

        loadedAudioClipDict[GAME_OVER] = Resources.Load<AudioClip>("Audio/music/" + GAME_OVER);
        foreach (AudioClip clip in preLoadClip)
        {
            loadedAudioClipDict.TryAdd(clip.Name, clip);
        }
    }

    protected override void OnFirstFrame() => volumeScale = GameData.GetSoundVolume();

    protected override void OnUpdate()
    {
        if (isPaused)
        {
            return;
        }

        for (int i = activeAudioEvent.Count - 1; i >= 0; i--)
        {
            AudioEvent audioEvent = activeAudioEvent[i];
            if (!Advance(audioEvent))
            {
                continue;
            }

            activeAudioEvent.RemoveAt(i);
            if (audioEvent.type == AudioEventType.DelayIn)
            {
                dueSounds.Add(audioEvent);
            }
            else
            {
                inactiveAudioEvent.Enqueue(audioEvent);
            }
        }

        // Started only after the walk, since a new sound may take a source and drop that source's fades.
        foreach (AudioEvent wait in dueSounds)
        {
            PlaySound(wait.name, wait.isLoop, wait.fadeIn, wait.fadeOut);
            inactiveAudioEvent.Enqueue(wait);
        }

        dueSounds.Clear();
    }

    /// <summary>Steps one event by the frame's game time, and tells whether it is over.</summary>
    private bool Advance(AudioEvent audioEvent)
    {
        AudioSource? source = audioEvent.targetSource;
        switch (audioEvent.type)
        {
            case AudioEventType.FadeIn:
                audioEvent.currentTime += Time.Delta;
                source!.Volume = Math.Min(audioEvent.Gain, FadeOutGain(source)) * audioEvent.volume;
                return audioEvent.currentTime >= audioEvent.time;
            case AudioEventType.FadeOut:
                source!.Volume = Math.Min(audioEvent.Gain, FadeInGain(source)) * audioEvent.volume;
                audioEvent.currentTime -= Time.Delta;
                if (audioEvent.currentTime <= 0)
                {
                    source.Stop();
                    return true;
                }

                return false;
            default:
                audioEvent.currentTime -= Time.Delta;
                return audioEvent.currentTime <= 0;
        }
    }

    /// <summary>
    /// The first free source. A paused sound keeps its source. When all are busy, the last one gives up its sound.
    /// </summary>
    private AudioSource GetAudioSource()
    {
        int index = 0;
        while (index < mAudioSourceList.Count - 1 && (mAudioSourceList[index].IsPlaying || mAudioSourceState[index]))
        {
            index++;
        }

        mAudioSourceState[index] = false;
        return mAudioSourceList[index];
    }

    /// <summary>A running event, taken from the spares where there is one.</summary>
    private AudioEvent GetAudioEvent(AudioEventType type, AudioSource? source)
    {
        AudioEvent audioEvent = inactiveAudioEvent.TryDequeue(out AudioEvent? spare) ? spare : new AudioEvent();
        (audioEvent.type, audioEvent.targetSource, audioEvent.volume) = (type, source, volumeScale);
        (audioEvent.time, audioEvent.currentTime) = (0, 0);
        activeAudioEvent.Add(audioEvent);
        return audioEvent;
    }

    private float FadeInGain(AudioSource source) => FindEvent(source, AudioEventType.FadeIn)?.Gain ?? 1;

    private float FadeOutGain(AudioSource source) => FindEvent(source, AudioEventType.FadeOut)?.Gain ?? 1;

    private AudioEvent? FindEvent(AudioSource source, AudioEventType type)
    {
        foreach (AudioEvent audioEvent in activeAudioEvent)
        {
            if (audioEvent.targetSource == source && audioEvent.type == type)
            {
                return audioEvent;
            }
        }

        return null;
    }

    /// <summary>A source that takes a new sound drops the fades of its old one.</summary>
    private void DeleteFades(AudioSource source)
    {
        for (int i = activeAudioEvent.Count - 1; i >= 0; i--)
        {
            if (activeAudioEvent[i].targetSource == source)
            {
                Retire(i);
            }
        }
    }

    private void Retire(int index)
    {
        inactiveAudioEvent.Enqueue(activeAudioEvent[index]);
        activeAudioEvent.RemoveAt(index);
    }

    private enum AudioEventType
    {
        FadeOut,
        FadeIn,
        DelayIn,
    }

    /// <summary>
    /// A fade of a playing sound, or a sound still held back by its delay. A fade-in counts its time up to its
    /// length; a fade-out and a delay count theirs down to 0.
    /// </summary>
    private sealed class AudioEvent
    {
        public AudioEventType type;
        public AudioSource? targetSource;
        public float volume;
        public float time;
        public float currentTime;

        // What a delayed sound will play.
        public string name = "";
        public bool isLoop;
        public float fadeIn;
        public float fadeOut;

        /// <summary>Its share of the sound's volume now, 0 to 1.</summary>
        public float Gain => Maths.InverseLerp(0, time, currentTime);
    }
}
