using Rubblewake.Game.Core;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.Effects;

/// <summary>Keeps the sky centred on the monster in the chase view.</summary>
public sealed class SkyboxManager : Singleton<SkyboxManager>
{
    public float speed = 20;

    private SceneObject? character;
    private SceneObject? mSkyboxGo;

    /// <summary>Takes the present monster to follow.</summary>
    public void Init()
    {
        character = PlayerController.Instance.character;
        InitSkybox();
    }

    public SceneObject InitSkybox() => mSkyboxGo ??= Resources.Require<Template>("Skybox").Instantiate();

    public void SetView(bool tps) => InitSkybox().IsActive = !tps;

    public void AlterView() => SetView(GameController.isTps);

    public void ResetData() => Follow(1);

    protected override void OnLateUpdate()
    {
        if (!GameController.IsPaused)
        {
            Follow(speed * Time.Delta);
        }
    }

    private void Follow(float share)
    {
        if (!GameController.isTps && character.IsAlive() && mSkyboxGo is not null)
        {
            mSkyboxGo.Position = Maths.Lerp(mSkyboxGo.Position, character.Position, share);
        }
    }
}
