using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Buildings.Kit;

/// <summary>Dresses one storey of one wall, in that wall's frame.</summary>
internal delegate void Facade(MeshBuilder m, float length, float height);
