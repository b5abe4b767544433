/*
 * Shows one monster at a time from the carousel that UISelection provides, with its stats and
 * either a price or an upgrade label. UISelection supplies Current, and the overrides here fill in
 * the texts for it. UIMain calls BuyMonster when the button is pressed on a locked monster; the
 * purchase changes GameData first and then refreshes the button and the coin label from it. The
 * tutorial can force the first monster and stop the dragging.
 */
using System.Globalization;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The monster screen: each monster's level and strength, and its price while it is locked.</summary>
public sealed class UIMonster : UISelection
{
    private const string UPGRADE_STR = "UPGRADE";
    /// <summary>
    /// The smallest fury bonus, 5%, at which UpdateDetail also shows the extra. It is compared with
    /// the bonus itself.
    /// </summary>
    private const float SmallestFuryExtra = 0.05f;

    /// <summary>
    /// Indexed by monster, in the same order as GameData's locks and levels, so a new monster needs
    /// an entry here.
    /// </summary>
    public static readonly ImmutableArray<int> price = [5000, 18000, 96000, 180000];

    /// <summary>Set by the tutorial, to open the screen on the first monster.</summary>
    public static bool isGuiding
    {
        get => Kept.isGuiding;
        set => Kept.isGuiding = value;
    }

    public required Label buyLabel;
    public required Label nameLabel;
    public required Label lvLabel;
    public required ProgressBar expProgressBar;
    public required Label hpLabel;
    public required Label atkLabel;
    public required Label furyBonusLabel;
    public required Label skillPointLabel;
    public required SceneObject maxLvGo;
    public required UIUpdateLabel coinUpdateLabel;
    public required SceneObject spTip;

    public override void Init(bool isResetIndex, int target)
    {
        base.Init(isResetIndex, target);
        SetActiveTip(!UIGuideManager.IsGuiding && UIGameOver.IsSpTip);
    }

    /// <summary>Buys the shown monster, or opens the coin shop when cash is short.</summary>
    public void BuyMonster()
    {
        // An unlocked monster is never charged again.
        if (!GameData.GetLock(Current))
        {
            return;
        }

        // Having exactly the price is enough: 5000 cash buys the first monster and leaves 0.
        if (GameData.coinNum < price[Current])
        {
            UIMain.Instance.OpenCoinWindow();
            return;
        }

        // The lock has to be cleared before UpdateButton, which reads it to replace the price with
        // the upgrade label.
        GameData.SetLock(Current, false);
        GameData.SetCoin(GameData.coinNum - price[Current]);
        UpdateButton();
        coinUpdateLabel.UpdateUI();
        UIViewportSelection.Instance.PlayIdleLongAnim(Current);
        Platform.FlurrySend(GameData.flurryStore, GameData.flurryStoreMonster, GameController.monsterName[Current]);
    }

    /// <summary>Holds the carousel still while the tutorial points at the upgrade button.</summary>
    public void InitMonsterView() =>
        EnableScrollViewDrag(GameData.IsThirdNodeGuideFinished || UIGuideManager.Current != GuideSteps.Upgrade);

    public void EnableScrollViewDrag(bool state) => TouchArea.Of(monsterTrans[0]).Enabled = state;

    public void SetActiveTip(bool state) => spTip.IsActive = state;

    /// <summary>
    /// Until the third guide is finished, isGuiding overrides the usual choice and opens on index
    /// 0.
    /// </summary>
    protected override int OpeningIndex(bool isResetIndex) =>
        isGuiding && !GameData.IsThirdNodeGuideFinished ? 0 : base.OpeningIndex(isResetIndex);

    protected override void UpdateButton()
    {
        base.UpdateButton();
        buyLabel.Text = GameData.GetLock(Current) ? $"$ {price[Current]}" : UPGRADE_STR;
    }

    protected override void UpdateDetail()
    {
        int level = GameData.level[Current];
        int topLevel = GameController.maxLevel[Current];
        nameLabel.Text = monsterName[Current];
        maxLvGo.IsActive = level >= topLevel;
        lvLabel.Text = $"{level}";
        // The index is capped at the last level's entry: with a top level of 10, level 10 reads
        // entry 9, while level 3 reads entry 3. The cast keeps the fraction.
        expProgressBar.Value = (float)GameData.exp[Current] / GameController.levelExp[Math.Min(level, topLevel - 1)];
        hpLabel.Text = WithExtra(SkillManager.hp[Current], SkillManager.hpExtra[Current]);
        atkLabel.Text = WithExtra(SkillManager.attack[Current], SkillManager.attackExtra[Current]);
        skillPointLabel.Text = $"[00FF00]{GameData.sp[Current]}";

        float fury = SkillManager.furyBonus[Current];
        // The pattern covers both monsters before the threshold applies. A bonus of 0.2 with an
        // extra of 0.05 reads 20% followed by +5 % in green; other monsters show only 20%.
        furyBonusLabel.Text = Current is MonsterIndex.VeziRire or MonsterIndex.Vidireva && fury >= SmallestFuryExtra
            ? $"{Number(fury * 100)}%([00FF00]+{Number(SkillManager.furyBonusExtra[Current] * 100)} %[FFFFFF])"
            : $"{Number(fury * 100)}%";
    }

    protected override void OnDragFinished()
    {
        // Dragging to a monster other than GameController.current dismisses the tip, both the
        // stored flag and the label on screen.
        if (UIGameOver.IsSpTip && Current != GameController.current)
        {
            UIGameOver.SetSpTip(false);
            SetActiveTip(false);
        }
    }

    /// <summary>
    /// Seven digits round off float noise, and the invariant culture keeps a decimal point in every
    /// language.
    /// </summary>
    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// 120 with an extra of 15 gives 120([00FF00]+15[FFFFFF]); an extra of zero or less gives plain
    /// 120.
    /// </summary>
    private static string WithExtra(float value, float extra) =>
        extra > 0 ? $"{Number(value)}([00FF00]+{Number(extra)}[FFFFFF])" : Number(value);

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public bool isGuiding;
    }
}
