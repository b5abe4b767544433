namespace Rubblewake.Game.UI.Widgets;

/// <summary>A tween of a very large whole number. It counts upwards only.</summary>
public class TweenULNumber : NumberTween<ulong>
{
    protected override ulong Between(float share) => (ulong)(share * (to - from) + from);
}
