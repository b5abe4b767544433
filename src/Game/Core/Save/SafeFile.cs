using System.Text;

namespace Rubblewake.Game.Core.Save;

/// <summary>File writing that a crash or a full disk cannot leave half done.</summary>
public static class SafeFile
{
    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Afterwards the file holds either the whole text or what it held before.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Copies a file to its own name with a suffix, numbered if need be so that no earlier copy is lost.
    /// </summary>
    public static void CopyAside(string path, string suffix)
    {
        string copy = path + suffix;
        for (int number = 2; Path.Exists(copy); number++)
        {
            copy = $"{path}{suffix}-{number}";
        }

        // Through a draft like any save, so that a full disk leaves no half copy that looks whole.
        Write(copy, File.ReadAllBytes(path));
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = path + ".tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            if (File.Exists(draft))
            {
                File.Delete(draft);
            }

            throw;
        }
    }
}
