namespace Rubblewake.Desktop;

/// <summary>
/// The size at which a window opens: the game's usual size at the monitor's scale, so that the game looks as large on
/// a high-density screen as on any other, and smaller where that would not fit beside the taskbar with its frame.
/// </summary>
public static class WindowFit
{
    public static (int Width, int Height) Choose(
        (int Width, int Height) usual, float scale, (int Width, int Height) room)
    {
        float fit = MathF.Min(scale, MathF.Min((float)room.Width / usual.Width, (float)room.Height / usual.Height));
        return (Side(usual.Width, room.Width), Side(usual.Height, room.Height));

        int Side(int side, int roomSide) => Math.Min((int)MathF.Round(side * fit), roomSide);
    }
}
