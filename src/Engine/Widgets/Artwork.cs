namespace Rubblewake.Engine.Widgets;

/// <summary>A picture that can be loaded as a resource and handed to a <see cref="Picture"/>.</summary>
public sealed record Artwork(string SpriteName);
