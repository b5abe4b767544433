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

    /// <summary>A name without a clip maps to null, so that it is looked up only once.</summary>
    private readonly Dictionary<string, AudioClip?> loadedAudioClipDict = [];

    private float volumeScale = 1;

    /// <summary>
    /// Plays a sound. With a fade-out it falls silent evenly from its start, and ends that many seconds early.
    /// </summary>
    public void PlaySound(string name, bool isLoop = false, float fadeOut = 0)
    {
        if (!GameData.GetSound() || name.Length == 0 || GetAudioClip(name) is not { } clip)
        {
            return;
        }

        AudioSource source = GetAudioSource();
        DeleteFadeOut(source);
        (source.Clip, source.Volume, source.Loop) = (clip, volumeScale, isLoop);
        if (fadeOut > 0)
        {
            AudioEvent fade = GetAudioEvent();
            fade.targetSource = source;
            fade.time = fade.currentTime = Math.Max(clip.Length - fadeOut, 0);
            activeAudioEvent.Add(fade);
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
        for (int i = activeAudioEvent.Count - 1; i >= 0; i--)
        {
            AudioEvent fade = activeAudioEvent[i];
            fade.targetSource.Volume = Maths.InverseLerp(0, fade.time, fade.currentTime) * volumeScale;
            fade.currentTime -= Time.Delta;
            if (fade.currentTime <= 0)
            {
                fade.targetSource.Stop();
                Retire(i);
            }
        }
    }

    /// <summary>The first free source. When all are busy, the last one gives up its sound.</summary>
    private AudioSource GetAudioSource() =>
        mAudioSourceList.Find(static source => !source.IsPlaying) ?? mAudioSourceList[^1];

    private AudioEvent GetAudioEvent() => inactiveAudioEvent.TryDequeue(out AudioEvent? spare) ? spare : new AudioEvent();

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

    /// <summary>A running fade-out: its full length and the time that is left.</summary>
    private sealed class AudioEvent
    {
        public AudioSource targetSource = null!;
        public float time;
        public float currentTime;
    }
}
