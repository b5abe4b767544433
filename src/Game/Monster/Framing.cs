using System.Numerics;

namespace Rubblewake.Game.Monster;

/// <summary>Where the camera stands for a monster of a certain size.</summary>
/// <param name="TpsOffset">For the top view, in world axes.</param>
/// <param name="FpsOffset">For the chase view, in the camera's own axes.</param>
/// <param name="FogStart">From the chase camera.</param>
/// <param name="FogEnd">From the chase camera: where the city ahead may end.</param>
public readonly record struct Framing(Vector3 TpsOffset, Vector3 FpsOffset, float FogStart, float FogEnd);
