/*
 * Opens and closes the limited-time sale over home, the monster screen or a round's result, and
 * clears it away when it has ended. RefreshSale is the gate: it updates the offer, destroys an
 * expired one and reports whether one is left, and both the button and the automatic offers pass
 * through it. Once the sale field is null it stays null here, so code that uses it checks first.
 */
using System.Diagnostics.CodeAnalysis;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Game.UI.Screens;

// The limited-time sale's window, and when it opens by itself.
public sealed partial class UIMain
{
    public void OnClickSaleButton(SceneObject? button)
    {
        // RefreshSale goes first because it can set sale to null; when it returns true, sale is
        // known to be non-null below.
        if (!RefreshSale() || UIManager.Peek() is not (UIState.Home or UIState.Monster or UIState.GameOver))
        {
            return;
        }

        // Held in a local, so the callbacks keep working on these parts even if the field is
        // cleared meanwhile.
        SaleParts offer = sale;
        ButtonSound.Play();
        Platform.HideFeatureView();
        switch (UIManager.Peek())
        {
            case UIState.Monster:
                ScreenTransition.Switch(monster, offer, null, () => UIManager.Push(UIState.Sale));
                break;
            case UIState.Home:
                ScreenTransition.Leave(home, () => EnterSale(offer));
                break;
            // Only GameOver reaches this case, after the check above; the window opens over the
            // result without leaving it.
            default:
                EnterSale(offer);
                break;
        }
    }

    public void OnClickSaleReturnButton(SceneObject? button) => CloseSaleWindow();

    /// <summary>Does nothing unless the sale window is on top.</summary>
    public void CloseSaleWindow()
    {
        if (sale is not { } offer || UIManager.Peek() != UIState.Sale)
        {
            return;
        }

        ButtonSound.Play();
        // Popped first, so that Peek names the screen the sale was opened over.
        UIManager.Pop();
        switch (UIManager.Peek())
        {
            case UIState.Monster:
                ScreenTransition.Switch(offer, monster, ShowMonstersAgain, null);
                break;
            case UIState.Home:
                ScreenTransition.Switch(offer, home, ShowHome, () => RefreshSale());
                break;
            default:
                ScreenTransition.Leave(offer, () => ScreenTransition.Arrive(() =>
                {
                    // Must come before RefreshSale: DestroySaleButton skips an active window, so
                    // an expired sale would otherwise stay.
                    offer.saleWindow.IsActive = false;
                    GameController.EnableEscape(false);
                    RefreshSale();
                    Platform.ShowFeatureView();
                }));
                break;
        }
    }

    /// <summary>Removes the sale's buttons and window once it is over, but not from under an open window.</summary>
    public void DestroySaleButton()
    {
        if (GameData.IsSaleEnd && sale is { saleWindow.IsActive: false })
        {
            home.saleButton.Destroy();
            gameOver.gameOverSaleButton.Destroy();
            sale.saleWindow.Destroy();
            sale = null;
        }
    }

    private static void EnterSale(SaleParts offer) =>
        ScreenTransition.Enter(offer, null, () => UIManager.Push(UIState.Sale));

    /// <summary>Brings the offer up to date. Returns whether there still is one.</summary>
    [MemberNotNullWhen(true, nameof(sale))]
    private bool RefreshSale()
    {
        if (!GameData.IsSaleEnd)
        {
            UISale.UpdateIndex();
            sale?.saleController.LoadTexture();
        }

        DestroySaleButton();
        return sale is not null && !GameData.IsSaleEnd;
    }

    private void OfferSaleAtHome()
    {
        // The pop-up rule is asked only when an offer exists. The handler ignores its button
        // argument, so null is fine.
        if (RefreshSale() && UISalePop.Instance.IsPopOnMain())
        {
            OnClickSaleButton(null);
        }
    }

    private void OfferSaleInStore()
    {
        if (RefreshSale() && UISalePop.Instance.IsPopOnStore())
        {
            OnClickSaleButton(null);
        }
    }
}
