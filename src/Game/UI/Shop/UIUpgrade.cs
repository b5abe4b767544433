/*
 * Shows one monster's skill tree and sells its skills. Init takes the monster from uiMonster,
 * selects its first button and redraws; a click on a skill then only moves the selection. The buy
 * button leads either to BuySkill or, when points are short, to the dialog that sells them.
 * Changes to the tree end in Pay, which takes the cash and redraws through UpdateUI and
 * SetCurrentSkill. Init must come before the other calls, as they rely on the selected button.
 */
using Keelwick;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.UI.Shop;

/// <summary>The skill tree of the monster shown on the monster screen. A skill costs both cash and points.</summary>
public sealed partial class UIUpgrade : Component
{
    public const int SkillsPerMonster = 15;

    /// <summary>
    /// Indexed by lock state: 0 for locked, 1 for unlocked.
    /// </summary>
    private static readonly ImmutableArray<string> spriteName = ["ui_skill_locked", "ui_skill_unlocked"];
    private static readonly Color OutOfReach = new(0.62f, 0.62f, 0.62f);

    public required UIMonster uiMonster;

    /// <summary>Each monster's tree.</summary>
    public required SceneObject[] monsterWindow;

    /// <summary>Fifteen places for each monster, not all filled. A button is named after its skill's key.</summary>
    public required SceneObject?[] skillButton;

    /// <summary>The frame round the selected skill.</summary>
    public required SceneObject curSkillTrans;

    public required Label skillName;
    public required Label skillDetail;
    public required Label skillPrice;
    public required Button buyButton;
    public required SceneObject noticeGo;
    public required UIUpdateLabel spUpdateLabel;
    public required UIUpdateLabel coinUpdateLabel;

    /// <summary>
    /// Picks the monster's window, points, skill table and slice of buttons, and forms part of each
    /// saved key, so these must all use the same monster order.
    /// </summary>
    private int current;
    private SceneObject curSkillGo = null!;

    /// <summary>The screen has been filled anew: another selection, or a change to the tree.</summary>
    public event Action? Refreshed;

    /// <summary>The monster whose tree is shown.</summary>
    public int Current => current;

    public string curSkillName => curSkillGo.Name;

    public SkillInfo curSkillInfo => Info(curSkillName);

    /// <summary>
    /// Monster 2, for example, owns places 30 to 44. Empty places are null, and OfType drops them.
    /// </summary>
    private IEnumerable<SceneObject> Buttons =>
        skillButton.Skip(current * SkillsPerMonster).Take(SkillsPerMonster).OfType<SceneObject>();

    /// <summary>
    /// Missing points don't count against buying here, because the click handler offers to sell
    /// them.
    /// </summary>
    private bool CanBuy =>
        !IsUnlocked(curSkillName) && GameData.coinNum >= curSkillInfo.coinCost && IsAllPriorUnlocked(curSkillName);

    public void Init()
    {
        current = uiMonster.Current;
        for (int i = 0; i < monsterWindow.Length; i++)
        {
            monsterWindow[i].IsActive = i == current;
        }

        // Throws if the monster has no button at all, so each tree needs at least one filled
        // place.
        curSkillGo = Buttons.First();
        curSkillTrans.IsActive = true;
        UpdateUI();
    }

    public bool IsUnlocked(string skill) => DataManager.GetLockState(Key(skill));

    /// <summary>
    /// Both prior skills must be unlocked. An empty or null name means there is no such condition,
    /// so a skill with neither is open from the start.
    /// </summary>
    public bool IsAllPriorUnlocked(string skill) =>
        new[] { Info(skill).unlock1, Info(skill).unlock2 }
            .All(prior => string.IsNullOrEmpty(prior) || IsUnlocked(prior));

    public void OnClickSkillButton(SceneObject button)
    {
        ButtonSound.Play();
        curSkillGo = button;
        SetCurrentSkill();
    }

