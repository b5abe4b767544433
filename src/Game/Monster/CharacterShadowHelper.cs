using Rubblewake.Engine.Graphics;

namespace Rubblewake.Game.Monster;

/// <summary>Sits on the shadow camera, and tells the shadow when that is about to draw and when it has drawn.</summary>
public sealed class CharacterShadowHelper : Component
{
    protected override void OnCreate()
    {
        CharacterShadow shadow = Owner.Parent!.Require<CharacterShadow>();
        Camera camera = Owner.Require<Camera>();
        camera.BeforeDraw = shadow.BeginSilhouette;
        camera.AfterDraw = shadow.EndSilhouette;
    }
}
