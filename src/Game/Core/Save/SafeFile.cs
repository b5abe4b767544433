using System.Text;

namespace Rubblewake.Game.Core.Save;

/// <summary>File writing that a crash or a full disk cannot leave half done.</summary>
public static class SafeFile
{
    public const string MakingFolder = "making the folder";
    public const string FollowingLink = "following the link";
    public const string OpeningDraft = "opening file for writing";
    public const string WritingDraft = "writing file";
    public const string Replacing = "replacing file";

    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Afterwards the file holds either the whole text or what it held before. A link is written through, so that
    /// a save that the player keeps elsewhere stays there.
    /// </summary>
    /// <exception cref="SaveStepException">The step that failed, and why.</exception>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>The file that a path leads to, through any links; the path itself when it is no link.</summary>
    public static string Destination(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            return path;
        }
    }

    /// <summary>
    /// Copies a file to its own name with a suffix, numbered if need be so that no earlier copy is lost.
    /// </summary>
    public static void CopyAside(string path, string suffix) => Write(FreeName(path, suffix), File.ReadAllBytes(path));

    /// <summary>
    /// Moves a file, or a link, out of the way under its own name with a suffix, without reading it: for what is too
    /// big to copy, or no file at all.
    /// </summary>
    public static void MoveAside(string path, string suffix) => File.Move(path, FreeName(path, suffix));

    private static string FreeName(string path, string suffix)
    {
        string copy = path + suffix;
        for (int number = 2; Path.Exists(copy) || SaveEntries.IsLink(copy); number++)
        {
            copy = $"{path}{suffix}-{number}";
        }

        return copy;
    }

    // Through a draft beside the file that is replaced, since a move between disks would not be one step. A link
    // is followed only to a file, or to where one has gone: never into a device, or to make a folder elsewhere.
    private static void Write(string path, byte[] bytes)
    {
        bool isThrough = SaveEntries.IsLink(path) && SaveEntries.Of(path) is SaveEntry.Missing or SaveEntry.Readable;
        string target = isThrough ? Destination(path) : path;
        string folder = Path.GetDirectoryName(Path.GetFullPath(target))!;
        if (!isThrough)
        {
            Step(MakingFolder, () => Directory.CreateDirectory(folder));
        }
        else if (!Directory.Exists(folder))
        {
            // As when the disk that it leads to is not plugged in: a folder made here would only hide that.
            throw new SaveStepException(FollowingLink, new DirectoryNotFoundException($"{folder} is missing"));
        }

        string draft = target + ".tmp";
        try
        {
            // A draft left behind is ours to replace, and is removed rather than opened: a pipe there would wait for a
            // reader for ever.
            FileStream stream = Step(OpeningDraft, () =>
            {
                File.Delete(draft);
                return new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            });
            using (stream)
            {
                Step(WritingDraft, () =>
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                });
            }

            Step(Replacing, () => File.Move(draft, target, overwrite: true));
        }
        catch (SaveStepException)
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception error) when (IsDiskError(error))
            {
                // What could not be written may well not be deletable either; the next save replaces the draft.
            }

            throw;
        }
    }

    private static void Step(string step, Action action) => Step(step, () =>
    {
        action();
        return 0;
    });

    private static T Step<T>(string step, Func<T> action)
    {
        try
        {
            return action();
        }
        catch (Exception error) when (IsDiskError(error))
        {
            throw new SaveStepException(step, error);
        }
    }
}
