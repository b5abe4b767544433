namespace Rubblewake.Playtest.Photography;

/// <summary>Marks a static method that takes a <see cref="Shot"/> as a scene for the shots command.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute(string name) : Attribute
{
    public string Name => name;
}
