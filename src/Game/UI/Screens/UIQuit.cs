using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The quit dialog. Its title and buttons stand apart while the host shows an ad between them.</summary>
public sealed class UIQuit : Singleton<UIQuit>
{
    public required Anchor quitTop;
    public required Anchor quitBottom;
    public required SceneObject quitGameYesButton;
    public required SceneObject quitGameNoButton;
    public required SceneObject quitGameMoreGamesButton;

    /// <summary>Says whether progress is saved, so that the player never leaves believing so when it is not.</summary>
    public required Label quitSaveLine;

    // Distances from the top and bottom edges, as shares of the screen's height.
    public float minButtonOffset = 0.11f;
    public float minTitleOffset = 0.12f;
    public float maxOffset = 0.35f;
    public float speed = 3;

    private float countTime;
    private bool isAnim;

    // Saved first, so that the line tells of a save made now: the last one may have worked where this one cannot.
    public void Init(bool isAdShow)
    {
        GameData.SaveData();
        quitSaveLine.Text = UISaveWarning.SaveLine;
        Arrange(isAdShow ? 0 : 1);
    }

    /// <summary>Closes the gap that the ad has left.</summary>
    public void Hide() => (countTime, isAnim) = (0, true);

    public void OnClickQuitGameYesButton(SceneObject? button)
    {
        ButtonSound.Play();
        World.Current.RequestQuit();
    }

    public void OnClickQuitGameNoButton(SceneObject? button)
    {
        ButtonSound.Play();
        if (Platform.IsFullScreenSmallShowing())
        {
            Platform.HideFullScreenSmall();
        }

        Platform.ShowFeatureView();
        Owner.IsActive = false;
        UIManager.Pop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        minButtonOffset /= UIScreen.Scale;
        minTitleOffset /= UIScreen.Scale;
        quitGameYesButton.OnClick(OnClickQuitGameYesButton);
        quitGameNoButton.OnClick(OnClickQuitGameNoButton);
        quitGameMoreGamesButton.OnClick(static button => UIMain.Instance.OnClickMoreGamesButton(button));
    }

    protected override void OnUpdate()
    {
        if (BackKey.TakeFor(UIState.Quit))
        {
            OnClickQuitGameNoButton(null);
        }

        if (isAnim)
        {
            countTime += Time.Delta * speed;
            isAnim = countTime < 1;
            Arrange(countTime);
        }
    }

    /// <param name="closeness">0 leaves room for the ad; 1 leaves none.</param>
    private void Arrange(float closeness)
    {
        quitBottom.RelativeOffset = new Vector2(0, Maths.Lerp(minButtonOffset, maxOffset, closeness));
        quitTop.RelativeOffset = new Vector2(0, -Maths.Lerp(minTitleOffset, maxOffset, closeness));
    }
}
