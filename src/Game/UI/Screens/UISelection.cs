using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;

namespace Rubblewake.Game.UI.Screens;

/// <summary>A screen built round a carousel of the monsters, with the centred one alive in the preview.</summary>
public abstract class UISelection : Component
{
    public const int NoTarget = -1;

    public static readonly ImmutableArray<string> monsterName = ["VEZI RIRE", "RUROROVOD", "PHANTOM", "RIZUDEDU"];

    /// <summary>The carousel's items in order. Each one's name ends with its index.</summary>
    public required SceneObject[] monsterTrans;
    public required ScrollView mScrollView;
    public required ScrollSnap mCenterOnChild;
    public required SceneObject prevButton;
    public required SceneObject nextButton;
    public required SceneObject monsterSelectionWindow;

    public int Current { get; private set; }

    public int Previous { get; private set; } = -1;

    private int Last => monsterTrans.Length - 1;

    /// <param name="isResetIndex">Opens on the monster in play instead of the one last shown.</param>
    /// <param name="target">A monster after the first to open on, or <see cref="NoTarget"/>.</param>
    public virtual void Init(bool isResetIndex, int target)
    {
        Current = target >= 1 ? Math.Min(target, Last) : OpeningIndex(isResetIndex);
        mCenterOnChild.JumpTo(monsterTrans[Current]);
        InitAnim();
        UpdateButton();
        UpdateDetail();
        OnDragFinished();
    }

    public void InitAnim() => UIViewportSelection.Instance.PlayAnim(Current);

    public int GetIndex() => mCenterOnChild.Centered is { } item ? item.Name[^1] - '0' : Current;

    public void UpdateIndex(int index)
    {
        if (index == Current)
        {
            return;
        }

        (Previous, Current) = (Current, index);
        UpdateButton();
        UpdateAnim();
        UpdateDetail();
        OnDragFinished();
    }

    public void MoveToIndex(int index)
    {
        UpdateIndex(index);
        mCenterOnChild.CenterOn(monsterTrans[Current]);
    }

    public void OnClickPrevButton(SceneObject? button) => Step(-1);

    public void OnClickNextButton(SceneObject? button) => Step(1);

    protected override void OnCreate()
    {
        prevButton.OnClick(OnClickPrevButton);
        nextButton.OnClick(OnClickNextButton);
    }

    protected override void OnUpdate()
    {
        if (!mScrollView.IsDragging)
        {
            UpdateIndex(GetIndex());
        }
    }

    protected override void OnDisable() => monsterSelectionWindow.IsActive = false;

    protected virtual int OpeningIndex(bool isResetIndex) => isResetIndex ? GameController.current : Current;

    protected virtual void UpdateButton()
    {
        prevButton.IsActive = Current > 0;
        nextButton.IsActive = Current < Last;
    }

    protected abstract void UpdateDetail();

    /// <summary>The carousel has come to a monster, by whatever means.</summary>
    protected abstract void OnDragFinished();

    private void UpdateAnim()
    {
        UIViewportSelection.Instance.StopAnim(Previous);
        InitAnim();
    }

    private void Step(int direction)
    {
        ButtonSound.Play();
        MoveToIndex(Math.Clamp(Current + direction, 0, Last));
    }
}
