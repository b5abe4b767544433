namespace Rubblewake.Game.Core.Save;

/// <summary>A file that could not be written, with the step of the writing that failed.</summary>
public sealed class SaveStepException(string step, Exception cause) : IOException(cause.Message, cause)
{
    // The codes that the systems give for a full disk, a read-only disk and a file that another program holds.
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int ReadOnlyDisk = 30;
    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;
    private const int WindowsWriteProtect = 19;
    private const int WindowsSharingViolation = 32;
    private const int WindowsLockViolation = 33;

    public string Step { get; } = step;

    /// <summary>Why, in a few words that a player can act on.</summary>
    public string Reason => (InnerException, Code) switch
    {
        (PathTooLongException, _) => "its folder's path is too long",
        (_, NoSpace or QuotaExceeded) when !OperatingSystem.IsWindows() => "the disk is full",
        (_, WindowsDiskFull or WindowsHandleDiskFull) when OperatingSystem.IsWindows() => "the disk is full",
        (_, ReadOnlyDisk) when !OperatingSystem.IsWindows() => "the disk is read-only",
        (_, WindowsWriteProtect) when OperatingSystem.IsWindows() => "the disk is read-only",
        (_, WindowsSharingViolation or WindowsLockViolation) when OperatingSystem.IsWindows() =>
            "another program is holding the save file",
        _ when Step == SafeFile.Replacing => "the save file cannot be replaced",
        _ when Step == SafeFile.FollowingLink => "the save is linked into a folder that is missing",
        _ => "its folder cannot be written to",
    };

    // Windows gives its code in the low half of the result; elsewhere it is the system's error number.
    private int Code => (InnerException?.HResult ?? 0) & 0xFFFF;
}
