using Rubblewake.Engine.Graphics;

namespace Rubblewake.Game.City.Dev;

/// <summary>Outlines a rectangle on the ground.</summary>
public sealed class TestRect : Component
{
    public Rect rect = new(0, 0, 4, 4);

    protected override void OnUpdate() => DebugLines.DrawOnGround(rect, DebugLines.Red, seconds: 1);
}
