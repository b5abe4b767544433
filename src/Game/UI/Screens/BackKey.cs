namespace Rubblewake.Game.UI.Screens;

/// <summary>Hands each press of the back key to one window only.</summary>
public static class BackKey
{
    /// <summary>Whether the key was pressed with <paramref name="state"/> on top. That uses it up.</summary>
    public static bool TakeFor(UIState state) =>
        UIManager.Peek() == state && !ScreenTransition.IsRunning && World.Current.Input.UseBack();
}
