using System.Globalization;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>Writes a saved number on the label of the same object whenever it is shown or asked to.</summary>
public sealed class UIUpdateLabel : Component
{
    public UIType uiType;

    /// <summary>The owner writes the text, so showing the label leaves it alone.</summary>
    public bool isSpecial;

    /// <summary>For a label that may be shown before anything else has loaded the saved data.</summary>
    public bool isInitData;

    private Label label = null!;

    public void UpdateUI()
    {
        switch (uiType)
        {
            case UIType.Coin:
                UpdateUI(GameData.coinNum);
                break;
            case UIType.Sp:
                UpdateUI(GameData.sp[GameData.current]);
                break;
            case UIType.Star:
                UpdateUI(GameData.stageStar);
                break;
        }
    }

    public void UpdateUI(int number) => label.Text = number.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate() => label = Owner.Require<Label>();

    protected override void OnEnable()
    {
        if (isSpecial)
        {
            return;
        }

        if (isInitData)
        {
            GameData.LoadData();
        }

        UpdateUI();
    }
}
