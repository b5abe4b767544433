/*
 * Keeps the player's settings and several one-time flags in per-world state, with copies in
 * PlayerPrefs. The private Get methods load the state, and the public properties and getters read
 * only that state, so until loading has run they give plain defaults such as a volume of 0. Most
 * setters change both places, but SetFirstLogin changes only the preference and MuteMusicForLaunch
 * only the state. Some setters also call SaveData; after the others the caller has to see to it.
 */
using Keelwick;

namespace Rubblewake.Game.Core.Save;

public static partial class GameData
{
    /// <summary>
    /// These keys name values in existing saves: after a change to one, the old value is no longer
    /// found and the default applies.
    /// </summary>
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
    /// <summary>
    /// A volume up to and including this counts as off in GetSound and GetMusic: 0.01 is off, 0.02
    /// is on. The volume getters still return the exact value.
    /// </summary>
    private const float SilentVolume = 0.01f;

    private static float soundSlider
    {
        get => KeptSettings.soundSlider;
        set => KeptSettings.soundSlider = value;
    }

    private static float musicSlider
    {
        get => KeptSettings.musicSlider;
        set => KeptSettings.musicSlider = value;
    }

    private static bool isMusicMuted
    {
        get => KeptSettings.isMusicMuted;
        set => KeptSettings.isMusicMuted = value;
    }

    private static bool isNotificationOn
    {
        get => KeptSettings.isNotificationOn;
        set => KeptSettings.isNotificationOn = value;
    }

    private static bool isRated
    {
        get => KeptSettings.isRated;
        set => KeptSettings.isRated = value;
    }

    /// <summary>
    /// Changed only on loading, so it keeps its value for the whole run even after SetFirstLogin.
    /// </summary>
    private static bool isFirstLogin
    {
        get => KeptSettings.isFirstLogin;
        set => KeptSettings.isFirstLogin = value;
    }

    private static bool isMoreGamesClicked
    {
        get => KeptSettings.isMoreGamesClicked;
        set => KeptSettings.isMoreGamesClicked = value;
    }

    private static bool isSaleEnd
    {
        get => KeptSettings.isSaleEnd;
        set => KeptSettings.isSaleEnd = value;
    }

    /// <summary>The saved view: true for the top view.</summary>
    public static bool isTps
    {
        get => KeptSettings.isTps;
        set => KeptSettings.isTps = value;
    }

    /// <summary>The one-time report of the device's processor has been sent.</summary>
    public static bool IsArchitectureCollected
    {
        get => KeptSettings.IsArchitectureCollected;
        set => KeptSettings.IsArchitectureCollected = value;
    }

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

    /// <summary>
    /// Asks GetMusicVolume and not the slider, so that music muted for this launch also counts as
    /// off.
    /// </summary>
    public static bool GetMusic() => GetMusicVolume() > SilentVolume;

    /// <summary>
    /// The mute hides the slider's value without changing it: with a slider of 0.5 this gives 0
    /// while muted.
    /// </summary>
    public static float GetMusicVolume() => isMusicMuted ? 0 : musicSlider;

    /// <summary>Silences the music until the player sets it, for this launch only: the saved setting stays.</summary>
    public static void MuteMusicForLaunch() => isMusicMuted = true;

    /// <summary>Writes the file.</summary>
    public static void SetMusic(float val)
    {
        // Without this the new volume would be saved but stay silent for the rest of the launch.
        // Setting the same volume again also lifts the mute.
        isMusicMuted = false;
        PlayerPrefs.SetFloat(MUSIC_VAL, musicSlider = val);
        SaveData();
    }

    public static bool GetNotification() => isNotificationOn;

    public static void SetNotification(bool state) => PlayerPrefs.SetBool(IS_NOTIFICATION_ON, isNotificationOn = state);

    public static void SetCameraView(bool tps) => PlayerPrefs.SetBool(CAMERA_VIEW, isTps = tps);

    public static void SetRate() => PlayerPrefs.SetBool(IS_RATED, isRated = true);

    /// <summary>
    /// Leaves isFirstLogin alone, so IsFirstLogin stays true in this run; the stored false takes
    /// effect when GetFirstLogin next loads it.
    /// </summary>
    public static void SetFirstLogin() => PlayerPrefs.SetBool(IS_FIRST_LOGIN, false);

    /// <summary>Writes the file, the first time.</summary>
    public static void SetMoreGamesState()
    {
        // Later clicks find the flag set and cost no file write.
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
        // Platform calls this right after its report. Saving at once keeps the report from being
        // sent again if the game ends before another save.
        PlayerPrefs.SetBool(IS_ARCHITECTURE_COLLECTED, IsArchitectureCollected = true);
        SaveData();
    }

    private static void GetSetting()
    {
        // A value outside the range is pulled to its nearer end, so a saved 1.7 loads as 1 and
        // -0.2 as 0. With nothing saved the volume is 0.5.
        soundSlider = Maths.Clamp01(PlayerPrefs.GetFloat(SOUND_VAL, DefaultVolume));
        musicSlider = Maths.Clamp01(PlayerPrefs.GetFloat(MUSIC_VAL, DefaultVolume));
        isNotificationOn = PlayerPrefs.GetBool(IS_NOTIFICATION_ON, true);
    }

    private static void GetArchitectureInfo() =>
        IsArchitectureCollected = PlayerPrefs.GetBool(IS_ARCHITECTURE_COLLECTED);

    /// <summary>
    /// With nothing saved the game starts in the top view.
    /// </summary>
    private static void GetCameraView() => isTps = PlayerPrefs.GetBool(CAMERA_VIEW, true);

    private static void GetSaleState() => isSaleEnd = PlayerPrefs.GetBool(IS_SALE_END);

    private static void GetRate() => isRated = PlayerPrefs.GetBool(IS_RATED, false);

    /// <summary>
    /// A missing key is what marks the first run, hence the default of true; SetFirstLogin stores
    /// false to end that.
    /// </summary>
    private static void GetFirstLogin() => isFirstLogin = PlayerPrefs.GetBool(IS_FIRST_LOGIN, true);

    private static void GetMoreGamesState() => isMoreGamesClicked = PlayerPrefs.GetBool(IS_MORE_GAMES_CLICKED, false);

    private static SettingsState KeptSettings => WorldState<SettingsState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class SettingsState
    {
        public float soundSlider;
        public float musicSlider;
        /// <summary>
        /// Has no key in PlayerPrefs, so the mute ends with the world that holds it.
        /// </summary>
        public bool isMusicMuted;
        public bool isNotificationOn;
        public bool isRated;
        public bool isFirstLogin;
        public bool isMoreGamesClicked;
        public bool isSaleEnd;
        public bool isTps;
        public bool IsArchitectureCollected;
    }
}
