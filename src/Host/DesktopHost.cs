using System.Runtime.InteropServices;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Host;

/// <summary>
/// The host's services on a desktop. There is no store, no advertising and no network: a purchase is a test purchase
/// that says so, there is never a video ready, more games and the rating open nothing, analytics go to the log, and
/// the feature view and reminders show nothing.
/// </summary>
public sealed class DesktopHost : IHost
{
    private const float ShortToastSeconds = 2;
    // Long enough to read a line of a dozen words, such as why progress is not being saved.
    private const float LongToastSeconds = 6;

    private const int CurrentApiLevel = 30;

    public HostOverlay Overlay { get; } = new();

    private BonusCalendar Bonus => field ??= new BonusCalendar();

    public void internalCreateBilling()
    {
    }

    public void internalBilling(int id)
    {
        string pack = id < Platform.FirstSalePack
            ? FormattableString.Invariant($"{Platform.coinNum[id]:N0} cash")
            : $"{UISelection.monsterName[id - Platform.FirstSalePack + 1]} and {Platform.coinNum[id]} skill points";
        Overlay.Ask(
            pack,
            "This is a test purchase.\nNo money is charged.",
            () => World.Current.Post(() => Platform.Instance.OnPurchaseSuccess(Platform.coinSku[id])));
    }

    public void internalShowVideoAds()
    {
    }

    public bool internalIsVideoAdsReady() => false;

    /// <summary>Reported closed at once, so that the result screen goes on to count up its bonuses.</summary>
    public void internalShowFullScreenSmall() => World.Current.Post(() => UIGameOver.Registered?.Play());

    public void internalShowFullScreenExitSmall()
    {
    }

    public void internalHideFullScreenSmall()
    {
    }

    public bool internalIsFullScreenSmallShowing() => false;

    public bool internalIsFullScreenSmallReady() => false;

    public bool internalIsAdFree() => true;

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

    public void showShortToast(string text) => Overlay.Toast(text, ShortToastSeconds);

    public void showLongToast(string text) => Overlay.Toast(text, LongToastSeconds);

    /// <summary>Seconds until the next day's bonus.</summary>
    public long internalGetTimeLeft() => (long)(TimeSpan.FromDays(1) - Device.LocalNow.TimeOfDay).TotalSeconds;

    public long internalGetServerTime() => (long)(Device.LocalNow - DateTime.UnixEpoch).TotalSeconds;

    public long internalGetTestServerTime() => internalGetServerTime();

    public int internalGetBonusDayCount() => Bonus.DayOnOffer;

    public int internalGetBonusAlreadyGet() => Bonus.ClaimsBeforeToday;

    public void internalSetBonusDay() => Bonus.Claim();

    public void flurrySend(string word) => Log.Info("Analytics: " + word);

    public void flurrySendMap(string title, string name, string value) => flurrySend($"{title}, {name}, {value}");

    public void setNotification()
    {
    }

    public void cancelNotification()
    {
    }

    public string getModel() => Device.Model;

    public string getCpuType() => RuntimeInformation.ProcessArchitecture.ToString();

    public int getApiLevel() => CurrentApiLevel;

    public string? getFilesDir() => Device.SaveFolder;
}
