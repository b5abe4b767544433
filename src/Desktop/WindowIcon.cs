using Raylib_cs;
using Rubblewake.Content;
using SkiaSharp;

namespace Rubblewake.Desktop;

/// <summary>
/// The game's icon: three gold claw marks on a dark tile. The window draws it at start; the Windows program carries
/// it as Rubblewake.ico, which <see cref="WriteIconFile"/> makes.
/// </summary>
public static class WindowIcon
{
    private const int Grid = 64;
    private const string Claws =
        "M30 8Q12 24 9 47Q22 30 30 8ZM45 6Q22 28 19 58Q37 35 45 6ZM56 17Q38 33 34 57Q49 40 56 17Z";

    // What Windows picks from for its lists, its taskbar and its large views.
    private static readonly int[] IconSizes = [16, 24, 32, 48, 64, 256];

    // What the window offers the desktop to pick from: a title bar's, a taskbar's and a switcher's, each drawn at its
    // own size rather than scaled down from one that blurs.
    private static readonly int[] WindowSizes = [16, 24, 32, 48, 64, 128];

    /// <summary>
    /// Gives the window its icon: before the window is first shown, as some desktops read the icon only then.
    /// </summary>
    public static unsafe void Apply()
    {
        SKBitmap[] bitmaps = [.. WindowSizes.Select(Draw)];
        try
        {
            Image* images = stackalloc Image[bitmaps.Length];
            for (int i = 0; i < bitmaps.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)bitmaps[i].GetPixels(),
                    Width = bitmaps[i].Width,
                    Height = bitmaps[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            Raylib.SetWindowIcons(images, bitmaps.Length);
        }
        finally
        {
            Array.ForEach(bitmaps, bitmap => bitmap.Dispose());
        }
    }

    /// <summary>A Windows icon file of PNG pictures, one for each size that Windows shows.</summary>
    public static byte[] WriteIconFile()
    {
        const int HeaderBytes = 6;
        const int EntryBytes = 16;
        byte[][] pictures = [.. IconSizes.Select(size => EncodePng(size))];
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Length);
        int offset = HeaderBytes + (EntryBytes * pictures.Length);
        foreach ((int size, byte[] picture) in IconSizes.Zip(pictures))
        {
            // A side of 256 is written as 0, since the field is a byte.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(picture.Length);
            writer.Write(offset);
            offset += picture.Length;
        }

        foreach (byte[] picture in pictures)
        {
            writer.Write(picture);
        }

        writer.Flush();
        return file.ToArray();
    }

    private static byte[] EncodePng(int size)
    {
        using SKBitmap bitmap = Draw(size);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    /// <summary>The icon at a side of <paramref name="size"/> pixels.</summary>
    public static SKBitmap Draw(int size)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        using SKPath claws = SKPath.ParseSvgPathData(Claws);
        canvas.Clear();
        canvas.Scale((float)size / Grid);
        paint.ColorF = new SKColorF(Palette.Panel.R, Palette.Panel.G, Palette.Panel.B);
        canvas.DrawRoundRect(0, 0, Grid, Grid, Grid / 5f, Grid / 5f, paint);
        paint.ColorF = new SKColorF(Palette.Gold.R, Palette.Gold.G, Palette.Gold.B);
        canvas.DrawPath(claws, paint);
        return bitmap;
    }
}
