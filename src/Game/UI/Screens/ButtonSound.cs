using Rubblewake.Game.Effects;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The click that nearly every button makes.</summary>
public static class ButtonSound
{
    public static void Play() => AudioManager.Instance.PlaySound(AudioManager.BUTTON);
}
