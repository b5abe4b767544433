using Rubblewake.Engine.Particles;

namespace Rubblewake.Game.City.Dev;

/// <summary>Marks which of an object's particle systems is its smoke.</summary>
public sealed class SmokeSystem : Component
{
    public ParticleSystem? particle;
}
