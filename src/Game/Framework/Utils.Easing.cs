/*
 * Reshapes a progress that runs from 0 to 1 for use in animations; the two functions that take a
 * start and an end also scale the result onto that span. They keep no state and clamp nothing, so
 * the caller must keep the progress within 0 to 1.
 */
namespace Rubblewake.Game.Framework;

public static partial class Utils
{
    public static float EaseIn(float val, bool isSteeperCurve)
    {
        float eased = 1 - MathF.Cos(val * MathF.PI / 2);
        return isSteeperCurve ? eased * eased : eased;
    }

    public static float EaseOut(float val, bool isSteeperCurve)
    {
        float eased = MathF.Sin(val * MathF.PI / 2);
        return isSteeperCurve ? 1 - Square(1 - eased) : eased;
    }

    public static float EaseInOut(float val, bool isSteeperCurve)
    {
        // The steeper form pushes values further towards the nearer end: 0.25 gives about 0.09
        // here and about 0.017 after the steps below, while 0.5 stays 0.5.
        float eased = val - MathF.Sin(MathF.Tau * val) / MathF.Tau;
        if (!isSteeperCurve)
        {
            return eased;
        }

        float centred = 2 * eased - 1;
        return (1 - Square(1 - Math.Abs(centred))) * (centred < 0 ? -0.5f : 0.5f) + 0.5f;
    }

    /// <summary>Four ever smaller bounces on the way from 0 to 1.</summary>
    public static float BounceLogic(float val)
    {
        const float Steepness = 7.5625f;
        // The parabolas meet at 1 and dip to 0.75, 0.9375 and 0.984375 between.
        return val switch
        {
            < 0.363636f => Steepness * Square(val),
            < 0.727272f => Steepness * Square(val - 0.545454f) + 0.75f,
            < 0.90909f => Steepness * Square(val - 0.818181f) + 0.9375f,
            _ => Steepness * Square(val - 0.9545454f) + 0.984375f,
        };
    }

    public static float BounceIn(float val) => BounceLogic(val);

    /// <summary>
    /// Plays the bounce backwards, from 1 down to 0.
    /// </summary>
    public static float BounceOut(float val) => BounceLogic(1 - val);

    public static float easeOutCirc(float start, float end, float value) =>
        start + (end - start) * MathF.Sqrt(1 - Square(value - 1));

    public static float easeOutCubic(float start, float end, float value) =>
        start + (end - start) * (Square(value - 1) * (value - 1) + 1);

    private static float Square(float value) => value * value;
}
