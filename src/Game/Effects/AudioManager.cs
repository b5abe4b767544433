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
    private readonly List<Cue> dueCues = [];

    /// <summary>A name without a clip maps to null, so that it is looked up only once.</summary>
    private readonly Dictionary<string, AudioClip?> loadedAudioClipDict = [];
    private readonly Dictionary<string, AudioClip?> loadedMusicClipDict = [];

    private float volumeScale = 1;

    /// <summary>
    /// Plays a sound. A fade-in rises from silence over that many seconds. With a fade-out the sound falls silent
    /// evenly from its start, and ends that many seconds early. A delay holds the whole sound back, fades included.
    /// </summary>
    public void PlaySound(string name, bool isLoop = false, float fadeIn = 0, float fadeOut = 0, float delay = 0) =>
        Play(new Cue(name, IsMusic: false, isLoop, fadeIn, fadeOut), delay);

    /// <summary>Sounds that are already playing keep their volume.</summary>
    public void SetVolumeScale(float volumeScale) => this.volumeScale = volumeScale;

    public AudioClip? GetAudioClip(string name) => loadedAudioClipDict.TryGetValue(name, out AudioClip? clip)
        ? clip
        : loadedAudioClipDict[name] = Resources.Load<AudioClip>("Audio/sfx/" + name);

    /// <summary>Music is looked up among the tracks, and cached apart from the sounds.</summary>
    private AudioClip? GetMusicClip(string name) => loadedMusicClipDict.TryGetValue(name, out AudioClip? clip)
        ? clip
        : loadedMusicClipDict[name] = Resources.Load<AudioClip>("Audio/music/" + name);

    private static bool IsHeard(bool isMusic) => isMusic ? GameData.GetMusic() : GameData.GetSound();

    private float VolumeOf(bool isMusic) => isMusic ? GameData.GetMusicVolume() : volumeScale;

    /// <summary>
    /// Starts a cue now, or records it to start after its delay. Null when nothing starts now. A cue that may not cut
    /// another sound is dropped when every source is busy.
    /// </summary>
    private AudioSource? Play(in Cue cue, float delay = 0, bool mayCut = true)
    {
        if (!IsHeard(cue.IsMusic) || cue.Name.Length == 0
            || (cue.IsMusic ? GetMusicClip(cue.Name) : GetAudioClip(cue.Name)) is not { } clip)
        {
            return null;
        }

        if (delay > 0)
        {
            AudioEvent wait = GetAudioEvent(AudioEventType.DelayIn, null, 1);
            (wait.cue, wait.currentTime) = (cue, delay);
            return null;
        }

        if (GetAudioSource(mayCut) is not { } source)
        {
            return null;
        }

        DeleteFadeOut(source);
        float volume = VolumeOf(cue.IsMusic);
        (source.Clip, source.Volume, source.Loop, source.Pitch) = (clip, volume, cue.IsLoop, 1);
        if (cue.FadeIn > 0)
        {
            AudioEvent rise = GetAudioEvent(AudioEventType.FadeIn, source, volume);
            rise.time = cue.FadeIn;
            source.Volume = 0;
        }

        if (cue.FadeOut > 0)
        {
            AudioEvent fall = GetAudioEvent(AudioEventType.FadeOut, source, volume);
            fall.time = fall.currentTime = Math.Max(clip.Length - cue.FadeOut, 0);
        }

        source.Play();
        return source;
    }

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
            if (Advance(audioEvent))
            {
                Retire(i);
            }
        }

        // Started only after the walk, since a new sound may take a source and drop that source's fades.
        foreach (Cue cue in dueCues)
        {
            Play(cue);
        }

        dueCues.Clear();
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
                return CountDown(audioEvent, source);
            case AudioEventType.CycleOut:
                // Whole until the fade's length is left, then falling to silence with it.
                source!.Volume = Math.Min(audioEvent.currentTime / audioEvent.time, 1) * audioEvent.volume;
                return CountDown(audioEvent, source);
            case AudioEventType.DelayOut:
                return CountDown(audioEvent, source!);
            case AudioEventType.PitchOut:
                audioEvent.currentTime += Time.Delta;
                source!.Pitch = Maths.Lerp(audioEvent.pitch, 1, audioEvent.Gain);
                return audioEvent.currentTime >= audioEvent.time;
            case AudioEventType.Clock:
                if (!IsCueDue(audioEvent))
                {
                    return false;
                }

                audioEvent.currentTime += audioEvent.time;
                return --audioEvent.count <= 0;
            default:
                return IsCueDue(audioEvent);
        }
    }

    /// <summary>Counts an event's time down, and when the time is up lines its cue up to play after the walk.</summary>
    private bool IsCueDue(AudioEvent audioEvent)
    {
        audioEvent.currentTime -= Time.Delta;
        if (audioEvent.currentTime > 0)
        {
            return false;
        }

        dueCues.Add(audioEvent.cue);
        return true;
    }

    /// <summary>Counts an event's time down, and stops its sound when the time is up.</summary>
    private static bool CountDown(AudioEvent audioEvent, AudioSource source)
    {
        audioEvent.currentTime -= Time.Delta;
        if (audioEvent.currentTime > 0)
        {
            return false;
        }

        source.Stop();
        return true;
    }

    /// <summary>
    /// The first free source. A paused sound keeps its source. When all are busy, the last one gives up its sound,
    /// unless the sound may not be cut: then there is none.
    /// </summary>
    private AudioSource? GetAudioSource(bool mayCut = true)
    {
        int index = 0;
        while (index < mAudioSourceList.Count - 1 && IsBusy(index))
        {
            index++;
        }

        if (!mayCut && IsBusy(index))
        {
            return null;
        }

        mAudioSourceState[index] = false;
        return mAudioSourceList[index];

        bool IsBusy(int i) => mAudioSourceList[i].IsPlaying || mAudioSourceState[i];
    }

    /// <summary>A running event, taken from the spares where there is one.</summary>
    private AudioEvent GetAudioEvent(AudioEventType type, AudioSource? source, float volume)
    {
        AudioEvent audioEvent = inactiveAudioEvent.TryDequeue(out AudioEvent? spare) ? spare : new AudioEvent();
        (audioEvent.type, audioEvent.targetSource, audioEvent.volume) = (type, source, volume);
        (audioEvent.time, audioEvent.currentTime, audioEvent.pitch, audioEvent.count) = (0, 0, 1, 0);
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

    /// <summary>
    /// A source that takes a new sound drops the fade-out of its old one, and every other change that was under way.
    /// </summary>
    private void DeleteFadeOut(AudioSource source)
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
        DelayOut,
        Clock,
        PitchOut,
        CycleOut,
    }

    /// <summary>What to play, all but when.</summary>
    private readonly record struct Cue(
        string Name, bool IsMusic, bool IsLoop = false, float FadeIn = 0, float FadeOut = 0);

    /// <summary>
    /// A change to a playing sound over time, or a sound still to come. A fade-in and a glide of pitch count their
    /// time up to their length; the others count theirs down to 0. A clock counts down to each of its strokes.
    /// </summary>
    private sealed class AudioEvent
    {
        public AudioEventType type;
        public AudioSource? targetSource;
        public float volume;
        public float time;
        public float currentTime;

        /// <summary>The pitch that a glide starts from.</summary>
        public float pitch;

        /// <summary>The strokes that a clock has still to strike.</summary>
        public int count;

        /// <summary>What a delay or a clock will play.</summary>
        public Cue cue;

        /// <summary>
        /// Its share of the sound's volume now, 0 to 1; for a glide, how far the pitch has come back.
        /// </summary>
        public float Gain => Maths.InverseLerp(0, time, currentTime);
    }
}
