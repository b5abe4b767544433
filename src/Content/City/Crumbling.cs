/*
 * Counts time from each enabling and scales the owner's children down over the last stretch of
 * FracturedManager.Lifetime.
 */
using Rubblewake.Game.City;

namespace Rubblewake.Content.City;

/// <summary>Shrinks the pieces of a broken building away just before their pool takes them back.</summary>
internal sealed class Crumbling : Component
{
    private const float Duration = 0.45f;
    private const float Smallest = 0.02f;

    private float age;

    protected override void OnEnable()
    {
        age = 0;
        // A reused model would otherwise return at the size it had shrunk to.
        Resize(1);
    }

    protected override void OnUpdate()
    {
        age += Time.Delta;
        // Stays at 1 or more until 0.45 remains, then falls: with 0.09 remaining it is 0.2.
        float left = (FracturedManager.Lifetime - age) / Duration;
        if (left < 1)
        {
            Resize(Math.Max(left, Smallest));
        }
    }

    private void Resize(float scale)
    {
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            Owner.Children[i].LocalScale = new Vector3(scale);
        }
    }
}
