using System.Numerics;
using Rubblewake.Engine.Graphics;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Monster;

/// <summary>
/// Follows the monster in the top view ("Tps") or the chase view ("Fps"). It moves its own object; the camera is a
/// child of that, so that a shake and the follow do not undo each other.
/// </summary>
public sealed partial class CameraManager : Singleton<CameraManager>
{
    /// <summary>The yaw of the top view.</summary>
    public const float ScreenMovementSpace = 225;

    /// <summary>Both the top view's orthographic size and the chase view's field of view.</summary>
    public const float NormalZoom = 70;

    private const float TopPitch = 45;

    /// <summary>The top view starts behind the camera, or it would slice the tops off the nearest towers.</summary>
    private const float TopNearClip = -300;
    private const float ChaseNearClip = 4;

    public SceneObject? character;
    public float smoothTime = 0.3f;

    /// <summary>In world axes.</summary>
    public Vector3 initTpsOffset = new(130, 200, -120);

    /// <summary>In the camera's own axes.</summary>
    public Vector3 initFpsOffset = new(0, 60, -30);
    public float initFpsXRotation = 22;

    /// <summary>By monster. When given, these take the place of the two offsets.</summary>
    public Framing[]? framings;

    private readonly Quaternion tpsRotation = Rotations.Euler(TopPitch, ScreenMovementSpace, 0);
    private Camera mCamera = null!;

    /// <summary>Some devices cannot draw the sky, and show the fog's colour in its place.</summary>
    private bool hasSky;
    private Vector3 mVelocity;
    private bool isInit;

    /// <summary>True in the top view.</summary>
    public bool IsTps { get; private set; }

    private Vector3 targetPosition =>
        character!.Position + (IsTps ? initTpsOffset : Owner.Rotation.Rotate(initFpsOffset));

    public void Init()
    {
        TakeMonster(character ?? PlayerController.Instance.character);
        SetView(GameController.isTps);
    }

    public void SetView(bool tps)
    {
        if (isInit && tps == IsTps)
        {
            return;
        }

        isInit = true;
        IsTps = GameController.isTps = tps;
        GameData.SetCameraView(tps);
        ResetCamera();
    }

    public void AlterView() => SetView(!IsTps);

    /// <summary>Undoes whatever the end of a round has cut short, and goes to the monster.</summary>
    public void ResetData()
    {
        ShakeCamera.Instance.Stop();
        ResetCamera();
    }

    /// <summary>Lets go of the monster, so as not to be destroyed with it.</summary>
    public void ReparentCamera() => Owner.SetParent(null);

    /// <summary>Puts the camera at once where the current view has it.</summary>
    public void ResetCamera()
    {
        if (!character.IsAlive())
        {
            TakeMonster(PlayerController.Instance.character);
        }

        mCamera.IsOrthographic = IsTps;
        mCamera.NearClip = IsTps ? TopNearClip : ChaseNearClip;
        Zoom(NormalZoom);
        Owner.SetParent(IsTps ? null : character);
        Owner.LocalScale = Vector3.One;
        Owner.LocalRotation = IsTps ? tpsRotation : Rotations.Euler(initFpsXRotation, 0, 0);
        Owner.Position = targetPosition;
        mVelocity = Vector3.Zero;
        World.Current.Graphics.Fog.Enabled = !IsTps && !Performance.IsLowPhone;
        if (hasSky)
        {
            SkyboxManager.Instance.SetView(IsTps);
            SkyboxManager.Instance.ResetData();
        }
    }

    protected override void OnFirstFrame()
    {
        mCamera = Camera.Main!;
        hasSky = !Performance.IsSkyboxSpec;
        Init();
    }

    protected override void OnLateUpdate()
    {
        if (!isInit)
        {
            return;
        }

        if (!character.IsAlive())
        {
            ResetCamera();
        }
        else if (!GameController.IsPaused)
        {
            Owner.Position = Maths.SmoothDamp(Owner.Position, targetPosition, ref mVelocity, smoothTime, Time.Delta);
        }
    }

    private void TakeMonster(SceneObject monster)
    {
        character = monster;
        if (hasSky)
        {
            SkyboxManager.Instance.Init();
        }

        if (framings is not null)
        {
            Fog fog = World.Current.Graphics.Fog;
            (initTpsOffset, initFpsOffset, fog.Start, fog.End) = framings[GameController.current];
        }
    }

    private void Zoom(float amount)
    {
        if (IsTps)
        {
            mCamera.OrthographicSize = amount;
        }
        else
        {
            mCamera.FieldOfView = amount;
        }
    }
}
