using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>
/// A recycling list. Its few children stand for a long row of entries: one that scrolls far out of the window jumps
/// to the other end and is told which entry it now shows.
/// </summary>
public class NewWrapContent : Component
{
    /// <summary>A jump may go this many entries past the last full set of children, to reach the list's end.</summary>
    private const int EndAllowance = 3;

    public int itemSize = 100;
    public bool cullContent = true;

    /// <summary>With <see cref="maxIndex"/>, the entries that may be shown. Equal values mean no limit.</summary>
    public int minIndex;

    public int maxIndex;

    private readonly List<SceneObject> mChildren = [];
    private ScrollView? mScroll;
    private bool mFirstTime = true;

    /// <summary>Told an item, its place among the children, and the entry it now shows.</summary>
    public event Action<SceneObject, int, int>? onInitializeItem;

    private bool mHorizontal => mScroll is { IsHorizontal: true };

    /// <summary>Has the next wrap tell every item its entry again.</summary>
    public void Reset() => mFirstTime = true;

    public int GetRealIndex(SceneObject item) => GetRealIndex(Along(item.LocalPosition.AsVector2()));

    public int GetRealIndex(float pos) => (int)MathF.Round(pos / itemSize);

    public virtual void SortBasedOnScrollMovement() =>
        Sort(children => children.OrderBy(child => mHorizontal ? child.LocalPosition.X : -child.LocalPosition.Y));

    public virtual void SortAlphabetically() =>
        Sort(children => children.OrderBy(child => child.Name, StringComparer.Ordinal));

    public virtual void ResetChildPositions()
    {
        for (int i = 0; i < mChildren.Count; i++)
        {
            PlaceAt(mChildren[i], i);
        }
    }

    public virtual void WrapContent()
    {
        if (mScroll is null)
        {
            return;
        }

        Rect window = mScroll.Panel.Bounds;
        (float low, float high) = (Along(Owner.ToLocal(window.Min)), Along(Owner.ToLocal(window.Max)));
        bool allWithinRange = true;
        for (int i = 0; i < mChildren.Count; i++)
        {
            SceneObject child = mChildren[i];
            float position = Along(child.LocalPosition.AsVector2());
            float wrapped = Wrap(position, (low + high) / 2);
            int realIndex = GetRealIndex(wrapped);
            if (wrapped != position && (minIndex == maxIndex || (realIndex >= minIndex && realIndex <= maxIndex)))
            {
                position = wrapped;
                child.LocalPosition = mHorizontal
                    ? child.LocalPosition with { X = position }
                    : child.LocalPosition with { Y = position };
                UpdateItem(child, i, realIndex);
            }
            else
            {
                allWithinRange &= wrapped == position;
                if (mFirstTime)
                {
                    UpdateItem(child, i);
                }
            }

            if (cullContent && !Canvas.Current.IsPressed(child))
            {
                child.IsActive = position > low - itemSize && position < high + itemSize;
            }
        }

        mScroll.StaysInBounds = !allWithinRange;
        mFirstTime = false;
    }

    /// <summary>
    /// Lays the items out round one entry, and moves the view there from another. It never goes back.
    /// </summary>
    public void MoveRelative(int fromIndex, int toIndex)
    {
        int count = mChildren.Count;
        int target = Math.Min(Math.Max(toIndex, fromIndex), maxIndex - count + EndAllowance);
        int origin = fromIndex > maxIndex - count + 1 ? target : fromIndex;
        mFirstTime = true;
        for (int i = 0; i < count; i++)
        {
            PlaceAt(mChildren[i], target - target % count + i);
            UpdateItem(mChildren[i], i);
        }

        if (origin == target)
        {
            WrapContent();
        }
        else
        {
            mScroll?.MoveBy(new Vector2((origin - target) * itemSize, 0));
        }
    }

    protected override void OnCreate()
    {
        maxIndex = Math.Max(maxIndex, minIndex);
        SortBasedOnScrollMovement();
        mScroll?.Moved += OnMove;
    }

    protected virtual void OnMove() => WrapContent();

    protected virtual void UpdateItem(SceneObject item, int index) => UpdateItem(item, index, GetRealIndex(item));

    protected virtual void UpdateItem(SceneObject item, int index, int realIndex) =>
        onInitializeItem?.Invoke(item, index, realIndex);

    private void Sort(Func<IEnumerable<SceneObject>, IEnumerable<SceneObject>> order)
    {
        mScroll = Owner.GetInParents<Panel>()?.Owner.Get<ScrollView>();
        if (mScroll is not null)
        {
            mChildren.Clear();
            mChildren.AddRange(order(Owner.Children));
            ResetChildPositions();
        }
    }

    /// <summary>The position, a whole list's length nearer the centre if it is more than half of that away.</summary>
    private float Wrap(float position, float centre)
    {
        float span = itemSize * mChildren.Count;
        return Math.Abs(position - centre) > span / 2 ? position - Math.Sign(position - centre) * span : position;
    }

    private void PlaceAt(SceneObject child, int entry) =>
        child.LocalPosition = (mHorizontal ? Vector3.UnitX : -Vector3.UnitY) * entry * itemSize;

    private float Along(Vector2 point) => mHorizontal ? point.X : point.Y;
}
