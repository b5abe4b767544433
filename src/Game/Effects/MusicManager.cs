using Rubblewake.Engine.Audio;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Effects;

/// <summary>Plays the one looping track and follows the music setting.</summary>
public sealed class MusicManager : Singleton<MusicManager>
{
    public const string MUSIC = "music";

    private AudioSource? mAudioSource;
    private AudioClip? mAudioClip;
    private float volumeScale = 1;

    /// <summary>Between <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    public bool isPause { get; private set; }

    public void Play()
    {
        if (GameData.GetMusic())
        {
            Prepare().Play();
        }
    }

    /// <summary>Follows the slider, and starts the track if it was silent.</summary>
    public void SetVolume()
    {
        if (GameData.GetMusic() && Prepare() is { IsPlaying: false } source)
        {
            source.Play();
        }
    }

    public void SetVolumeScale(float volume)
    {
        volumeScale = volume;
        mAudioSource?.Volume = volumeScale;
    }

    public void Resume()
    {
        if (GameData.GetMusic() && mAudioSource is not null)
        {
            isPause = false;
            Play();
        }
    }

    public void Pause()
    {
        if (GameData.GetMusic() && mAudioSource is { IsPlaying: true })
        {
            mAudioSource.Pause();
            isPause = true;
        }
    }

    public void Stop() => mAudioSource?.Stop();

    /// <summary>Lets go of the track while music is switched off.</summary>
    public void UnloadUnusedAssets()
    {
        if (mAudioSource is not null && !GameData.GetMusic())
        {
            mAudioSource.Clip = mAudioClip = null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameData.LoadData();

        // The window is chosen afresh at every launch, so a small one must not silence the launches after it.
        if (Performance.IsSmallPhone)
        {
            GameData.MuteMusicForLaunch();
        }

        if (GameData.GetMusic())
        {
            Prepare();
        }
    }

    /// <summary>The source, with its clip and at the saved volume.</summary>
    private AudioSource Prepare()
    {
        mAudioSource ??= Owner.AddChild("Audio_m").Add(new AudioSource { Loop = true });
        if (mAudioClip is null)
        {
            mAudioSource.Clip = mAudioClip = Resources.Load<AudioClip>("Audio/music/" + MUSIC);
        }

        SetVolumeScale(GameData.GetMusicVolume());
        return mAudioSource;
    }
}
