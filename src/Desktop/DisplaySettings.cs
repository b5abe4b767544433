using Rubblewake.Game.Core.Save;

namespace Rubblewake.Desktop;

/// <summary>
/// Whether the game fills the monitor. It is the desktop's own choice, not the game's, so it is kept in a small file
/// of its own beside the save. A file that is missing or cannot be read means a window.
/// </summary>
public sealed class DisplaySettings(string folder)
{
    private const string FullScreen = "full screen";
    private const string Windowed = "window";

    private string FilePath => Path.Combine(folder, "display");

    public bool IsFullScreen
    {
        get
        {
            try
            {
                return SaveEntries.ReadText(FilePath)?.Trim() == FullScreen;
            }
            catch (Exception error) when (SafeFile.IsDiskError(error))
            {
                return false;
            }
        }

        set
        {
            try
            {
                SafeFile.Write(FilePath, value ? FullScreen : Windowed);
            }
            catch (Exception error) when (SafeFile.IsDiskError(error))
            {
                Log.Warning("The display settings cannot be kept: " + error.Message);
            }
        }
    }
}
