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
        Platform.Billing(index);
    }

    protected override void OnFirstFrame()
    {
        foreach ((int index, SceneObject button) in coinBuyButton.Index())
        {
            button.OnClick(_ => BuyCoin(index));
            coinPriceLabel[index].Text = $"$ {Platform.coinNum[index]}";
        }
    }
}
