namespace Rubblewake.Engine;

/// <summary>The store behind <see cref="Resources"/>.</summary>
internal sealed class ResourceTable : Dictionary<string, Lazy<object>>;
