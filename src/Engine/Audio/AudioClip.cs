namespace Rubblewake.Engine.Audio;

/// <summary>A mono sound. Its length is known at once; its samples are made when something first needs them.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> synthesise, SoundKind? kind = null)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(synthesise);

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public SoundKind Kind { get; } = kind ?? SoundKind.Plain;

    /// <summary>Whether reading <see cref="Samples"/> would return at once.</summary>
    public bool IsReady => samples.IsValueCreated;

    /// <summary>From -1 to 1. Safe to read from any thread.</summary>
    public float[] Samples => samples.Value;
}
