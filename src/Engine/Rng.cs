namespace Rubblewake.Engine;

/// <summary>The random numbers that decide play.</summary>
public static class Rng
{
    /// <summary>A stream of its own for looks and sounds, so that changing an effect never changes a run.</summary>
    public static RandomStream Cosmetic => World.Current.CosmeticRandom;

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => World.Current.PlayRandom.Value;

    public static Vector3 InsideUnitSphere => World.Current.PlayRandom.InsideUnitSphere;

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => World.Current.PlayRandom.Range(min, max);

    public static float Range(float min, float max) => World.Current.PlayRandom.Range(min, max);
}
