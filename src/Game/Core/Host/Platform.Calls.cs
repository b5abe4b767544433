/*
 * Gives the game static methods for billing, ads, server time, toasts and analytics, so that
 * callers need no reference to the host. Nearly all go through currentActivity, which is null
 * until OnCreate has found an IHost in Device.Host, so a call made earlier is lost and not queued.
 * GetInternalPath looks at Device.Host itself and therefore does not depend on that step.
 */
namespace Rubblewake.Game.Core.Host;

// Without a host every call is skipped and every question has a fixed answer.
public sealed partial class Platform
{
    /// <summary>
    /// Used only when a host is there but getFilesDir gives null; with no host, or after an
    /// exception, GetInternalPath returns an empty string instead.
    /// </summary>
    private const string FallbackFilesFolder = "/data/data/com.rubblewake.game/files";

    public static void CreateBilling() => currentActivity?.internalCreateBilling();

    public static void Billing(int id) => currentActivity?.internalBilling(id);

    public static void HideFakeLoading() => currentActivity?.internalHideFakeLoading();

    /// <summary>
    /// The answer goes to the log as a warning and not to the caller; without a host nothing is
    /// logged.
    /// </summary>
    public static void IsFakeLoadingShowing()
    {
        if (currentActivity is not null)
        {
            Log.Warning($"isFakeLoadingShowing= {currentActivity.isFakeLoadingShowing()}");
        }
    }

    public static void ShowFeatureView() => currentActivity?.internalShowFeatureView();

    public static void HideFeatureView() => currentActivity?.internalHideFeatureView();

    public static void ShowMoreGames() => currentActivity?.internalMoreGames();

    public static void Rating() => currentActivity?.internalRating();

    public static void ShowFullScreenSmall() => currentActivity?.internalShowFullScreenSmall();

    public static void ShowFullScreenExitSmall() => currentActivity?.internalShowFullScreenExitSmall();

    public static void HideFullScreenSmall() => currentActivity?.internalHideFullScreenSmall();

    /// <summary>
    /// The conditional call gives null without a host, and ?? turns that into false, so callers see
    /// no ad as showing or ready.
    /// </summary>
    public static bool IsFullScreenSmallShowing() => currentActivity?.internalIsFullScreenSmallShowing() ?? false;

    public static bool IsFullScreenSmallReady() => currentActivity?.internalIsFullScreenSmallReady() ?? false;

    public static bool IsAdFree() => currentActivity?.internalIsAdFree() ?? false;

    public static void ShowVideoAd() => currentActivity?.internalShowVideoAds();

    public static bool IsVideoAdReady() => currentActivity?.internalIsVideoAdsReady() ?? false;

    public static string GetModel() => currentActivity?.getModel() ?? "";

    /// <summary>
    /// The fallback of 5 is below the limit of 8 in ReportDevice, so a missing host counts there as
    /// "LT9".
    /// </summary>
    public static int GetApiLevel() => currentActivity?.getApiLevel() ?? 5;

    /// <summary>
    /// ReportDevice searches this text for "armv7" and then "armv6", and sends no event if it holds
    /// neither.
    /// </summary>
    public static string GetCpuType() => currentActivity?.getCpuType() ?? "";

    /// <summary>
    /// Only a missing host gives -1 here: ?? replaces null alone, so a 0 from the host reaches the
    /// caller as 0.
    /// </summary>
    public static long GetTimeLeft() => currentActivity?.internalGetTimeLeft() ?? -1;

    public static long GetServerTime() => currentActivity?.internalGetServerTime() ?? -1;

    public static long GetTestServerTime() => currentActivity?.internalGetTestServerTime() ?? -1;

    public static int GetBonusDayCount() => currentActivity?.internalGetBonusDayCount() ?? -1;

    public static int GetBonusAlreadyGet() => currentActivity?.internalGetBonusAlreadyGet() ?? 0;

    public static void SetBonusDay() => currentActivity?.internalSetBonusDay();

    public static void FlurrySend(string s) => currentActivity?.flurrySend(s);

    public static void FlurrySend(string title, string name, string value) =>
        currentActivity?.flurrySendMap(title, name, value);

    public static void ShowShortToast(string msg) => currentActivity?.showShortToast(msg);

    public static void ShowLongToast(string msg) => currentActivity?.showLongToast(msg);

    public static void SetNotification() => currentActivity?.setNotification();

    public static void CancleNotification() => currentActivity?.cancelNotification();

    /// <summary>The host's own files folder, or "". The store may ask before this component is created.</summary>
    public static string GetInternalPath()
    {
        // The pattern fails for null and also for a host of another type, so both end here.
        if (Device.Host is not IHost host)
        {
            return "";
        }

        // An exception from the host is logged and becomes an empty result, so callers need no
        // catch of their own.
        try
        {
            string? path = host.getFilesDir();
            Log.Info(path is null ? "Using fallback path" : "Got internal path: " + path);
            return path ?? FallbackFilesFolder;
        }
        catch (Exception error)
        {
            Log.Info(error.ToString());
            return "";
        }
    }
}
