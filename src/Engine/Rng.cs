namespace Rubblewake.Engine;

/// <summary>The random numbers that decide play.</summary>
public static class Rng
{
    /// <summary>
    /// A stream of its own for looks and sounds, so that changing a look never changes what the rules decide. Some of
    /// what it moves can still be felt, a wobbling wall or a vehicle thrown by a blast, so it is kept apart from
    /// <see cref="Particles"/>.
    /// </summary>
    public static RandomStream Cosmetic => World.Current.CosmeticRandom;

    /// <summary>
    /// The particles' own stream. An effect may launch more or fewer of them from one version to the next, and no
    /// such change may shift a single number that anything solid in the world draws.
    /// </summary>
    public static RandomStream Particles => World.Current.ParticleRandom;

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => World.Current.PlayRandom.Value;

    public static Vector3 InsideUnitSphere => World.Current.PlayRandom.InsideUnitSphere;

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => World.Current.PlayRandom.Range(min, max);

    public static float Range(float min, float max) => World.Current.PlayRandom.Range(min, max);
}
