using Keelwick;

namespace Rubblewake.Game.Core.Save;

public static partial class GameData
{
    private const string SOUND_VAL = "Sound";
    private const string MUSIC_VAL = "Music";
    private const string IS_NOTIFICATION_ON = "Notification";
    private const string CAMERA_VIEW = "tps";
    private const string IS_RATED = "rate";
    private const string IS_FIRST_LOGIN = "ftLn";
    private const string IS_MORE_GAMES_CLICKED = "mgcd";
    private const string IS_SALE_END = "sled";
    private const string IS_ARCHITECTURE_COLLECTED = "armCcd";
    private const float DefaultVolume = 0.5f;
    private const float SilentVolume = 0.01f;

    private static float soundSlider;
    private static float musicSlider;
    private static bool isMusicMuted;
    private static bool isNotificationOn;
    private static bool isRated;
    private static bool isFirstLogin;
    private static bool isMoreGamesClicked;
    private static bool isSaleEnd;

    /// <summary>The saved view: true for the top view.</summary>
    public static bool isTps { get; set; }

    /// <summary>The one-time report of the device's processor has been sent.</summary>
    public static bool IsArchitectureCollected { get; set; }

    public static bool IsRated => isRated;

    /// <summary>True for the whole of the first run.</summary>
    public static bool IsFirstLogin => isFirstLogin;

    public static bool IsMoreGamesClicked => isMoreGamesClicked;

    public static bool IsSaleEnd => isSaleEnd;

    public static bool GetSound() => soundSlider > SilentVolume;

    public static float GetSoundVolume() => soundSlider;

    /// <summary>Writes the file.</summary>
    public static void SetSound(float val)
    {
        PlayerPrefs.SetFloat(SOUND_VAL, soundSlider = val);
        SaveData();
    }

    public static bool GetMusic() => GetMusicVolume() > SilentVolume;

    public static float GetMusicVolume() => isMusicMuted ? 0 : musicSlider;

    /// <summary>Silences the music until the player sets it, for this launch only: the saved setting stays.</summary>
    public static void MuteMusicForLaunch() => isMusicMuted = true;

    /// <summary>Writes the file.</summary>
    public static void SetMusic(float val)
    {
        isMusicMuted = false;
        PlayerPrefs.SetFloat(MUSIC_VAL, musicSlider = val);
        SaveData();
    }

    public static bool GetNotification() => isNotificationOn;

    public static void SetNotification(bool state) => PlayerPrefs.SetBool(IS_NOTIFICATION_ON, isNotificationOn = state);

    public static void SetCameraView(bool tps) => PlayerPrefs.SetBool(CAMERA_VIEW, isTps = tps);

    public static void SetRate() => PlayerPrefs.SetBool(IS_RATED, isRated = true);

    public static void SetFirstLogin() => PlayerPrefs.SetBool(IS_FIRST_LOGIN, false);

    /// <summary>Writes the file, the first time.</summary>
    public static void SetMoreGamesState()
    {
        if (!isMoreGamesClicked)
        {
            PlayerPrefs.SetBool(IS_MORE_GAMES_CLICKED, isMoreGamesClicked = true);
            SaveData();
        }
    }

    public static void SetSaleState() => PlayerPrefs.SetBool(IS_SALE_END, isSaleEnd = true);

    /// <summary>Writes the file.</summary>
    public static void SetArchitectureInfo()
    {
        PlayerPrefs.SetBool(IS_ARCHITECTURE_COLLECTED, IsArchitectureCollected = true);
        SaveData();
    }

    private static void GetSetting()
    {
        soundSlider = Maths.Clamp01(PlayerPrefs.GetFloat(SOUND_VAL, DefaultVolume));
        musicSlider = Maths.Clamp01(PlayerPrefs.GetFloat(MUSIC_VAL, DefaultVolume));
        isNotificationOn = PlayerPrefs.GetBool(IS_NOTIFICATION_ON, true);
    }

    private static void GetArchitectureInfo() =>
        IsArchitectureCollected = PlayerPrefs.GetBool(IS_ARCHITECTURE_COLLECTED);

    private static void GetCameraView() => isTps = PlayerPrefs.GetBool(CAMERA_VIEW, true);

    private static void GetSaleState() => isSaleEnd = PlayerPrefs.GetBool(IS_SALE_END);

    private static void GetRate() => isRated = PlayerPrefs.GetBool(IS_RATED, false);

    private static void GetFirstLogin() => isFirstLogin = PlayerPrefs.GetBool(IS_FIRST_LOGIN, true);

    private static void GetMoreGamesState() => isMoreGamesClicked = PlayerPrefs.GetBool(IS_MORE_GAMES_CLICKED, false);
}
