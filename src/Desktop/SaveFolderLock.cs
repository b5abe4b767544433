using System.Security.Cryptography;
using System.Text;

namespace Rubblewake.Desktop;

/// <summary>
/// Keeps a second copy of the game off a save folder that one is already playing on, since the last to quit would
/// write over the other's progress. The system lets go of the lock when its process ends, however it ends, so a
/// killed game leaves nothing that stands in the way of the next launch.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "lock";

    // What the systems say when another process holds the lock: Linux's EWOULDBLOCK, Windows's sharing and lock
    // violations.
    private const int WouldBlock = 11;
    private const int SharingViolation = 32;
    private const int LockViolation = 33;

    // What a lock that another copy holds comes back as, before it becomes the null of Take.
    private static readonly SaveFolderLock Held = new(null);

    private readonly FileStream? file;

    private SaveFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// The folder's lock; null when another copy of the game holds it. A folder where no lock can be made, as on a
    /// read-only disk, is locked by a file named after it among the system's temporary files instead, so that one copy
    /// is all that plays there too; where neither can be made, the game plays without a lock. It then tells the
    /// player that nothing is being saved, since a folder that takes no file takes no save either.
    /// </summary>
    public static SaveFolderLock? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Then no lock can be made in it, and the one beside the temporary files stands for it.
        }

        SaveFolderLock taken = TryLock(Path.Combine(folder, FileName)) ?? TryLock(Aside(folder)) ?? new(null);
        return taken == Held ? null : taken;
    }

    public void Dispose() => file?.Dispose();

    /// <summary>
    /// The lock at the path; <see cref="Held"/> when another copy has it; null when none can be made there.
    /// </summary>
    private static SaveFolderLock? TryLock(string path)
    {
        try
        {
            return new SaveFolderLock(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (Exception error) when (IsHeldElsewhere(error))
        {
            return Held;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A lock that is already there can still be held on a disk that takes no new file.
            try
            {
                return new SaveFolderLock(Open(path, FileMode.Open, FileAccess.Read));
            }
            catch (Exception again) when (IsHeldElsewhere(again))
            {
                return Held;
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    // The same for every way of writing the folder's path, as far as the path alone tells.
    private static string Aside(string folder)
    {
        string path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        byte[] name = SHA256.HashData(Encoding.UTF8.GetBytes(
            OperatingSystem.IsWindows() ? path.ToUpperInvariant() : path));
        return Path.Combine(Path.GetTempPath(), $"rubblewake-{Convert.ToHexString(name)[..32]}.{FileName}");
    }

    // Not shared at all: on Linux that takes the system's own lock of the file, on Windows it is the sharing mode.
    private static FileStream Open(string path, FileMode mode, FileAccess access) =>
        new(path, mode, access, FileShare.None, bufferSize: 0);

    private static bool IsHeldElsewhere(Exception error) =>
        error is IOException && (error.HResult & 0xFFFF) is WouldBlock or SharingViolation or LockViolation
        && error is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException);
}
