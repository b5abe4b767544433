using System.Numerics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Core;
using Rubblewake.Game.Military;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.Monster;

public sealed partial class CameraManager
{
    private const float FuryZoom = 165;
    private const float ZoomOutRate = 0.3f;
    private const float ZoomInRate = 0.5f;

    /// <summary>The zoom closes a share of what is left each frame, as measured at this frame rate.</summary>
    private const float ZoomFramesPerSecond = 60;

    private const float CloseUpZoom = 40;
    private const float CloseUpHeight = 100;
    private const float CloseUpRadius = 80;
    private const float CloseUpTurnsPerSecond = 0.3f;

    /// <summary>The tutorial's text comes up this long before the fade has cleared.</summary>
    private const float CloseUpTextLead = 0.2f;

    public static Vector3 GetCiclePoint(float radius, float angle)
    {
        (float sin, float cos) = MathF.SinCos(angle * Maths.DegreesToRadians);
        return new Vector3(radius * cos, 0, radius * sin);
    }

    /// <summary>Pulls the top view out for the length of the fire breath, and back in.</summary>
    public IEnumerator<Wait> AnimCameraFarly()
    {
        foreach ((float size, float rate) in new[] { (FuryZoom, ZoomOutRate), (NormalZoom, ZoomInRate) })
        {
            for (float t = 0; t < 1;)
            {
                t = Math.Min(t + Time.Delta * rate, 1);
                float share = 1 - MathF.Pow(1 - t, Time.Delta * ZoomFramesPerSecond);
                mCamera.OrthographicSize = Maths.Lerp(mCamera.OrthographicSize, size, share);
                yield return Wait.Frame;
            }
        }

        mCamera.OrthographicSize = NormalZoom;
    }

    /// <summary>Circles the first police car while the tutorial speaks of it, then gives the round back.</summary>
    public IEnumerator<Wait> AnimCameraNearly(Vector3 center)
    {
        GameController.SetTimeScale(1);
        (Vector3 position, Quaternion rotation, bool wasTps) = (Owner.Position, Owner.Rotation, IsTps);
        UIView.Instance.TransitionView();
        Zoom(CloseUpZoom);
        Orbit(center, 0);
        yield return Wait.Seconds(UIView.Instance.GetDuration() - CloseUpTextLead);

        // The step is refused if the stage has been won during the fade. Then there is nothing to wait for.
        UIGuideManager.Instance.StartFourthNodeGuide();
        UIGuideTap? step = UIGuideManager.Instance.GetUIGuideTap(GuideSteps.Police);
        for (float turns = 0; step is not null && turns < 1;)
        {
            turns += Time.Delta * CloseUpTurnsPerSecond;
            Orbit(center, turns);
            yield return Wait.Frame;
        }

        step?.RegisterEvent();
        while (step is { Owner.IsActive: true })
        {
            yield return Wait.Frame;
        }

        UIGuideManager.SetGuideState(false);
        UIView.Instance.TransitionView();
        ResetCamera();
        if (IsTps == wasTps)
        {
            Owner.Place(position, rotation);
        }

        yield return Wait.Seconds(UIView.Instance.GetDuration());
        EndCloseUp();
    }

    private static void EndCloseUp()
    {
        if (UIGuideManager.IsGuideEnable)
        {
            InputManager.Instance.EnableControl();
        }

        GameController.SetState(GameState.Playing);
        GameController.EnableEscape(true);
        VehicleManager.Instance.IsCloseUpGuideNow = false;
    }

    private void Orbit(Vector3 center, float turns)
    {
        Owner.Position = center + Vector3.UnitY * CloseUpHeight + GetCiclePoint(CloseUpRadius, turns * 360);
        Owner.LookAt(center);
    }
}
