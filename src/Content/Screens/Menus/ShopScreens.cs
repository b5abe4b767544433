/*
 * Builds the windows for buying coins, for the limited sale and for the daily reward. Each method
 * lays out its widgets, adds the controller that runs them (UICoin, UISale or UIBonus) and returns
 * the handles that callers need. Arrays tie the parts together by index: card, price and picture
 * share one index in the shop, as do day, well and reward in the bonus. The sale texts are
 * refreshed by an event, and the marker on the bonus day by a follower.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>The coin shop, the sale and the daily bonus.</summary>
internal static class ShopScreens
{
    /// <summary>
    /// The number of entries sets the number of cards, and the index picks the picture, pack_0 to
    /// pack_5. A seventh price would need a pack_6 and would start a third row at y -320.
    /// </summary>
    private static readonly string[] PackPrices = ["$ 1.99", "$ 4.99", "$ 9.99", "$ 19.99", "$ 49.99", "$ 99.99"];

    public static CoinParts BuildCoin(SceneObject parent)
    {
        var frame = new MenuFrame(parent, "Shop");
        // This is the shop itself, so the frame's button that leads to it is switched off.
        frame.Shop.IsActive = false;
        // Three cards to a row, by integer division: card 4 gets x (4 % 3 - 1) * 250 = 0 and y 72
        // - 1 * 196 = -124, the middle of the second row.
        SceneObject[] cards =
            [.. PackPrices.Select((_, i) => frame.Body.Card((i % 3 - 1) * 250, 72 - i / 3 * 196, 238, 186))];
        foreach ((int i, SceneObject card) in cards.Index())
        {
            // Dearer packs shine more: the opacity climbs from 0.2 for the first to 0.8 for the
            // sixth, and would pass 1 at the eighth.
            card.Rays(0, 8, 150, Palette.Gold.WithAlpha(0.2f + 0.12f * i));
            card.Art($"pack_{i}", 0, 8, 120, 90);
        }

        frame.Window.Add(new UICoin
        {
            coinPriceLabel = [.. cards.Select(card => card.Heading("", 0, 68, 200).Tinted(Palette.Gold))],
            coinBuyButton = [.. cards.Zip(
                PackPrices, (card, price) => new MenuButton(card, price, 0, -60, 170, 46, Palette.Go).Owner)],
        });
        return new CoinParts
        {
            coinWindow = frame.Window,
            coinTween = frame.Tweens,
            coinReturnButton = frame.Title("CASH SHOP"),
            coinSettingButton = frame.Settings,
        };
    }

    public static SaleParts BuildSale(SceneObject parent)
    {
        var dialog = new Dialog(parent, "LIMITED SALE", 640, 370, hasBackdrop: true);
        SceneObject card = dialog.Card;
        Sprite background = card.Art("ui_sale_di1", -156, -12, 296, 314);
        Picture burst = card.At("Burst", -156, -12).Add(new Picture { Size = new Vector2(290) });
        Picture monster = card.At("Monster", -156, -12).Add(new Picture { Size = new Vector2(240) });
        Label name = card.Heading("", 154, 116, 280, 36).Tinted(Palette.Gold);
        card.Line("unlocked at once, with", 154, 80, 280);
        Label points = card.Heading("", 124, 24, 176, 26, Side.Left);
        card.Line("Offer ends in", 140, -56, 120, 17, Side.Right);
        MenuButton buy = MenuButton.Main(card, "BUY", 154, -126, 260);
        UISale sale = dialog.Window.Add(new UISale
        {
            bgSprite = background,
            saleUITexture = burst,
            monsterUITexture = monster,
            skillUITexture = card.At("Points", 66, 24).Add(new Picture { Size = new Vector2(99, 81) }),
            dollarSprite = [buy.Face.Art("ui_sale_dollar1", -96, 0, 36)],
            timeLeftLabel = card.Heading("", 150, -56, 130, 26, Side.Left),
            buyButton = buy.Button,
            buyLabel = buy.Label,
        });
        // The two lists are offset differently. Pack 0 shows monsterName[1], so the first monster
        // is not among those on sale, while its points come from coinNum at FirstProduct. The
        // handler is attached before the sale is returned, so callers cannot show a pack without
        // it.
        sale.PackShown += pack =>
        {
            name.Text = UISelection.monsterName[pack + 1];
            points.Text = $"{Platform.coinNum[UISale.FirstProduct + pack]} skill points";
        };
        return new SaleParts
        {
            saleWindow = dialog.Window,
            saleTween = dialog.Tween,
            saleController = sale,
            saleReturnButton = dialog.CloseButton(),
        };
    }

    public static (SceneObject Window, UIBonus Controller) BuildBonus(SceneObject parent)
    {
        var dialog = new Dialog(parent, "DAILY BONUS", 760, 330, hasBackdrop: true);
        SceneObject card = dialog.Card;
        card.Line("Come back every day for a new reward.", 0, 114, 500);
        // Day index 3 lies at x 0, so the row is centred for seven rewards, from -312 to 312.
        // Another number of rewards needs another offset.
        SceneObject[] days = [.. UIBonus.reward.Select((_, day) => card.Well((day - 3) * 104, 6, 98, 164))];
        SceneObject gift = days[UIBonus.GiftDay].At("Monster");
        gift.Art("ui_sale_m1", 0, 4, 84);
        gift.Heading("Monster", 0, -56, 88, 20).Tinted(Palette.Gold);
        foreach ((int day, SceneObject well) in days.Index())
        {
            well.Name = $"{day}";
            well.Heading($"DAY {day + 1}", 0, 60, 88, 19);
            SceneObject cash = well.At("Cash");
            // The picture grows with the square root of the reward: below 600 gives pack_0, 600
            // gives pack_1, 2400 gives pack_2, and 15000 or more stays at pack_5, the last
            // picture.
            cash.Art($"pack_{Math.Min(5, (int)MathF.Sqrt(UIBonus.reward[day] / 600f))}", 0, 2, 88, 66);
            cash.Heading($"$ {UIBonus.reward[day]}", 0, -56, 88, 20).Tinted(Palette.Gold);
            well.Well(0, 0, 98, 164).Require<Sprite>().Named("Got").Owner.Art("icon_check", 0, 0, 60);
        }

        MenuButton claim = MenuButton.Main(card, "CLAIM", 0, -120, 220);
        // Has to follow the loop, which makes the Cash object looked up here. The gift day holds
        // both a monster and cash, and UIBonus gets both.
        UIBonus bonus = card.Add(new UIBonus
        {
            claimButton = claim,
            claimLabel = claim.Label,
            day3Monster = gift,
            day3Gold = days[UIBonus.GiftDay].Find("Cash")!,
        });
        Sprite today = card.Sliced("ui_skill_cur", 0, 6, 108, 174);
        today.Border = 24;
        // With no day on offer the marker turns transparent and rests on day 0, which keeps the
        // index valid.
        card.Add(new Follower(() =>
        {
            today.Alpha = bonus.DayOnOffer is null ? 0 : 1;
            today.Owner.LocalPosition = days[bonus.DayOnOffer ?? 0].LocalPosition;
        }));
        return (dialog.Window, bonus);
    }
}
