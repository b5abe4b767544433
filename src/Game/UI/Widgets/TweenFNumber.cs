/*
 * Interpolates in a straight line, and ignores a Play whose ends lie less than 0.01 apart, leaving
 * the shown value unchanged.
 */
namespace Rubblewake.Game.UI.Widgets;

/// <summary>A tween of a fractional number.</summary>
public class TweenFNumber : NumberTween<float>
{
    private const float SmallestMove = 0.01f;

    public TweenFNumber() => deltaUpdateTime = 0.06f;

    protected override bool AreAlike(float a, float b) => Math.Abs(a - b) < SmallestMove;

    protected override float Between(float share) => from + (to - from) * share;
}
