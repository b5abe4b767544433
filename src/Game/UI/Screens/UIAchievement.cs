/*
 * Shows the selected monster's achievements as rows and pays out the finished ones. The rows
 * follow the sorted list in GameData.achievementProgress, so a row's position says nothing about
 * which achievement it holds; entry.No does, and it indexes the tables in the other part of the
 * class. A claim is recorded, the list sorted again, the reward paid, and then the rows, the badge
 * flag and the save are brought up to date.
 */
using System.Globalization;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The achievements screen: a carousel of the monsters, each with ten rewards to claim.</summary>
public sealed partial class UIAchievement : UISelection
{
    private const string CLAIM_STR = "CLAIM";
    private const string CLAIMED_STR = "CLAIMED";

    public required Label nameLabel;
    public required ScrollView achievementItemScrollView;
    public required AchievementRow[] rows;

    /// <summary>Sorts a monster's list, nearest to a reward first and claimed last, and stores it.</summary>
    public static void RefreshSequence(int monster)
    {
        Algorithm.BubbleSort(GameData.achievementProgress[monster]);
        GameData.SetAchievement(monster);
    }

    /// <summary>
    /// One claimable entry of one monster is enough. This sets only the stored flag; the badge
    /// itself changes when Notify is next called.
    /// </summary>
    public static void UpdateAchievementNotify() =>
        UIAchievementNotify.IsNotify = GameData.achievementProgress.Any(entries => entries.Any(CanClaim));

    public override void Init(bool isResetIndex, int target)
    {
        // Comes before the base sets the selection up, so that rows filled from then on find the
        // online time already updated.
        GameController.UpdateOnlineTime(GameController.current, false);
        base.Init(isResetIndex, target);
    }

    /// <param name="row">A position in the shown list, not an achievement number.</param>
    public void OnClickClaimButton(int row)
    {
        AchievementProgress entry = GameData.achievementProgress[Current][row];
        if (!CanClaim(entry))
        {
            return;
        }

        // Cash is saved the moment it is paid, so the claim is recorded first.
        GameData.SetAchievementClaim(Current, row, true);
        // Sorting must wait until the claim is stored, because row is a position in the old order.
        // The entry is an object reference, so entry.No still names the claimed achievement
        // afterwards.
        RefreshSequence(Current);
        // For monster 0, achievement 0 pays 200 cash, while achievement 3 has a reward of 1 and so
        // pays a skill point.
        int reward = achievementThreshold[Current][entry.No, 1];
        if (reward == SkillPointReward)
        {
            GameData.SetSP(Current, GameData.sp[Current] + 1);
        }
        else
        {
            GameData.SetCoin(GameData.coinNum + reward);
            Platform.Instance.UpdateUI();
        }

        Platform.FlurrySend(
            GameData.flurryLevel,
            GameController.monsterName[GameData.current] + GameData.flurryLevelAchieve,
            $"{entry.No}");
        // The sort may have moved several entries, so the whole list is drawn again and not just
        // the clicked row.
        UpdateDetail();
        UpdateAchievementNotify();
        GameData.SaveData();
    }

    public void OnClickClaim0Button(SceneObject? button) => OnClickClaimButton(0);

    public void OnClickClaim1Button(SceneObject? button) => OnClickClaimButton(1);

    public void OnClickClaim2Button(SceneObject? button) => OnClickClaimButton(2);

    public void OnClickClaim3Button(SceneObject? button) => OnClickClaimButton(3);

    public void OnClickClaim4Button(SceneObject? button) => OnClickClaimButton(4);

    public void OnClickClaim5Button(SceneObject? button) => OnClickClaimButton(5);

    public void OnClickClaim6Button(SceneObject? button) => OnClickClaimButton(6);

    public void OnClickClaim7Button(SceneObject? button) => OnClickClaimButton(7);

    public void OnClickClaim8Button(SceneObject? button) => OnClickClaimButton(8);

    public void OnClickClaim9Button(SceneObject? button) => OnClickClaimButton(9);

    protected override void OnCreate()
    {
        base.OnCreate();
        // A handler's place here is the row it claims, so the order must match the numbers. An
        // eleventh row would have no handler and the lookup would throw.
        Action<SceneObject?>[] handlers =
        [
            OnClickClaim0Button, OnClickClaim1Button, OnClickClaim2Button, OnClickClaim3Button, OnClickClaim4Button,
            OnClickClaim5Button, OnClickClaim6Button, OnClickClaim7Button, OnClickClaim8Button, OnClickClaim9Button,
        ];
        foreach ((int index, AchievementRow row) in rows.Index())
        {
            row.claimButton.Owner.OnClick(handlers[index]);
        }
    }

    protected override void UpdateDetail()
    {
        nameLabel.Text = monsterName[Current];
        FixedGrid<int> table = achievementThreshold[Current];
        // Pairs widgets with entries by position and stops at the shorter of the two. If monster 0
        // has achievement 6 on top, the first row reads "Gain 500 cash in 1 round." with a reward
        // of 500.
        foreach ((AchievementRow row, AchievementProgress entry) in rows.Zip(GameData.achievementProgress[Current]))
        {
            (int threshold, int reward) = (table[entry.No, 0], table[entry.No, 1]);
            row.claimButton.IsEnabled = CanClaim(entry);
            row.claimLabel.Text = entry.Claimed ? CLAIMED_STR : CLAIM_STR;
            row.progress.Value = entry.Progress;
            // The last two descriptions have no placeholder, so their threshold is not shown.
            row.description.Text =
                string.Format(CultureInfo.InvariantCulture, achievementDescription[entry.No], threshold);
            row.logo.SpriteName = spriteName[entry.No];
            row.rewardLabel.Text = $"{reward}";
            row.rewardSprite.SpriteName = rewardSpriteName[reward == SkillPointReward ? 1 : 0];
        }
    }

    protected override void OnDragFinished() => achievementItemScrollView.ResetPosition();

    /// <summary>
    /// Progress is complete from 1 upwards. A claimed entry is refused until Claimed is cleared, as
    /// the daily renewal does.
    /// </summary>
    private static bool CanClaim(AchievementProgress entry) => entry is { Progress: >= 1, Claimed: false };
}