    public void OnClickBuyButton(SceneObject? button)
    {
        ButtonSound.Play();
        if (!CanBuy)
        {
            return;
        }

        // With a cost of 5 and 3 points in hand, 2 are offered. Buying them doesn't buy the skill:
        // the player has to press the buy button again.
        int missingPoints = curSkillInfo.pointCost - GameData.sp[current];
        if (missingPoints > 0)
        {
            OfferPoints(missingPoints);
        }
        else
        {
            BuySkill();
        }
    }

    protected override void OnCreate()
    {
        foreach (SceneObject? button in skillButton)
        {
            button?.OnClick(OnClickSkillButton);
        }

        buyButton.Owner.OnClick(OnClickBuyButton);
        BindDialogs();
    }

    /// <summary>
    /// The monster's number is appended, so a skill called "a" on monster 2 is kept under "a2" and
    /// trees may share skill names.
    /// </summary>
    private string Key(string skill) => $"{skill}{current}";

    private SkillInfo Info(string skill) => DataManager.skillDict[current][skill];

    /// <summary>
    /// Updates the table in memory and the stored preference together, so the two agree.
    /// </summary>
    private void SetUnlocked(string skill, bool state)
    {
        DataManager.unlockedDict[Key(skill)] = state;
        PlayerPrefs.SetBool(Key(skill), state);
    }

    /// <summary>Comes last in every purchase: paying writes the save file, and with it all that was bought.</summary>
    private void Pay(int cash)
    {
        GameData.SetCoin(GameData.coinNum - cash);
        UpdateUI();
    }

    private void BuySkill()
    {
        string key = Key(curSkillName);
        GameData.SetSP(current, GameData.sp[current] - curSkillInfo.pointCost);
        SetUnlocked(curSkillName, true);
        // While the guide stands at its buying step, the key of the skill bought is recorded for
        // it. This precedes Pay so that it is set before the save.
        if (!GameData.IsThirdNodeGuideFinished && UIGuideManager.Current == GuideSteps.Buy)
        {
            GameData.SetGuideSkillName(key);
        }

        Pay(curSkillInfo.coinCost);
        // Skills without an entry have no immediate effect. An effect runs after Pay, so it finds
        // the skill unlocked and the cash already taken.
        if (SkillManager.actionDict.TryGetValue(key, out Action? effect))
        {
            effect();
        }

        UIMain.Instance.IsReturnToStageFromUpgrade = true;
        Platform.FlurrySend(GameData.flurrySkill, $"{current}", curSkillName);
    }

    private void UpdateUI()
    {
        spUpdateLabel.UpdateUI(GameData.sp[current]);
        coinUpdateLabel.UpdateUI();
        // Each button needs a sprite of its own and a child named "Label", which shows the cost in
        // points. The grey tint depends on prior skills alone, not on cash or points.
        foreach (SceneObject button in Buttons)
        {
            Sprite socket = button.Require<Sprite>();
            socket.SpriteName = spriteName[IsUnlocked(button.Name) ? 1 : 0];
            socket.Color = IsAllPriorUnlocked(button.Name) ? Color.White : OutOfReach;
            button.Find("Label")!.Require<Label>().Text = $"{Info(button.Name).pointCost}";
        }

        SetCurrentSkill();
    }

    private void SetCurrentSkill()
    {
        // Dropping the world pose keeps the frame's local offset, so it moves to the newly
        // selected button.
        curSkillTrans.SetParent(curSkillGo, keepWorldPose: false);
        skillName.Text = curSkillInfo.skillName + ":";
        skillDetail.Text = curSkillInfo.skillDetail ?? "";
        skillPrice.Text = $"${curSkillInfo.coinCost}";
        // A skill already learnt needs no points, so the want of them is no news.
        noticeGo.IsActive = !IsUnlocked(curSkillName) && GameData.sp[current] < curSkillInfo.pointCost;
        buyButton.IsEnabled = CanBuy;
        // Raised last, so listeners find the labels and the buy button up to date.
        Refreshed?.Invoke();
    }
}
