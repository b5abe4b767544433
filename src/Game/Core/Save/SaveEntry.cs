using System.Text;

namespace Rubblewake.Game.Core.Save;

/// <summary>What stands at a save's path, told without opening it, through any links.</summary>
public enum SaveEntry
{
    /// <summary>Nothing, or a link whose target has gone.</summary>
    Missing,

    /// <summary>A file of a sane size, with something in it.</summary>
    Readable,

    /// <summary>
    /// Nothing to read: an empty file, or a pipe or a device, which report no size and may never end a read, or never
    /// begin one.
    /// </summary>
    Empty,

    /// <summary>Far bigger than any save the game writes: never read into memory.</summary>
    TooLarge,

    Folder,
}

public static class SaveEntries
{
    /// <summary>The largest save that is read, a thousand times a veteran's.</summary>
    public const long LargestSave = 16 << 20;

    public static SaveEntry Of(string path)
    {
        if (Directory.Exists(path))
        {
            return SaveEntry.Folder;
        }

        try
        {
            var file = new FileInfo(SafeFile.Destination(path));
            return !file.Exists ? SaveEntry.Missing
                : file.Length == 0 ? SaveEntry.Empty
                : file.Length > LargestSave ? SaveEntry.TooLarge
                : SaveEntry.Readable;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            return SaveEntry.Missing;
        }
    }

    /// <summary>Whether the path is a link, dead or alive.</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            return false;
        }
    }

    /// <summary>
    /// The text of a small file kept beside the save; null when there is none, or what stands there is no file of a
    /// sane size, which is never opened.
    /// </summary>
    public static string? ReadText(string path) =>
        Of(path) == SaveEntry.Readable && ReadBounded(path) is var bytes && bytes.Length <= LargestSave
            ? Encoding.UTF8.GetString(bytes)
            : null;

    /// <summary>
    /// At most <see cref="LargestSave"/> bytes, and one more, so that a file that grew since it was looked at shows
    /// itself too large.
    /// </summary>
    public static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var bytes = new MemoryStream();
        var block = new byte[64 * 1024];
        for (int read; bytes.Length <= LargestSave && (read = stream.Read(block)) > 0;)
        {
            bytes.Write(block, 0, read);
        }

        return bytes.ToArray();
    }
}
