/*
 * Checks a scrolling list that shows sixty entries with only six items, which are handed new
 * entries as they leave the view. The list's callback records which entry each item holds, and
 * InWindow keeps those that can be touched, in order. The tests move the view and compare that
 * window.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Widgets;
using Rubblewake.Tests.Engine.Widgets;

namespace Rubblewake.Tests.Game.UI;

public sealed class RecyclingListTests : IDisposable
{
    private readonly CanvasFixture game = new();
    private readonly Dictionary<SceneObject, int> entries = [];
    private readonly ScrollView view;
    private readonly NewWrapContent list;

    public RecyclingListTests()
    {
        (view, SceneObject row) = game.Scroller(6);
        list = row.Add(new NewWrapContent { maxIndex = 59 });
        // The handler goes on before WrapContent, so that items filled during that call are
        // recorded as well.
        list.onInitializeItem += (item, _, entry) => entries[item] = entry;
        list.WrapContent();
    }

    private int[] InWindow =>
        [.. entries.Where(pair => game.CanTouch(pair.Key)).Select(pair => pair.Value).Order()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void SixItemsShowEveryEntryInTurnAndNoneBeyondTheEnds()
    {
        HashSet<int> seen = [];
        view.ResetPosition();
        // 160 moves of 40 make 6400 units, more than sixty entries of 100, so the view is pushed
        // past the end.
        for (int step = 0; step < 160; step++)
        {
            seen.UnionWith(InWindow);
            view.MoveBy(new Vector2(-40, 0));
            game.Step();
        }

        game.Run(2);

        Assert.Equal(Enumerable.Range(0, 60), seen.Order());
        Assert.Equal([57, 58, 59], InWindow);
    }

    [Theory]
    [InlineData(0, 20, 20)]
    [InlineData(10, 3, 10)]
    [InlineData(5, 57, 56)]
    public void AJumpBringsItsEntryToTheMiddleButNeverGoesBack(int from, int to, int middle)
    {
        // Entries are 100 units apart, so from 10 moves the view by 1000. A jump back to 3 then
        // leaves 10 in the middle, while a jump from 5 to 57 stops at 56.
        view.MoveBy(new Vector2(-100 * from, 0));

        list.MoveRelative(from, to);

        Assert.Equal([middle - 1, middle, middle + 1], InWindow);
    }
}
