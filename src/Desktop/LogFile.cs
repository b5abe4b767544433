using System.Text;

namespace Rubblewake.Desktop;

/// <summary>
/// The log beside the save. A full file becomes the one older file that is kept, so the two never grow beyond twice
/// the limit. A log that cannot be written is no reason to stop the game, and is silently lost.
/// </summary>
public sealed class LogFile(string folder, long limitBytes = 512 * 1024) : IDisposable
{
    private FileStream? file;

    public string Path { get; } = System.IO.Path.Combine(folder, "log.txt");

    public void Write(LogLevel level, string message)
    {
        byte[] line = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level}: {message}\n");
        try
        {
            file ??= Open();
            if (file.Length + line.Length > limitBytes)
            {
                Dispose();
                File.Move(Path, System.IO.Path.ChangeExtension(Path, ".old.txt"), overwrite: true);
                file = Open();
            }

            // At the end as it is now, whoever else has written to the file since.
            file.Seek(0, SeekOrigin.End);
            file.Write(line, 0, (int)Math.Min(line.Length, limitBytes));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    // Unbuffered, so that a crash loses no line. Opened for reading as well, since only that way a pipe in the log's
    // place does not wait for a reader; one that is no file to seek in is no log.
    private FileStream Open()
    {
        Directory.CreateDirectory(folder);
        var stream = new FileStream(
            Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException($"{Path} is no file");
        }

        return stream;
    }
}
