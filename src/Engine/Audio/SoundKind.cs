namespace Rubblewake.Engine.Audio;

/// <summary>
/// What a sound is to the mix: how loud its kind sits, how many of one of its clips may sound at once, and which
/// sounds it gives way to when voices run short.
/// </summary>
/// <param name="Name">For the developers' figures.</param>
/// <param name="Rank">A sound of a lower rank gives its voice up first.</param>
/// <param name="Gain">The kind's level in the mix, over the clip's own.</param>
/// <param name="MostAtOnce">How many of one clip of this kind may sound together; the quietest gives way.</param>
public sealed record SoundKind(string Name, int Rank, float Gain, int MostAtOnce)
{
    /// <summary>For a clip that says nothing of its kind.</summary>
    public static SoundKind Plain { get; } = new("plain", Rank: 0, Gain: 1, MostAtOnce: 4);
}
