namespace Rubblewake.Desktop.Input;

/// <summary>The left button's presses and releases as the window system tells them, one by one, beside the library.</summary>
internal interface IButtonMessages : IDisposable
{
    /// <summary>Adds the edges told since the last call, in order, true for a press.</summary>
    void Take(List<bool> edges);
}
