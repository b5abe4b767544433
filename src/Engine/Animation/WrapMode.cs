namespace Rubblewake.Engine.Animation;

/// <summary>What a clip does when it reaches its end.</summary>
public enum WrapMode
{
    /// <summary>Stops and rewinds.</summary>
    Once,

    Loop,

    /// <summary>Keeps playing its last frame.</summary>
    Clamp,
}
