using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.UI.Screens;

/// <summary>Keeps endless play locked until the player has earned enough stars.</summary>
public sealed class UIEndlessLock : Component
{
    public const int StarsNeeded = 30;

    public required Artwork enabledTexture;
    public required Artwork disabledTexutre;
    public required Picture uiTexture;
    public required UINotify notify;
    public required SceneObject endlessButton;

    public static bool isEnabled
    {
        get => Kept.isEnabled;
        private set => Kept.isEnabled = value;
    }

    public void Init()
    {
        isEnabled = GameData.stageStar >= StarsNeeded;
        uiTexture.Texture = isEnabled ? enabledTexture : disabledTexutre;
    }

    /// <summary>
    /// Only a locked tap is this lock's to sound: an unlocked one starts a round, which has its own click.
    /// </summary>
    public void OnClickEndlessModeButton(SceneObject? button)
    {
        if (!isEnabled)
        {
            ButtonSound.Play();
            notify.Notify();
        }
    }

    protected override void OnCreate() => endlessButton.OnClick(OnClickEndlessModeButton);

    protected override void OnEnable() => Init();

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public bool isEnabled;
    }
}
