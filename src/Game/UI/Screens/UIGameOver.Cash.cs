using Rubblewake.Engine.Tasks;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.UI.Screens;

// The round's cash is paid whole and at once. The four bonuses are then counted up, for show only.
public sealed partial class UIGameOver
{
    private const float SecondsPerBonus = 1;

    public required Label coin;
    public required UIUpdateLabel coinUpdateLabel;
    public required Tween rewardTween;
    public required Label rewardTitle;
    public required Label rewardLabel;

    private bool isGivenCoin;

    /// <summary>The round's cash as far as it has been shown.</summary>
    private int coinGain;

    /// <summary>Paid, but held back from the shown balance until its line has slid by.</summary>
    private int uncountedCoin;

    private Bonus[] waitingBonuses = [];
    private TaskHandle? playCoroutine;

    /// <summary>Starts the count-up, if this result has one and it has not been started.</summary>
    public void Play()
    {
        if (waitingBonuses.Length > 0)
        {
            playCoroutine = Scheduler.Shared.Run(DisplayReward(waitingBonuses));
            waitingBonuses = [];
        }
    }

    public void KillCoroutines()
    {
        playCoroutine?.Kill();
        waitingBonuses = [];
        isExpBarFilling = false;
        rewardTween.Owner.IsActive = false;
    }

    private void CountCash(int missionRewards)
    {
        int stageReward = isStageSuccess ? StageManager.Instance.CurStageData.stageReward : 0;
        coinGain = stageReward + Status.coinGain + missionRewards;
    }

    private void PayCash()
    {
        uncountedCoin = 0;
        if (isGivenCoin)
        {
            waitingBonuses =
            [
                new("Builings x", Status.destroyedBuilding, 0.1f),
                new("Cars x", Status.destroyedCar, 0.1f),
                new("Chariots x", Status.destroyedChariot, 0.2f),
                new("Airplanes x", Status.destroyedAirplane, 0.5f),
            ];
            uncountedCoin = waitingBonuses.Sum(bonus => bonus.Coin);
            GameData.SetCoin(GameData.coinNum + coinGain + uncountedCoin);
        }

        ShowCash();
    }

    private IEnumerator<Wait> DisplayReward(Bonus[] bonuses)
    {
        rewardTween.Owner.IsActive = true;
        foreach (Bonus bonus in bonuses)
        {
            coinGain += bonus.Coin;
            uncountedCoin -= bonus.Coin;
            rewardTitle.Text = $"{bonus.Title}{bonus.Count}";
            rewardLabel.Text = $"[00FF00]+{bonus.Coin}";
            UIMain.PlayTween(rewardTween, true, null, ShowCash);
            yield return Wait.Seconds(SecondsPerBonus);
        }

        rewardTween.Owner.IsActive = false;
    }

    private void ShowCash()
    {
        coinUpdateLabel.UpdateUI(GameData.coinNum - uncountedCoin);
        coin.Text = $"Cash: {coinGain}";
    }

    private readonly record struct Bonus(string Title, int Count, float CoinEach)
    {
        public int Coin => (int)MathF.Floor(Count * CoinEach);
    }
}
