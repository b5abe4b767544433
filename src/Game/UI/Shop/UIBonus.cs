/*
 * Shows which days of the week are taken and pays out the one on offer. Init takes the day from
 * the host and sets the ticks, the day-three picture and the button's label. The button then
 * claims once, and its next press closes the window, telling UIMain whether a monster was won.
 * Days count from 0 throughout.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Shop;

/// <summary>The daily bonus: a week of rewards, counted by the host. The third day gives a monster.</summary>
public sealed class UIBonus : Component
{
    public const int maxNum = 7;
    public const int GiftDay = 2;
    public const int GiftMonster = 1;

    private const int NothingToClaim = -1;

    public static readonly ImmutableArray<int> reward = [200, 2500, 10000, 1500, 2000, 2500, 20000];

    private static readonly ImmutableArray<string> claimStr = ["CLAIM", "CLOSE"];

    public required SceneObject claimButton;
    public required Label claimLabel;
    public required SceneObject day3Monster;
    public required SceneObject day3Gold;

    private SceneObject[] claimedGo = [];
    private int bonusDay = NothingToClaim;
    private bool isCanClaim;
    private bool isGotMonster;

    public static bool IsClaimable => Platform.GetBonusDayCount() != NothingToClaim;

    /// <summary>The day whose reward the button would give now, if any.</summary>
    public int? DayOnOffer => isCanClaim ? bonusDay : null;

    public void Init()
    {
        isGotMonster = false;
        bonusDay = Platform.GetBonusDayCount();
        SetCanClaim(bonusDay != NothingToClaim);
        // The picture matches what Claim will give: the monster while it is locked, coins once it
        // is owned.
        day3Monster.IsActive = GameData.GetLock(GiftMonster);
        day3Gold.IsActive = !day3Monster.IsActive;

        // With a clock to go by, having nothing to claim means that today's has been taken too.
        int marked = isCanClaim
            ? bonusDay
            : Platform.GetBonusAlreadyGet() % maxNum + (Platform.GetServerTime() == -1 ? 0 : 1);
        // Days before the mark are ticked. With day 3 on offer, 0 to 2 are; with nothing on offer,
        // a count of 9 and a known server time, 9 % 7 + 1 = 3 ticks the same three.
        for (int day = 0; day < maxNum; day++)
        {
            claimedGo[day].IsActive = day < marked;
        }
    }

    /// <summary>The window's one button claims first, and closes after that.</summary>
    public void OnClickClaimButton(SceneObject? button)
    {
        ButtonSound.Play();
        if (isCanClaim)
        {
            Claim();
        }
        else
        {
            UIMain.Instance.CloseBonusWindow(isGotMonster);
        }
    }

    protected override void OnCreate()
    {
        claimedGo = [.. Enumerable.Range(0, maxNum).Select(day => Owner.Find($"{day}/Got")!)];
        claimButton.OnClick(OnClickClaimButton);
    }

    private void SetCanClaim(bool state)
    {
        isCanClaim = state;
        claimLabel.Text = claimStr[state ? 0 : 1];
    }

    private void Claim()
    {
        // Cleared before paying, so another press closes the window instead of claiming twice.
        // bonusDay keeps its value for the steps below.
        SetCanClaim(false);
        Platform.SetBonusDay();
        // The lock must be read before it is opened below. If the monster is already owned, day 2
        // falls through to its 10000 coins.
        isGotMonster = bonusDay == GiftDay && GameData.GetLock(GiftMonster);
        if (isGotMonster)
        {
            GameData.SetLock(GiftMonster, false);
            GameData.SaveData();
        }
        else
        {
            GameData.SetCoin(GameData.coinNum + reward[bonusDay]);
        }

        Platform.FlurrySend(
            GameData.flurryDailyBonus, GameData.flurryDailyBonus, isGotMonster ? "vidireva" : $"{bonusDay}");
        claimedGo[bonusDay].IsActive = true;
    }
}
