/*
 * Animates a ring of widgets from the centre outward, fading as they go. Play only rewinds the
 * age, and the update then places the sparks until the age reaches its limit, which also serves as
 * the resting state.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>Throws the widgets under it outward as sparks. World particles would lie behind the screens.</summary>
public sealed class UISparkBurst : Component
{
    private const float Seconds = 0.9f;

    public float radius = 110;

    private List<Widget> sparks = [];
    private float age = Seconds;

    public void Play() => age = 0;

    protected override void OnCreate() => sparks = Owner.GetAllInChildren<Widget>(includeHidden: true);

    protected override void OnEnable()
    {
        age = Seconds;
        // Full progress means zero alpha, so the sparks stay unseen until Play.
        Place(1);
    }

    protected override void OnUpdate()
    {
        if (age < Seconds)
        {
            age += Time.Delta;
            Place(Maths.Clamp01(age / Seconds));
        }
    }

    private void Place(float progress)
    {
        // Eases out: at half progress the sparks have already flown 1 - 0.125 = 0.875 of their
        // reach.
        float flown = 1 - MathF.Pow(1 - progress, 3);
        for (int i = 0; i < sparks.Count; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / sparks.Count);
            float reach = i % 2 == 0 ? radius : radius * 0.6f;
            sparks[i].Owner.LocalPosition = new Vector3(cos, sin, 0) * reach * flown;
            sparks[i].Alpha = 1 - progress * progress;
        }
    }
}
