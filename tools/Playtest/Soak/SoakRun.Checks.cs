using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Playtest.Soak;

// What must hold after every turn.
public sealed partial class SoakRun
{
    /// <summary>Nothing on screen or in the round has moved for this long, though the soak kept giving input.</summary>
    private const float StuckSeconds = 240;

    /// <summary>A round in play with no blow, hit or step for this long is stuck, whatever the screens do.</summary>
    private const float StuckRoundSeconds = 120;

    private int logChecked;
    private string lastMarker = "";
    private double lastMovement;
    private UIState lastTop;
    private double lastCheck;
    private string lastRoundMarker = "";
    private double roundPlayed;

    private void CheckAll()
    {
        CheckLog();
        if (GameData.coinNum < 0 || GameData.sp.Any(points => points < 0) || GameData.stageStar < 0)
        {
            throw new SoakFailure($"a count went below zero: {Progress.InGame()}");
        }

        if (!ScreenTransition.IsRunning && !host.IsInterstitialShowing
            && ScreenCheck.Disagreement() is { } disagreement)
        {
            throw new SoakFailure($"the screens disagree with the stack [{Stack}]: {disagreement}");
        }

        if (!ScreenTransition.IsRunning && UIManager.Peek() == UIState.Home
            && Progress.InGame() is var shown && Progress.InFile(game.SaveFile) is var saved && !shown.Agrees(saved))
        {
            throw new SoakFailure($"the home screen shows progress that is not saved: shown {shown}, saved {saved}");
        }

        CheckMovement();
    }

    private void CheckLog()
    {
        for (; logChecked < game.Log.Count; logChecked++)
        {
            (LogLevel level, string message) = game.Log[logChecked];
            // A run that goes as it should writes nothing above the info level.
            if (level != LogLevel.Info)
            {
                throw new SoakFailure($"the log has an unexpected {level}: {message}");
            }
        }
    }

    /// <summary>A screen change, a blow landed, a hit taken or cash gained counts as movement.</summary>
    private void CheckMovement()
    {
        UIState top = UIManager.Peek();
        Note(top);
        CheckRoundMovement(top);
        (lastTop, lastCheck) = (top, Played);
        string marker = $"{Stack} {Progress.InGame()}";
        if (CharacterStatus.Registered.IsAlive() && top is UIState.Playing or UIState.Mission)
        {
            marker += $" {CharacterStatus.Instance.Damage} {CharacterStatus.Instance.Hp}";
        }

        if (marker != lastMarker)
        {
            (lastMarker, lastMovement) = (marker, Played);
        }
        else if (Played - lastMovement > StuckSeconds)
        {
            throw new SoakFailure($"stuck for {StuckSeconds} s with the stack [{Stack}]");
        }
    }

    /// <summary>Counts rounds and the time on each screen, and traces the changes of screen when asked to.</summary>
    private void Note(UIState top)
    {
        if (top == UIState.GameOver && lastTop != UIState.GameOver)
        {
            Counts.Rounds++;
            Counts.RoundsWon += GameController.IsStageMode && StageManager.Instance.IsAllTargetFinished ? 1 : 0;
        }

        Counts.TimeOn[top] = Counts.TimeOn.GetValueOrDefault(top) + (Played - lastCheck);
        if (IsTracing && top != lastTop)
        {
            Console.WriteLine(FormattableString.Invariant($"{Played,7:F1} s  [{Stack}]  {Progress.InGame()}"));
        }
        else if (IsTracing && top == UIState.Playing && (int)(Played / 30) != (int)(lastCheck / 30))
        {
            Console.WriteLine(FormattableString.Invariant($"{Played,7:F1} s  round: {RoundReport.Describe()}"));
        }
    }

    /// <summary>Pauses and shops do not count here: a round in play must see blows, hits or steps.</summary>
    private void CheckRoundMovement(UIState top)
    {
        if (top != UIState.Playing || GameController.IsPaused || !CharacterStatus.Registered.IsAlive())
        {
            return;
        }

        CharacterStatus status = CharacterStatus.Instance;
        Vector3 place = PlayerController.Instance.character.Position;
        int targetIndex = StageManager.Instance.targetIndex;
        string marker = FormattableString.Invariant(
            $"{status.Damage} {status.Hp} {MathF.Round(place.X)} {MathF.Round(place.Z)} {targetIndex}");
        if (marker != lastRoundMarker)
        {
            (lastRoundMarker, roundPlayed) = (marker, 0);
        }
        else if ((roundPlayed += Played - lastCheck) > StuckRoundSeconds)
        {
            throw new SoakFailure(FormattableString.Invariant(
                $"the round has not moved for {StuckRoundSeconds} s: {RoundReport.Describe()}"));
        }
    }
}
