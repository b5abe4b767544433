using Raylib_cs;
using Rubblewake.Content;
using SkiaSharp;

namespace Rubblewake.Desktop;

/// <summary>The window's icon: three gold claw marks on a dark tile.</summary>
internal static class WindowIcon
{
    private const int Size = 64;
    private const string Claws =
        "M30 8Q12 24 9 47Q22 30 30 8ZM45 6Q22 28 19 58Q37 35 45 6ZM56 17Q38 33 34 57Q49 40 56 17Z";

    public static unsafe void Apply()
    {
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        using SKPath claws = SKPath.ParseSvgPathData(Claws);
        canvas.Clear();
        paint.ColorF = new SKColorF(Palette.Panel.R, Palette.Panel.G, Palette.Panel.B);
        canvas.DrawRoundRect(0, 0, Size, Size, Size / 5f, Size / 5f, paint);
        paint.ColorF = new SKColorF(Palette.Gold.R, Palette.Gold.G, Palette.Gold.B);
        canvas.DrawPath(claws, paint);

        Raylib.SetWindowIcon(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = Size,
            Height = Size,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }
}
