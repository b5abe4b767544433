namespace Rubblewake.Game.UI.Widgets;

/// <summary>A tween of a whole number. Unlike the others it stops for good when it is hidden.</summary>
public class TweenNumber : NumberTween<int>
{
    protected override int Between(float share) => (int)(share * (to - from) + from);

    protected override void OnDisable() => ResetState();
}
