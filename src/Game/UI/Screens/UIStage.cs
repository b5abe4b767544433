using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>Stage select: a row of all the stages, made of six recycled cards.</summary>
public sealed class UIStage : Component
{
    public const int maxNum = 6;

    private const float ListX = -260;

    /// <summary>The list, whose children are the cards.</summary>
    public required SceneObject parent;
    public required NewWrapContent wrapContent;

    /// <summary>What lies over the current stage's card, and what lies over a locked one.</summary>
    public required Artwork[] tex;

    private StageCard[] cards = [];
    private bool isFirstTime = true;

    /// <summary>The index of the highest unlocked stage.</summary>
    public static int curStage
    {
        get => Kept.curStage;
        set => Kept.curStage = value;
    }

    /// <summary>The index of the stage last chosen.</summary>
    public static int current
    {
        get => Kept.current;
        set => Kept.current = value;
    }

    /// <summary>The index of the card second from the left when a stage was last started.</summary>
    public static int previous
    {
        get => Kept.previous;
        set => Kept.previous = value;
    }

    public void Init()
    {
        StageManager stages = StageManager.Instance;
        if (stages.UpdateStage())
        {
            stages.UpdateCurrent();
        }

        curStage = stages.CurStage - 1;
        current = stages.Current - 1;
        if (isFirstTime)
        {
            isFirstTime = false;
            wrapContent.MoveRelative(previous, current - 1);
        }
        else
        {
            wrapContent.Reset();
            wrapContent.WrapContent();
        }
    }

    public void OnUpdateItem(SceneObject item, int wrapIndex, int realIndex) => UpdateState(wrapIndex, realIndex);

    /// <summary>Makes card <paramref name="index"/> stand for the stage of <paramref name="realIndex"/>.</summary>
    public void UpdateState(int index, int realIndex)
    {
        bool isLocked = realIndex > curStage;
        cards[index].Show(realIndex, isLocked, realIndex == current ? tex[0] : isLocked ? tex[1] : null);
    }

    public void OnClickStageButton(SceneObject button)
    {
        ButtonSound.Play();
        int realIndex = wrapContent.GetRealIndex(button);
        if (realIndex <= curStage)
        {
            isFirstTime = true;
            UpdatePrevIndex();
            UIMain.Instance.PlayStage(realIndex + 1);
        }
    }

    public void UpdatePrevIndex() =>
        previous = wrapContent.GetRealIndex(cards.Select(card => card.Item.LocalPosition.X).Order().ElementAt(1));

    public void adjustWrapContentX()
    {
        Log.Info(FormattableString.Invariant(
            $"UIScreen.Scale={UIScreen.Scale} Screen.width={Device.ScreenWidth} Screen.height={Device.ScreenHeight}"));
        parent.LocalPosition = parent.LocalPosition with { X = (int)(UIScreen.Scale * ListX) };
    }

    protected override void OnCreate()
    {
        cards = [.. parent.Children.Take(maxNum).Select(item => new StageCard(item))];
        foreach (StageCard card in cards)
        {
            card.Item.OnClick(OnClickStageButton);
        }

        adjustWrapContentX();
        wrapContent.onInitializeItem += OnUpdateItem;
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public int curStage;
        public int current;
        public int previous;
    }
}
