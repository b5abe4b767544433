/*
 * Connects the game to its host and pays out what the player bought or earned. OnCreate adopts the
 * host and then starts billing, and the first frame sends a report on the processor if none was
 * sent before. OnPurchaseSuccess turns a product id into cash or a sale pack, and
 * VideoAdsClosedCallBack adds the video reward; both notify the player and refresh the labels. The
 * host is held in per-world state, through which the static calls reach it.
 */
using System.Globalization;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.Core.Host;

/// <summary>The only place that talks to the host, and where its purchases and rewards are paid out.</summary>
public sealed partial class Platform : Singleton<Platform>
{
    /// <summary>Products before this one are cash; it and those after it are the packs of monsters 1 to 3.</summary>
    public const int FirstSalePack = 6;

    public const int VideoReward = 200;

    private const int NoticeFontSize = 22;
    private const float VideoNoticeDelay = 0.1f;

    /// <summary>
    /// A product's place here is its number, which also indexes coinNum, so the two lists must keep
    /// the same order and length. For example, "sale_999" is product 7 and gives coinNum[7], 12
    /// skill points.
    /// </summary>
    public static readonly ImmutableArray<string> coinSku =
    [
        "money_199", "money_499", "money_999", "money_1999", "money_4999", "money_9999",
        "sale_499", "sale_999", "sale_1999",
    ];

    /// <summary>What each product gives: cash, or skill points for a sale pack.</summary>
    public static readonly ImmutableArray<int> coinNum = [5000, 13000, 30000, 65000, 170000, 350000, 8, 12, 16];

    private static IHost? currentActivity
    {
        get => Kept.currentActivity;
        set => Kept.currentActivity = value;
    }

    /// <summary>
    /// A null id or one not in coinSku gives -1, which meets neither condition, so nothing is paid
    /// or announced.
    /// </summary>
    public void OnPurchaseSuccess(string? id)
    {
        int product = id is null ? -1 : coinSku.IndexOf(id);
        if (product >= FirstSalePack)
        {
            DeliverSalePack(product);
        }
        else if (product >= 0)
        {
            GameData.SetCoin(GameData.coinNum + coinNum[product]);
            AnnouncePurchase();
            FlurrySend(GameData.flurryStore, GameData.flurryStoreCash, coinSku[product]);
        }
    }

    /// <summary>
    /// The reward does not depend on adsType, which only goes to the log. Cash and labels change at
    /// once, while the notice waits for VideoNoticeDelay.
    /// </summary>
    public void VideoAdsClosedCallBack(string adsType)
    {
        Log.Info("video ads callback : " + adsType);
        UIMain.Instance.FinishAd();
        GameData.SetCoin(GameData.coinNum + VideoReward);
        CallAfter(VideoNoticeDelay, ShowVideoNotify);
        UpdateUI();
    }

    public void ShowVideoNotify()
    {
        CancelDelayedCalls();
        UINotifyManager.Instance.Notify("Get video reward !", NoticeFontSize, true);
    }

    /// <summary>Refreshes every label that shows cash, skill points or stars.</summary>
    public void UpdateUI() => World.Current.Scene.FindAll<UIUpdateLabel>().ForEach(label => label.UpdateUI());

    protected override void OnCreate()
    {
        base.OnCreate();
        // A host already kept for this world is not replaced. If Device.Host is of another type,
        // the cast gives null without throwing and the static calls use their fallbacks.
        if (currentActivity is null)
        {
            currentActivity = Device.Host as IHost;
            Log.Info($"init>>><><>  {Device.IsDebugBuild}");
        }

        // Must follow the adoption above: CreateBilling goes through currentActivity and would do
        // nothing while that is null.
        CreateBilling();
    }

    protected override void OnFirstFrame()
    {
        // The flag is set and saved even when ReportDevice had nothing to send, so an unknown
        // processor is not examined again at the next launch.
        if (!GameData.IsArchitectureCollected)
        {
            ReportDevice();
            GameData.SetArchitectureInfo();
        }
    }

    private static void ReportDevice()
    {
        string cpu = GetCpuType();
        // Level 9 is the first to count as "GE9"; 8 and below are "LT9".
        string apiLevel = GetApiLevel() > 8 ? "GE9" : "LT9";
        if (cpu.Contains("armv7"))
        {
            FlurrySend("CPUT_TYPE", "ARM", "v7");
            FlurrySend("CPU_TYPE", "ARMv7", cpu.Contains("neon") ? "NEON" : "non-NEON");
            FlurrySend("API_LEVEL", "ARMv7", apiLevel);
        }
        else if (cpu.Contains("armv6"))
        {
            FlurrySend("CPUT_TYPE", "ARM", "v6");
            FlurrySend("API_LEVEL", "ARMv6", apiLevel);
        }
    }

    /// <summary>
    /// Packs count from 0 and monsters from 1, as monster 0 is in no pack. Product 8, for example,
    /// is pack 2: it unlocks monster 3 and adds 16 skill points to those still unspent.
    /// </summary>
    private void DeliverSalePack(int product)
    {
        int pack = product - FirstSalePack;
        int monster = pack + 1;
        GameData.SetLock(monster, false);
        GameData.SetSP(monster, GameData.sp[monster] + coinNum[product]);
        UISale.SetFinished(pack);
        // Saving comes after the unlock and the points, so that the file holds both.
        GameData.SaveData();
        AnnouncePurchase();
        UIMain.Instance.CloseSaleWindow();
        FlurrySend(GameData.flurryLTO, GameData.flurryLTOSuccess, coinSku[product]);
        // The level reported is that of monster 0, whichever monster the pack unlocked.
        FlurrySend(
            GameData.flurryLTO, GameData.flurryLTOLevel, GameData.level[0].ToString(CultureInfo.InvariantCulture));
    }

    private void AnnouncePurchase()
    {
        UINotifyManager.Instance.Notify(GameData.msg[2], NoticeFontSize, false);
        UpdateUI();
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public IHost? currentActivity;
    }
}
