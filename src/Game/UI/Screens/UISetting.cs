/*
 * Keeps three controls in step with the settings held by GameData. Enabling the window copies the
 * stored values into the controls; after that, each change is written to GameData first and then
 * applied to the sound, the music or the host's reminders. The handlers are attached once, on
 * creation.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The settings window: two volumes and the reminder switch.</summary>
public sealed class UISetting : Component
{
    private const string ON_STR = "ON";
    private const string OFF_STR = "OFF";

    public required Slider soundSlider;
    public required Slider musicSlider;
    public required SceneObject notificationButton;
    public required Label notificationLabel;

    public void RestoreVal()
    {
        soundSlider.Value = GameData.GetSoundVolume();
        musicSlider.Value = GameData.GetMusicVolume();
        ShowNotificationState();
    }

    public void OnSoundSliderChange()
    {
        GameData.SetSound(soundSlider.Value);
        // The volume is read back from GameData, so what is heard follows the stored setting and
        // not the raw slider.
        AudioManager.Instance.SetVolumeScale(GameData.GetSoundVolume());
    }

    public void OnMusicSliderChange()
    {
        GameData.SetMusic(musicSlider.Value);
        // Asked after the new volume is stored, so the choice between adjusting and stopping rests
        // on the new setting.
        if (GameData.GetMusic())
        {
            MusicManager.Instance.SetVolume();
        }
        else
        {
            MusicManager.Instance.Stop();
        }
    }

    public void OnClickNotificationButton(SceneObject? button)
    {
        ButtonSound.Play();
        GameData.SetNotification(!GameData.GetNotification());
        ShowNotificationState();
        // Reads the state just flipped: only switching off calls the host here.
        if (!GameData.GetNotification())
        {
            Platform.CancleNotification();
        }
    }

    protected override void OnCreate()
    {
        notificationButton.OnClick(OnClickNotificationButton);
        soundSlider.Changed += OnSoundSliderChange;
        musicSlider.Changed += OnMusicSliderChange;
    }

    protected override void OnEnable() => RestoreVal();

    private void ShowNotificationState() => notificationLabel.Text = GameData.GetNotification() ? ON_STR : OFF_STR;
}
