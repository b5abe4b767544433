/*
 * Runs the two paid dialogs of the skill tree. OfferPoints works out the amount and price and
 * keeps them in fields, which the Yes handler reads later, so it has to run before that dialog is
 * answered. Both Yes handlers go through Confirm, change points and locks only if it returns true,
 * and call Pay after those changes.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Shop;

// The two dialogs: buying the points that a skill lacks, and taking the whole tree back.
public sealed partial class UIUpgrade
{
    public const int RestorePrice = 2000;

    private const int FirstPointPrice = 5000;
    private const int PointPriceRise = 500;

    public required SceneObject buySpWindow;
    public required Tween buySpTween;
    public required SceneObject buySpYesButton;
    public required SceneObject buySpNoButton;
    public required Label spNumLabel;
    public required Label spPriceLabel;

    public required SceneObject restoreSpButton;
    public required SceneObject restoreSpWindow;
    public required Tween restoreSpTween;
    public required SceneObject restoreSpYesButton;
    public required SceneObject restoreSpNoButton;

    /// <summary>
    /// Quoted by OfferPoints and charged on Yes, so the player pays the price that was shown.
    /// </summary>
    private int spNum;
    private int spPrice;

    public void OnClickBuySpYesButton(SceneObject? button)
    {
        if (Confirm(buySpWindow, spPrice))
        {
            GameData.SetSP(current, GameData.sp[current] + spNum);
            // Counts points, not purchases: buying three at once raises the next price by three
            // steps.
            GameData.SetSpTimePurchased(current, GameData.spTimePurchased[current] + spNum);
            Pay(spPrice);
        }
    }

    public void OnClickBuySpNoButton(SceneObject? button) => Close(buySpWindow);

    public void OnClickRestoreSpButton(SceneObject? button)
    {
        ButtonSound.Play();
        ScreenTransition.Overlay(restoreSpWindow, restoreSpTween, UIState.RestoreSP);
    }

    public void OnClickRestoreSpYesButton(SceneObject? button)
    {
        if (!Confirm(restoreSpWindow, RestorePrice))
        {
            return;
        }

        // Gives back points only; the cash spent on the skills stays spent. The count of points
        // bought is left alone too, so later points keep their raised price.
        foreach (SceneObject skill in Buttons.Where(skill => IsUnlocked(skill.Name)))
        {
            GameData.SetSP(current, GameData.sp[current] + Info(skill.Name).pointCost);
            SetUnlocked(skill.Name, false);
        }

        SkillManager.RestoreSp(current);
        Pay(RestorePrice);
        Platform.FlurrySend(GameData.flurrySkill, $"{current}", "RestoreSp");
    }

    public void OnClickRestoreSpNoButton(SceneObject? button) => Close(restoreSpWindow);

    protected override void OnUpdate()
    {
        // The back key acts as No. The handlers ignore their argument, so null will do.
        if (BackKey.TakeFor(UIState.RestoreSP))
        {
            OnClickRestoreSpNoButton(null);
        }
        else if (BackKey.TakeFor(UIState.BuySP))
        {
            OnClickBuySpNoButton(null);
        }
    }

    private static void Close(SceneObject dialog)
    {
        ButtonSound.Play();
        dialog.IsActive = false;
        UIManager.Pop();
    }

    /// <summary>Closes a dialog on Yes. Without more cash than the price, it leads to the coin shop instead.</summary>
    private static bool Confirm(SceneObject dialog, int price)
    {
        // Closing comes first, so that its Pop is done before the coin window can open.
        Close(dialog);
        bool canPay = GameData.coinNum > price;
        if (!canPay)
        {
            UIMain.Instance.OpenCoinWindow();
        }

        return canPay;
    }

    private void BindDialogs()
    {
        buySpYesButton.OnClick(OnClickBuySpYesButton);
        buySpNoButton.OnClick(OnClickBuySpNoButton);
        restoreSpButton.OnClick(OnClickRestoreSpButton);
        restoreSpYesButton.OnClick(OnClickRestoreSpYesButton);
        restoreSpNoButton.OnClick(OnClickRestoreSpNoButton);
    }

    /// <summary>Each point costs more than the last one bought for this monster.</summary>
    private void OfferPoints(int points)
    {
        spNum = points;
        // The range starts at the number already bought. With 2 bought and 3 wanted it yields 2, 3
        // and 4, so the price is 6000 + 6500 + 7000 = 19500.
        spPrice = Enumerable.Range(GameData.spTimePurchased[current], points)
            .Sum(bought => FirstPointPrice + PointPriceRise * bought);
        spNumLabel.Text = $"{spNum}";
        spPriceLabel.Text = $"$ {spPrice}";
        ScreenTransition.Overlay(buySpWindow, buySpTween, UIState.BuySP);
    }
}
