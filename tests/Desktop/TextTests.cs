using Rubblewake.Content.Screens;
using Rubblewake.Engine.Widgets;
using SkiaSharp;

namespace Rubblewake.Tests.Desktop;

// The layout measures text by the game's own reading of the typeface; the window's text painter draws it with Skia.
public sealed class TextTests
{
    [Fact]
    public void TextIsMeasuredAsTheRendererWillDrawIt()
    {
        const string Text = "Smash 1,200 apartment buildings: AVWij é$%";
        foreach (Font font in new[] { Fonts.Heading, Fonts.Body })
        {
            using var face = SKTypeface.FromData(SKData.CreateCopy(font.Data));
            using var drawn = new SKFont(face, 40) { LinearMetrics = true, Subpixel = true };
            Assert.Equal(drawn.MeasureText(Text), font.Measure(Text) * 40, 0.5f);
        }
    }
}
