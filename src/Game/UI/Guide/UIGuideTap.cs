using System.Globalization;
using System.Numerics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.UI.Guide;

/// <summary>One tutorial step. While shown, it holds the world still and waits for a tap or a drag.</summary>
public sealed partial class UIGuideTap : Component
{
    public required int current;

    /// <summary>A touch on any of these ends the step.</summary>
    public required SceneObject[] target;

    /// <summary>False for the last step of a group.</summary>
    public bool isEnableNext = true;

    /// <summary>Seconds before the next step, or <see cref="UIGuideManager.UntilTargetShows"/>.</summary>
    public float delayTime;

    /// <summary>False for a step that a drag ends.</summary>
    public bool isClick = true;
    public bool isNeedSound;

    /// <summary>
    /// The step listens only after <see cref="delayTimeWaitForTap"/> or, if that is under a second, after
    /// <see cref="RegisterEvent"/>.
    /// </summary>
    public bool isWaitForTap;
    public float delayTimeWaitForTap;

    /// <summary>The step's time is taken off the round's.</summary>
    public bool isTiming;

    /// <summary>Ends the step without a touch when what it asks for cannot be done.</summary>
    public Func<bool>? isImpossible;

    private TouchArea[] eventListener = [];
    private bool isStarted;
    private bool isClicked;

    public event Action? onStarted;

    public event Action? onFinished;

    public int next => current + 1;

    public bool isEventRegistered { get; private set; }

    public TouchArea? GetEventListener(int i) => eventListener.ElementAtOrDefault(i);

    public void GuideStart()
    {
        isStarted = true;
        GameController.EnableEscape(false);
        GameController.Pause(true);
        if (InputManager.Registered.IsAlive())
        {
            InputManager.Instance.ResetWidgetJoystick();
        }

        if (isTiming)
        {
            PauseTimer.StartTimer();
        }

        Highlight();
        onStarted?.Invoke();
        if (!isWaitForTap)
        {
            AutoRegisterEvent();
        }
        else if (delayTimeWaitForTap >= 1)
        {
            Tasks.Run(MyAction.InnerDelay(delayTimeWaitForTap, AutoRegisterEvent));
        }
    }

    /// <summary>Records the step as done and leads on to the next of its group.</summary>
    public void GuideEnd()
    {
        Undo();
        GameData.SetGuideFinished(current);
        Platform.FlurrySend(
            GameData.flurryTutorial, GameData.flurryTutorial, current.ToString(CultureInfo.InvariantCulture));
        UIGuideManager.ResetGuideIndex();
        if (!isEnableNext)
        {
            GameController.EnableEscape(true);
            UIGuideManager.IsGuiding = false;
        }
        else if (delayTime > 0)
        {
            UIGuideManager.Instance.GuideStart(next, delayTime);
        }
        else
        {
            UIGuideManager.Instance.GuideStart(next);
        }

        onFinished?.Invoke();
        Owner.IsActive = false;
    }

    public void RegisterEvent()
    {
        if (isWaitForTap)
        {
            AutoRegisterEvent();
        }
    }

    public void AutoRegisterEvent() => Listen(true);

    public void AutoUnregisterEvent() => Listen(false);

    public void OnClickTargetButton(SceneObject? button)
    {
        if (isClicked)
        {
            return;
        }

        isClicked = true;
        if (isNeedSound)
        {
            AudioManager.Instance.PlaySound(AudioManager.BUTTON);
        }

        GuideEnd();
    }

    public void OnDragTargetButton(SceneObject button, Vector2 delta) => OnClickTargetButton(button);

    protected override void OnCreate() => eventListener = Array.ConvertAll(target, TouchArea.Of);

    protected override void OnEnable() => isClicked = false;

    // Not on being enabled: the step before this one is still winding up then.
    protected override void OnUpdate()
    {
        if (!isStarted)
        {
            GuideStart();
        }

        if (isImpossible?.Invoke() == true)
        {
            GuideEnd();
        }
    }

    protected override void OnDisable() => Undo();

    private void Undo()
    {
        if (!isStarted)
        {
            return;
        }

        isStarted = false;
        RemoveHighlight();
        AutoUnregisterEvent();

        // Behind the result screen and during the close-up, the world was not this step's to release.
        if (GameController.CurState == GameState.Playing)
        {
            GameController.Pause(false);
        }

        if (isTiming)
        {
            PauseTimer.EndTimer();
        }
    }

    private void Listen(bool state)
    {
        isEventRegistered = state;
        foreach (TouchArea area in eventListener)
        {
            area.Clicked -= OnClickTargetButton;
            area.Dragged -= OnDragTargetButton;
            if (state && isClick)
            {
                area.Clicked += OnClickTargetButton;
            }
            else if (state)
            {
                area.Dragged += OnDragTargetButton;
            }
        }
    }
}
