namespace Rubblewake.Playtest.Soak;

/// <summary>Something that must always hold did not.</summary>
public sealed class SoakFailure(string message) : Exception(message);
