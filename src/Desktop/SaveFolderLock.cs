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

    private readonly FileStream? file;

    private SaveFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// The folder's lock; null when another copy of the game holds it. A folder where no lock can be made, as on a
    /// read-only disk, is played on without one: the game then tells the player that nothing is being saved.
    /// </summary>
    public static SaveFolderLock? Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new SaveFolderLock(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (Exception error) when (IsHeldElsewhere(error))
        {
            return null;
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
                return null;
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                return new SaveFolderLock(null);
            }
        }
    }

    public void Dispose() => file?.Dispose();

    // Not shared at all: on Linux that takes the system's own lock of the file, on Windows it is the sharing mode.
    private static FileStream Open(string path, FileMode mode, FileAccess access) =>
        new(path, mode, access, FileShare.None, bufferSize: 0);

    private static bool IsHeldElsewhere(Exception error) =>
        error is IOException && (error.HResult & 0xFFFF) is WouldBlock or SharingViolation or LockViolation
        && error is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException);
}
