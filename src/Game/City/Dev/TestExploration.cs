using Rubblewake.Engine.Physics;

namespace Rubblewake.Game.City.Dev;

/// <summary>Sets off one blast in the middle of a heap of rigid bodies.</summary>
public sealed class TestExploration : Component
{
    public required SceneObject root;
    public float force = 100;
    public float radus = 5;

    protected override void OnFirstFrame()
    {
        foreach (SceneObject child in root.Children)
        {
            child.Get<RigidBody>()?.AddExplosionImpulse(force, root.Position, radus);
        }
    }
}
