using Rubblewake.Engine.Graphics;
using Rubblewake.Game.Core;

namespace Rubblewake.Game.Effects;

/// <summary>Flips its object's mesh between the two halves of its texture, every frame.</summary>
public sealed class AnimationUV : Component
{
    public Vector2 offset;

    private MeshRenderer mat = null!;
    private bool isOffset;

    protected override void OnFirstFrame() => mat = Owner.Require<MeshRenderer>();

    protected override void OnUpdate()
    {
        if (!GameController.IsPaused)
        {
            offset.X = isOffset ? 0.5f : 1;
            isOffset = !isOffset;
            mat.TextureOffset = offset;
        }
    }
}
