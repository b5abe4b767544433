using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rubblewake.Content.Sounds;
using Rubblewake.Engine.Audio;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Effects;

namespace Rubblewake.Desktop;

/// <summary>Plays a world through the sound device. Without a device it does nothing.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    // The device's callback carries no context of its own.
    private static readonly Mixer Mixer = new();

    private static readonly TimeSpan ClosingLimit = TimeSpan.FromSeconds(1);

    private readonly AudioStream? stream;

    public Speakers()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return;
        }

        _ = SoundBank.SynthesiseAsync();
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public void Follow(World world)
    {
        if (stream is not null)
        {
            // A small device plays no more sounds at once than it has sources for.
            Mixer.VoiceLimit = Performance.IsLowPhone && AudioManager.Registered is { } sounds
                ? sounds.maxAudio
                : Mixer.MostVoices;
            Mixer.Follow(world.AudioSources);
        }
    }

    /// <summary>
    /// Closes the device, or leaves it behind: a sound server that went away during play can leave the closing waiting
    /// for ever on a thread that will not return, and the game must still end.
    /// </summary>
    public void Dispose()
    {
        if (stream is { } open && !Bounded.TryRun(
                () =>
                {
                    Raylib.UnloadAudioStream(open);
                    Raylib.CloseAudioDevice();
                },
                ClosingLimit))
        {
            Log.Warning("The sound device did not close; the game ends without it.");
        }
    }

    // On Linux the sound library prints to the terminal for every device that it tries and does not find.
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<float>(buffer, (int)frames));
}
