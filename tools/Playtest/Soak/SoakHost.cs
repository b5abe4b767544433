using Rubblewake.Game.Core.Host;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Playtest.Soak;

/// <summary>
/// A host that keeps the game waiting: a purchase or a video is only answered when the soak says so, and the daily
/// bonus and the readiness of ads change as the soak pleases. It outlives a relaunch, as a real host would.
/// </summary>
public sealed class SoakHost(Random random) : IHost
{
    private const int DaysInWeek = 7;

    private readonly Queue<int> purchases = [];
    private int videosShowing;
    private int bonusClaims;
    private DateOnly? lastBonusClaim;

    public bool IsVideoReady { get; set; } = true;

    /// <summary>An ad covers the game, which shows nothing of its own meanwhile.</summary>
    public bool IsInterstitialShowing { get; private set; }

    public bool IsInterstitialReady { get; set; }

    /// <summary>When set, the bonus is reported as not on offer whatever the calendar says.</summary>
    public bool IsBonusWithheld { get; set; }

    public int PurchasesWaiting => purchases.Count;

    public int Confirmed { get; private set; }

    public int Cancelled { get; private set; }

    public int VideosClosed { get; private set; }

    private bool IsBonusClaimedToday => lastBonusClaim == DateOnly.FromDateTime(Device.LocalNow);

    /// <summary>
    /// The application starts again: its ads go with it, while the store still owes its answers and the calendar of
    /// bonuses is kept.
    /// </summary>
    public void Restart() => (IsInterstitialShowing, videosShowing) = (false, 0);

    /// <summary>Answers the oldest purchase: confirmed, or cancelled, which the game is never told of.</summary>
    public void AnswerPurchase(bool isConfirmed)
    {
        if (!purchases.TryDequeue(out int product))
        {
            return;
        }

        if (isConfirmed)
        {
            Confirmed++;
            World.Current.Post(() => Platform.Instance.OnPurchaseSuccess(Platform.coinSku[product]));
        }
        else
        {
            Cancelled++;
        }
    }

    /// <summary>Closes the video on show, or, as a careless host might, one that was never shown.</summary>
    public void CloseVideo()
    {
        videosShowing = Math.Max(0, videosShowing - 1);
        VideosClosed++;
        World.Current.Post(() => Platform.Instance.VideoAdsClosedCallBack("soak"));
    }

    /// <summary>
    /// Reports an interstitial closed: the result screen then counts up, and a first launch that waited for the ad
    /// starts the tutorial.
    /// </summary>
    public void CloseInterstitial()
    {
        if (IsInterstitialShowing)
        {
            IsInterstitialShowing = false;
            World.Current.Post(() =>
            {
                if (UIManager.Peek() is UIState.GameOver or UIState.Rating)
                {
                    UIGameOver.Instance.Play();
                }
                else
                {
                    UIMain.Instance.StartGuide();
                }
            });
        }
    }

    /// <summary>A callback for a product that the game does not sell.</summary>
    public static void ReportStrangePurchase(string id) =>
        World.Current.Post(() => Platform.Instance.OnPurchaseSuccess(id));

    public void internalCreateBilling()
    {
    }

    public void internalBilling(int id) => purchases.Enqueue(id);

    public void internalHideFakeLoading()
    {
    }

    public bool isFakeLoadingShowing() => false;

    public void internalShowFeatureView()
    {
    }

    public void internalHideFeatureView()
    {
    }

    public void internalMoreGames()
    {
    }

    public void internalRating()
    {
    }

    public void internalShowFullScreenSmall() => IsInterstitialShowing = true;

    public void internalShowFullScreenExitSmall()
    {
    }

    public void internalHideFullScreenSmall()
    {
    }

    public bool internalIsFullScreenSmallShowing() => IsInterstitialShowing;

    public bool internalIsFullScreenSmallReady() => IsInterstitialReady;

    public bool internalIsAdFree() => random.Next(2) == 0;

    public void internalShowVideoAds() => videosShowing++;

    public bool internalIsVideoAdsReady() => IsVideoReady && videosShowing == 0;

    public long internalGetTimeLeft() => (long)(TimeSpan.FromDays(1) - Device.LocalNow.TimeOfDay).TotalSeconds;

    public long internalGetServerTime() => (long)(Device.LocalNow - DateTime.UnixEpoch).TotalSeconds;

    public long internalGetTestServerTime() => internalGetServerTime();

    public int internalGetBonusDayCount() => IsBonusWithheld || IsBonusClaimedToday ? -1 : bonusClaims % DaysInWeek;

    public int internalGetBonusAlreadyGet() => IsBonusClaimedToday ? bonusClaims - 1 : bonusClaims;

    public void internalSetBonusDay()
    {
        bonusClaims++;
        lastBonusClaim = DateOnly.FromDateTime(Device.LocalNow);
    }

    public void flurrySend(string word)
    {
    }

    public void flurrySendMap(string title, string name, string value)
    {
    }

    public void showShortToast(string text)
    {
    }

    public void showLongToast(string text)
    {
    }

    public void setNotification()
    {
    }

    public void cancelNotification()
    {
    }

    public string getModel() => Device.Model;

    public string getCpuType() => "armv7 neon";

    public int getApiLevel() => 30;

    public string? getFilesDir() => Device.SaveFolder;
}
