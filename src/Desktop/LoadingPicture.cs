using Raylib_cs;
using Rubblewake.Content;
using Rubblewake.Content.Screens;
using Rubblewake.Content.Screens.Menus;
using SkiaSharp;
using Svg.Skia;

namespace Rubblewake.Desktop;

/// <summary>
/// The loading screen, painted straight into the window as soon as it opens. Building the game takes the better part
/// of a second, and the window would show black all that while; the loading screen that the game then draws is laid
/// out the same, so the one gives way to the other unseen. It is painted while the window opens, on another thread,
/// as reading its art takes a while on a first launch.
/// </summary>
internal sealed class LoadingPicture(int width, int height)
{
    private const float LayoutHeight = 480;
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(1);

    private readonly Task<SKBitmap?> painting = Task.Run(() => Paint(width, height));

    /// <summary>
    /// Waits for the picture, for no longer than a moment: a window is better shown blank than late.
    /// </summary>
    public void Wait() => painting.Wait(LongestWait);

    /// <summary>Fills the window with the picture, or with the loading screen's shade if it is not ready yet.</summary>
    public unsafe void Show()
    {
        if (!painting.IsCompleted)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ToRaylib(Palette.Panel));
            Raylib.EndDrawing();
        }

        using SKBitmap? bitmap = painting.Result;
        if (bitmap is null)
        {
            return;
        }

        Texture2D texture = Raylib.LoadTextureFromImage(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(Palette.Panel));
        Raylib.DrawTexturePro(
            texture,
            new Rectangle(0, 0, bitmap.Width, bitmap.Height),
            new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()),
            Vector2.Zero,
            0,
            Raylib_cs.Color.White);
        Raylib.EndDrawing();
        Raylib.UnloadTexture(texture);
    }

    private static SKBitmap? Paint(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return null;
        }

        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        Paint(canvas, width, height);
        return bitmap;
    }

    // In layout units from the middle of the screen, y up, as the loading screen lays itself out.
    private static void Paint(SKCanvas canvas, int width, int height)
    {
        float unit = height / LayoutHeight;
        float layoutWidth = width / unit;
        canvas.Clear(ToSkia(Palette.Ink));
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(unit, -unit);
        Art(canvas, new(LoadingLayout.Backdrop, 0, 0, Math.Max(LoadingLayout.BackdropWidth, layoutWidth), LayoutHeight));
        Art(canvas, LoadingLayout.Logo);
        Art(canvas, LoadingLayout.Spinner);
        Heading(canvas, LoadingLayout.Heading);
    }

    private static void Art(SKCanvas canvas, LoadingLayout.Art art)
    {
        using Stream? source = typeof(Catalog).Assembly.GetManifestResourceStream("Sprites/" + art.Sprite);
        if (source is null)
        {
            return;
        }

        using var drawing = new SKSvg();
        if (drawing.Load(source) is not { CullRect: { Width: > 0, Height: > 0 } drawn } picture)
        {
            return;
        }

        canvas.Save();
        canvas.Translate(art.X - art.Width / 2, art.Y + art.Height / 2);
        canvas.Scale(art.Width / drawn.Width, -art.Height / drawn.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    // Outlined as the game's headings are, reaching an eleventh of the size out from the letters.
    private static void Heading(SKCanvas canvas, LoadingLayout.Words words)
    {
        using var data = SKData.CreateCopy(Fonts.Heading.Data);
        using var typeface = SKTypeface.FromData(data);
        using var font = new SKFont(typeface, words.Size);
        using var outline = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 2 * words.Size / 11,
            StrokeJoin = SKStrokeJoin.Round,
            ColorF = ToSkia(Palette.Ink),
        };
        using var fill = new SKPaint { IsAntialias = true, ColorF = ToSkia(Palette.Text) };
        font.MeasureText(words.Text, out SKRect bounds);
        canvas.Save();
        canvas.Translate(words.Left, words.Middle);
        canvas.Scale(1, -1);
        float baseline = -bounds.MidY;
        canvas.DrawText(words.Text, 0, baseline, SKTextAlign.Left, font, outline);
        canvas.DrawText(words.Text, 0, baseline, SKTextAlign.Left, font, fill);
        canvas.Restore();
    }

    private static SKColorF ToSkia(Engine.Color color) => new(color.R, color.G, color.B, color.A);

    private static Raylib_cs.Color ToRaylib(Engine.Color color) =>
        new((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)255);
}
