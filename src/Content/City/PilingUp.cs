namespace Rubblewake.Content.City;

/// <summary>Lets a heap of rubble grow out of the ground instead of appearing whole.</summary>
internal sealed class PilingUp : Component
{
    private const float Duration = 0.4f;

    private static readonly Vector3 Start = new(0.6f, 0.1f, 0.6f);

    private float progress;

    protected override void OnEnable()
    {
        progress = 0;
        Owner.LocalScale = Start;
    }

    protected override void OnUpdate()
    {
        if (progress < 1)
        {
            progress = Math.Min(progress + Time.Delta / Duration, 1);
            Owner.LocalScale = Vector3.Lerp(Start, Vector3.One, progress * (2 - progress));
        }
    }
}
