using Rubblewake.Game.Framework;

namespace Rubblewake.Game.City;

/// <summary>The pool behind everything that the city is made of.</summary>
public sealed class BuildingPool : SharedPool<BuildingPool>;
