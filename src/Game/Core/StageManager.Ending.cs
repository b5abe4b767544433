using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.Core;

public sealed partial class StageManager
{
    private const float VictorySeconds = 2;

    /// <summary>The last target has fallen: takes the controls away and plays the victory out.</summary>
    public void GameOver()
    {
        UIGuideManager.EnableGuide(false);
        GameController.EnablePause(false);
        CharacterStatus.Instance.isInvincible = true;
        InputManager.Instance.ReleaseControls();
        if (!Performance.IsLowPhone)
        {
            TileManager.Instance.DespawnTurret();
        }

        Scheduler.Shared.Run(PlayEnding(CharacterStatus.Instance.IsFury));
    }

    private static IEnumerator<Wait> PlayEnding(bool isInFury)
    {
        while (isInFury ? CharacterStatus.Instance.IsFury : VehicleManager.Instance.IsCloseUpGuideNow)
        {
            yield return Wait.Frame;
        }

        GameController.SetState(GameState.Paused);
        PlayerAnimation.Instance.PlayGameOverAnim();
        if (UIGuideManager.Registered.IsAlive())
        {
            UIGuideManager.Instance.StopAllGuides();
        }

        // The end of a fury switches pause back on, and a pause now would open the result over the menus.
        GameController.EnablePause(false);
        yield return Wait.Seconds(VictorySeconds);

        if (isInFury && !GameData.IsFourthNodeGuideFinished)
        {
            Log.Info("GameOverCoroutineForFury 444");
            UIGuideManager.Instance.StartFourthNodeGuide();
        }

        UIMain.Instance.GameOver();
    }
}
