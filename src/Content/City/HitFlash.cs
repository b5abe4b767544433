using Rubblewake.Engine.Graphics;
using Rubblewake.Game.City;

namespace Rubblewake.Content.City;

/// <summary>
/// Lights a building up for a moment at every blow it takes, so that a blow that leaves it standing still shows that
/// it landed: a target may take a dozen before its fire shows.
/// </summary>
internal sealed class HitFlash : Component
{
    private const float FlashTime = 0.16f;
    private static readonly Vector4 Brightest = new(1.6f, 1.5f, 1.3f, 1);

    private float left;
    private Color usual = Color.White;

    public required Building Building { get; init; }

    public required MeshRenderer Walls { get; init; }

    protected override void OnCreate()
    {
        Building.Struck += Flash;
        Building.FallStarted += _ => Stop();
        Enabled = false;
    }

    protected override void OnDisable() => Restore();

    protected override void OnUpdate()
    {
        left = MathF.Max(left - Time.Delta, 0);
        Light(left / FlashTime);
        Enabled = left > 0;
    }

    private void Light(float share)
    {
        Vector4 tint = Vector4.Lerp(usual.ToVector(), Brightest * usual.ToVector(), share * share);
        Walls.Tint = new Color(tint.X, tint.Y, tint.Z, tint.W);
    }

    private void Flash()
    {
        if (left <= 0)
        {
            usual = Walls.Tint;
        }

        left = FlashTime;
        Light(1);
        Enabled = true;
    }

    private void Stop()
    {
        Restore();
        Enabled = false;
    }

    private void Restore()
    {
        if (left > 0)
        {
            left = 0;
            Walls.Tint = usual;
        }
    }
}
