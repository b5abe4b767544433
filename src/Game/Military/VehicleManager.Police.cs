/*
 * Tracks the police cars that are out, so that the radar and IsTherePolice follow them, and starts
 * the one-time close-up of the first. SpawnHostile announces a car, and the pursuer's despawn or
 * reset forgets it. The close-up pauses the round here; the camera's task resumes it at its end.
 */
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Core;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.Military;

public sealed partial class VehicleManager
{
    public readonly List<SceneObject> activePolice = [];

    public bool IsTherePolice { get; set; }

    /// <summary>The player has been shown a police car from close by, which happens only once.</summary>
    public bool IsCloseUpGuideFinished { get; set; }

    public bool IsCloseUpGuideNow { get; set; }

    private void AnnouncePolice(SceneObject car)
    {
        activePolice.Add(car);
        UIRadar.Instance.ActivatePoliceWarning(car);
        IsTherePolice = true;
        if (!IsCloseUpGuideFinished
            && !UIGuideManager.IsGuiding
            && GameController.CurState == GameState.Playing
            && !CharacterStatus.Instance.IsFury)
        {
            StartCloseUp(car.Position);
        }
    }

    private void ForgetPolice(SceneObject car)
    {
        // Remove is false for a car that was not listed, so the radar is told once per announced
        // car. With two cars out, losing one leaves IsTherePolice true.
        if (activePolice.Remove(car))
        {
            UIRadar.Instance.DeactivatePoliceWarning(car);
            IsTherePolice = activePolice.Count > 0;
        }
    }

    private void StartCloseUp(Vector3 position)
    {
        // Set before anything else, so that no later police car can start a second close-up.
        IsCloseUpGuideFinished = true;
        IsCloseUpGuideNow = true;
        GameController.EnableEscape(false);
        GameController.SetState(GameState.Paused);
        UIGuideManager.SetGuideState(true);
        InputManager.Instance.DisableControl();
        InputManager.Instance.ResetWidgetJoystick();
        Scheduler.Shared.Run(CameraManager.Instance.AnimCameraNearly(position));
    }
}
