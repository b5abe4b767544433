namespace Rubblewake.Game.Core.Host;

/// <summary>
/// The services of the application that the game runs in. It answers through <see cref="Platform.OnPurchaseSuccess"/>
/// and <see cref="Platform.VideoAdsClosedCallBack"/>, between frames. A "full screen small" is an interstitial ad.
/// </summary>
public interface IHost
{
    void internalCreateBilling();

    /// <summary>Asks for the product at that place of <see cref="Platform.coinSku"/>.</summary>
    void internalBilling(int id);

    void internalHideFakeLoading();

    bool isFakeLoadingShowing();

    void internalShowFeatureView();

    void internalHideFeatureView();

    void internalMoreGames();

    void internalRating();

    void internalShowFullScreenSmall();

    void internalShowFullScreenExitSmall();

    void internalHideFullScreenSmall();

    bool internalIsFullScreenSmallShowing();

    bool internalIsFullScreenSmallReady();

    bool internalIsAdFree();

    void internalShowVideoAds();

    bool internalIsVideoAdsReady();

    long internalGetTimeLeft();

    long internalGetServerTime();

    long internalGetTestServerTime();

    /// <summary>The day of the bonus week on offer, 0 to 6, or -1 when there is none today.</summary>
    int internalGetBonusDayCount();

    int internalGetBonusAlreadyGet();

    /// <summary>Today's bonus has been claimed.</summary>
    void internalSetBonusDay();

    void flurrySend(string word);

    void flurrySendMap(string title, string name, string value);

    void showShortToast(string text);

    void showLongToast(string text);

    void setNotification();

    void cancelNotification();

    string getModel();

    string getCpuType();

    int getApiLevel();

    /// <summary>The absolute path of the application's own files folder.</summary>
    string? getFilesDir();
}
