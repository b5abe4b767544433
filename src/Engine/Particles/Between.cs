namespace Rubblewake.Engine.Particles;

/// <summary>A range from which each particle draws its own value. Write a number, or a pair of them.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(RandomStream random) => random.Range(Min, Max);
}
