namespace Rubblewake.Game.UI.Widgets;

/// <summary>The saved numbers that a <see cref="UIUpdateLabel"/> can show.</summary>
public enum UIType
{
    Coin,
    Sp,
    Star,
}
