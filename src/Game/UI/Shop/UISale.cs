using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Shop;

/// <summary>The limited-time sale: three packs of a monster and skill points, each on offer for two days.</summary>
public sealed partial class UISale : Component
{
    /// <summary>The billing index of the first pack; the cash packs come before it.</summary>
    public const int FirstProduct = 6;

    private const string purchasedTag = "Purchased";
    private const float maxTime = 1;

    private static readonly ImmutableArray<string> price = ["$ 4.99", "$ 9.99", "$ 19.99"];

    public required Button buyButton;
    public required Label buyLabel;
    public required Label timeLeftLabel;
    public required Sprite bgSprite;
    public required Sprite[] dollarSprite;
    public required Picture saleUITexture;
    public required Picture skillUITexture;
    public required Picture monsterUITexture;

    private float countTime;

    /// <summary>Told the pack whenever the window is filled with one.</summary>
    public event Action<int>? PackShown;

    /// <summary>The pack that the window shows, which is the one its button sells.</summary>
    public int ShownPack { get; private set; } = -1;

    /// <summary>Brings the offer up to date with the monsters owned, and shows it.</summary>
    public void LoadTexture()
    {
        SkipOwnedPacks();
        if (!GameData.IsSaleEnd && ShownPack != current)
        {
            UpdateTexture();
            UpdateUI();
        }
    }

    public void UpdateTexture()
    {
        ShownPack = current;
        int number = current + 1;
        bgSprite.SpriteName = $"ui_sale_di{number}";
        Array.ForEach(dollarSprite, sprite => sprite.SpriteName = $"ui_sale_dollar{number}");
        saleUITexture.Texture = Resources.Load<Artwork>($"UITexture/ui_sale{number}");
        skillUITexture.Texture = Resources.Load<Artwork>($"UITexture/ui_sale_skill{number}");
        monsterUITexture.Texture = Resources.Load<Artwork>($"UITexture/ui_sale_m{number}");
        PackShown?.Invoke(current);
    }

    public void UpdateUI()
    {
        if (!GameData.IsSaleEnd)
        {
            buyLabel.Text = isPurchased[current] ? purchasedTag : price[current];
            buyButton.IsEnabled = !isPurchased[current];
        }
    }

    public void OnClickBuyButton(SceneObject? button)
    {
        ButtonSound.Play();
        UpdateIndex();
        if (ShownPack == current && !isPurchased[current])
        {
            buyButton.IsEnabled = false;
            Platform.Billing(FirstProduct + ShownPack);
            Platform.FlurrySend(GameData.flurryLTO, GameData.flurryLTOPurchase, $"{ShownPack}");
        }
    }

    protected override void OnCreate()
    {
        buyButton.Owner.OnClick(OnClickBuyButton);
        LoadPacks();
        LoadTexture();
    }

    protected override void OnEnable()
    {
        countTime = maxTime;
        UpdateUI();
    }

    protected override void OnUpdate()
    {
        countTime += Time.Delta;
        if (countTime >= maxTime)
        {
            countTime = 0;
            UpdateIndex();
            timeLeftLabel.Text = FormatString.GetClockFormatTime(GameData.IsSaleEnd ? 0 : GetTimeLeft(), true);
        }

        // While the window is on its way out after a purchase, it goes on showing what was bought.
        if (ShownPack == current || UIManager.Peek() != UIState.Sale)
        {
            return;
        }

        if (GameData.IsSaleEnd)
        {
            UIMain.Instance.CloseSaleWindow();
        }
        else
        {
            LoadTexture();
        }
    }
}
