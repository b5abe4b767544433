using Rubblewake.Content;
using Rubblewake.Content.Screens;
using Rubblewake.Desktop.Rendering;
using Rubblewake.Engine.Widgets;
using SkiaSharp;

namespace Rubblewake.Playtest.Photography;

/// <summary>
/// Takes the pictures of one scripted scene. It photographs whichever world is current: a <see cref="Studio"/>, or
/// the real game.
/// </summary>
public sealed class Shot(string name, string folder, Renderer renderer) : IDisposable
{
    private const int Gap = 4;
    private const int CaptionHeight = 24;

    private readonly List<(string Caption, SKImage Image)> cells = [];
    private bool hasSaved;
    private bool isSheetBlank = true;

    public Renderer Renderer => renderer;

    /// <summary>Writes NAME.png, or NAME-SUFFIX.png, at the world's screen size unless another is given.</summary>
    public void Save(string suffix = "", int? width = null, int? height = null)
    {
        using SKImage image = Capture(width ?? Device.ScreenWidth, height ?? Device.ScreenHeight, out string? blank);
        Write(image, suffix, blank);
    }

    /// <summary>Adds the present view to the contact sheet. Widgets need the world's own screen shape.</summary>
    public void Add(string caption, int width = 400, int height = 300)
    {
        // A sheet may hold a view of an effect that has already gone; not all of them.
        cells.Add((caption, Capture(width, height, out string? blank)));
        isSheetBlank &= blank is not null;
    }

    /// <summary>
    /// Adds a part of the present view to the contact sheet, enlarged <paramref name="zoom"/> times. The area is in
    /// layout units, for a widget, or in pixels from the top left.
    /// </summary>
    public void AddDetail(string caption, Rect area, float zoom = 3, bool isLayout = true)
    {
        Canvas canvas = World.Current.Canvas;
        Vector2 min = isLayout ? canvas.ToPixel(new Vector2(area.X, area.Max.Y)) : area.Min;
        Vector2 max = isLayout ? canvas.ToPixel(new Vector2(area.Max.X, area.Y)) : area.Max;
        var crop = SKRectI.Round(new SKRect(min.X, min.Y, max.X, max.Y));
        using SKImage whole = Capture(Device.ScreenWidth, Device.ScreenHeight, out string? blank);
        isSheetBlank &= blank is not null;
        using SKImage part = whole.Subset(crop);
        var info = new SKImageInfo((int)(crop.Width * zoom), (int)(crop.Height * zoom));
        using var enlarged = SKSurface.Create(info);
        enlarged.Canvas.DrawImage(
            part, new SKRect(0, 0, info.Width, info.Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        cells.Add((caption, enlarged.Snapshot()));
    }

    /// <summary>Writes the views added so far as one picture, in one row unless told, and starts a new sheet.</summary>
    public void SaveSheet(int? columns = null, string suffix = "")
    {
        int across = Math.Min(columns ?? cells.Count, cells.Count);
        int width = cells.Max(cell => cell.Image.Width) + Gap;
        int height = cells.Max(cell => cell.Image.Height) + CaptionHeight;
        int down = (cells.Count + across - 1) / across;

        using var sheet = SKSurface.Create(new SKImageInfo(across * width + Gap, down * height + Gap));
        using var fontFile = SKData.CreateCopy(Fonts.Body.Data);
        using var font = new SKFont(SKTypeface.FromData(fontFile), 14);
        using var ink = new SKPaint { ColorF = ToSkia(Palette.Text), IsAntialias = true };
        sheet.Canvas.Clear(ToSkia(Palette.Ink));
        foreach ((int index, (string caption, SKImage image)) in cells.Index())
        {
            var corner = new SKPoint(Gap + index % across * width, Gap + index / across * height);
            sheet.Canvas.DrawImage(image, corner, SKSamplingOptions.Default);
            sheet.Canvas.DrawText(caption, corner.X + Gap, corner.Y + image.Height + 16, SKTextAlign.Left, font, ink);
        }

        using SKImage whole = sheet.Snapshot();
        Write(whole, suffix, isSheetBlank ? "blank in every view" : null);
        ClearSheet();
    }

    public void Dispose() => ClearSheet();

    internal void CheckSaved()
    {
        if (!hasSaved || cells.Count > 0)
        {
            throw new InvalidOperationException("The script ended without saving its pictures.");
        }
    }

    private static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B);

    private SKImage Capture(int width, int height, out string? blank)
    {
        byte[] pixels = renderer.Capture(World.Current, width, height);
        blank = Blankness(pixels);
        return SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels);
    }

    /// <summary>
    /// Whether a picture came out black or blank: next to one colour throughout, or nearly black, which means that
    /// nothing was drawn.
    /// </summary>
    private static string? Blankness(ReadOnlySpan<byte> rgba)
    {
        const int FewestColours = 8;
        const int BytesPerPixel = 4;
        const float DarkestMean = 4;
        var colours = new HashSet<int>();
        (long brightness, int samples) = (0, 0);
        for (int i = 0; i + 2 < rgba.Length; i += BytesPerPixel, samples++)
        {
            if (colours.Count < FewestColours)
            {
                colours.Add((rgba[i] >> 3 << 10) | (rgba[i + 1] >> 3 << 5) | (rgba[i + 2] >> 3));
            }

            brightness += rgba[i] + rgba[i + 1] + rgba[i + 2];
        }

        return brightness < DarkestMean * 3 * samples ? "black"
            : colours.Count < FewestColours ? "blank"
            : null;
    }

    private void Write(SKImage image, string suffix, string? blank)
    {
        string path = Path.Combine(folder, suffix.Length == 0 ? $"{name}.png" : $"{name}-{suffix}.png");
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
        Console.WriteLine(path);
        hasSaved = true;
        if (blank is not null)
        {
            throw new InvalidOperationException($"{Path.GetFileName(path)} came out {blank}.");
        }
    }

    private void ClearSheet()
    {
        isSheetBlank = true;
        cells.ForEach(cell => cell.Image.Dispose());
        cells.Clear();
    }
}
