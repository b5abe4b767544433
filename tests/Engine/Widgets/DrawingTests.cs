/*
 * Checks what labels and sprites turn into when drawn: runs of text with their colours and sizes,
 * the corners of filled and sliced sprites, and the place and fade of anchored widgets. Labels are
 * examined through their laid-out Block. Sprites go through the canvas's draw list, and Vertices
 * builds the mesh of its first command, so the sprite under test has to be drawn first.
 */
using Rubblewake.Content.Screens;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Tests.Engine.Widgets;

public sealed class DrawingTests : IDisposable
{
    private readonly CanvasFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void MarkupColoursWhatFollowsAndTakesNoRoom()
    {
        Label label = Print("12([00FF00]+3[-]) [box]");
        // The label exists already, so the replacement colour must be looked up when the text is
        // laid out. "[box]" is no colour code and is printed as it stands.
        game.Canvas.MarkupColors[0x00FF00] = Color.Black;

        Assert.Equal(
            [("12(", Color.White), ("+3", Color.Black), (") [box]", Color.White)],
            label.Block.Runs.Select(run => (run.Text, run.Color)));
        Assert.Equal(Print("12(+3) [box]").PrintedSize, label.PrintedSize);
    }

    /// <summary>
    /// A height of 0 sets no limit, so wrapping alone keeps the font size; a height of 60 makes the
    /// same three lines shrink. Shrink keeps the written lines and makes the longer one fit the
    /// width of 90.
    /// </summary>
    [Theory]
    [InlineData(TextFit.Overflow, 0, "one two three|four", false)]
    [InlineData(TextFit.Wrap, 0, "one two|three|four", false)]
    [InlineData(TextFit.Wrap, 60, "one two|three|four", true)]
    [InlineData(TextFit.Shrink, 0, "one two three|four", true)]
    public void LongTextWrapsOrShrinks(TextFit fit, float height, string lines, bool shrinks)
    {
        Label label = Print("one two three\nfour");
        (label.Fit, label.Size) = (fit, new Vector2(90, height));

        Assert.Equal(lines, string.Join('|', label.Block.Runs.Select(run => run.Text)));
        Assert.Equal(shrinks, label.Block.FontSize < label.FontSize);
        Assert.Equal(fit != TextFit.Overflow, label.PrintedSize.X <= 90);
    }

    [Theory]
    [InlineData(FillDirection.None, 0.25f, -50, -50, 50, 50)]
    [InlineData(FillDirection.Horizontal, 0.25f, -50, -50, -25, 50)]
    [InlineData(FillDirection.Vertical, 0.05f, -50, -50, 50, -45)]
    [InlineData(FillDirection.Clockwise, 0.25f, 0, 0, 50, 50)]
    [InlineData(FillDirection.Anticlockwise, 0.5f, -50, -50, 0, 50)]
    public void AFillCoversItsShare(FillDirection fill, float amount, float left, float bottom, float right, float top)
    {
        // The box spans -50 to 50, so a quarter filled horizontally ends at -25. The vertical
        // share of 0.05 is 5 units, less than the border of 10, so the fill has to cut through the
        // border.
        Sprite sprite = game.Box("box").Require<Sprite>();
        (sprite.Fill, sprite.FillAmount, sprite.Border) = (fill, amount, 10);

        Vector2[] points = [.. Vertices().Select(vertex => vertex.Position)];

        Assert.Equal(0, Vector2.Distance(new Vector2(left, bottom), points.Aggregate(Vector2.Min)), 0.01f);
        Assert.Equal(0, Vector2.Distance(new Vector2(right, top), points.Aggregate(Vector2.Max)), 0.01f);
    }

    [Fact]
    public void SlicedEdgesKeepTheirSizeAndTheArtIsUpright()
    {
        game.Box("box").Require<Sprite>().Border = new Insets(10, 4, 0, 0);

        Assert.Contains(new SpriteVertex(new Vector2(-50, 50), Vector2.Zero), Vertices());
        // The corner of the border is 10 in and 4 down from (-50, 50). On art 40 wide and high
        // that is 10/40 and 4/40, so the edges are not stretched with the box, and V runs
        // downwards from the top.
        Assert.Contains(Vertices(), vertex =>
            vertex.Position == new Vector2(-40, 46) && Vector2.Distance(vertex.Uv, new Vector2(0.25f, 0.1f)) < 1e-5f);
    }

    [Fact]
    public void AnchoredWidgetsSlideAndFadeWithTheirParent()
    {
        SceneObject parent = game.Box("parent", y: 30);
        parent.Require<Widget>().Alpha = 0.5f;
        game.Box("child", parent: parent).Add(new Anchor { Side = Side.BottomRight, Offset = new Vector2(-10, 10) });

        DrawCommand child = game.Canvas.BuildDrawList()[1];

        // The canvas's corner is at (400, -240). The offset makes it (390, -230), and the parent's
        // shift of 30 lifts it to -200.
        Assert.Equal((new Vector2(390, -200), 0.5f), (child.Transform.Translation, child.Color.A));
    }

    private Label Print(string text) =>
        game.Canvas.Root.AddChild("Label").Add(new Label { Font = Fonts.Body, FontSize = 20, Text = text });

    private List<SpriteVertex> Vertices()
    {
        List<SpriteVertex> vertices = [];
        SpriteMesh.Build(game.Canvas.BuildDrawList()[0], new Vector2(40), vertices);
        return vertices;
    }
}
