/*
 * Turns a press on a pack's button into a billing request for that pack's index. The first frame
 * attaches one handler to each button and fills in its price label. Nothing is credited here: the
 * press only asks the host.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Shop;

/// <summary>The coin shop's six packs of cash. The host sells them and answers to <see cref="Platform"/>.</summary>
public sealed class UICoin : Component
{
    public required SceneObject[] coinBuyButton;
    public required Label[] coinPriceLabel;

    public static void BuyCoin(int index)
    {
        ButtonSound.Play();
        // The index doubles as the host's product number. These packs use 0 to 5, and the sale's
        // packs follow from UISale.FirstProduct, 6.
        Platform.Billing(index);
    }

    public static void OnClickCoinBuyZeroButton(SceneObject? button) => BuyCoin(0);

    public static void OnClickCoinBuyOneButton(SceneObject? button) => BuyCoin(1);

    public static void OnClickCoinBuyTwoButton(SceneObject? button) => BuyCoin(2);

    public static void OnClickCoinBuyThreeButton(SceneObject? button) => BuyCoin(3);

    public static void OnClickCoinBuyFourButton(SceneObject? button) => BuyCoin(4);

    public static void OnClickCoinBuyFiveButton(SceneObject? button) => BuyCoin(5);

    protected override void OnFirstFrame()
    {
        // Order matters: a handler's place must match its button, label and price, and a seventh
        // button would find no handler.
        Action<SceneObject?>[] handlers =
        [
            OnClickCoinBuyZeroButton, OnClickCoinBuyOneButton, OnClickCoinBuyTwoButton,
            OnClickCoinBuyThreeButton, OnClickCoinBuyFourButton, OnClickCoinBuyFiveButton,
        ];
        foreach ((int index, SceneObject button) in coinBuyButton.Index())
        {
            button.OnClick(handlers[index]);
            coinPriceLabel[index].Text = $"$ {Platform.coinNum[index]}";
        }
    }
}
