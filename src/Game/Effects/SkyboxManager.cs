using Rubblewake.Game.Core;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.Effects;

/// <summary>
/// Keeps the sky over the monster in the chase view, a moment behind it. The top view looks down and has no sky.
/// </summary>
public sealed class SkyboxManager : Singleton<SkyboxManager>
{
    public const string SkyboxTemplate = "Skybox";

    /// <summary>The share of the way to the monster that the sky makes up in a second.</summary>
    public float speed = 20;

    private SceneObject? character;
    private SceneObject? mSkyboxGo;
    private Vector3 targetPosition;

    /// <summary>Follows the present monster from now on.</summary>
    public void Init()
    {
        character = PlayerController.Instance.character;
        InitSkybox();
    }

    public SceneObject InitSkybox() => mSkyboxGo ??= Resources.Require<Template>(SkyboxTemplate).Instantiate(Owner);

    public void SetView(bool tps) => InitSkybox().IsActive = !tps;

    public void AlterView() => SetView(GameController.isTps);

    /// <summary>Puts the sky over the monster at once.</summary>
    public void ResetData()
    {
        if (IsFollowing)
        {
            mSkyboxGo!.Position = targetPosition = character!.Position;
        }
    }

    protected override void OnLateUpdate()
    {
        if (IsFollowing && !GameController.IsPaused)
        {
            targetPosition = character!.Position;
            mSkyboxGo!.Position = Maths.Lerp(mSkyboxGo.Position, targetPosition, speed * Time.Delta);
        }
    }

    private bool IsFollowing => !GameController.isTps && character.IsAlive() && mSkyboxGo is not null;
}
