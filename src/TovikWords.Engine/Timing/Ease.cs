/*
 * Supplies the curves that tweens pass their progress through. Ease-in formulas are the base, Out
 * and InOut derive the other forms from them, and Through builds a curve from key points. Static
 * fields initialise in textual order, so an ease-in must stand above the curves derived from it,
 * or they would capture null.
 */
namespace TovikWords.Engine.Timing;

/// <summary>Turns the share of time that has passed (0 to 1) into the share of the way gone.</summary>
public delegate float Easing(float t);

public static class Ease
{
    public static readonly Easing Linear = static t => t;

    public static readonly Easing InQuad = static t => t * t;
    public static readonly Easing OutQuad = Out(InQuad);
    public static readonly Easing InOutQuad = InOut(InQuad);

    public static readonly Easing InCubic = static t => t * t * t;
    public static readonly Easing OutCubic = Out(InCubic);
    public static readonly Easing InOutCubic = InOut(InCubic);

    public static readonly Easing InQuart = static t => t * t * t * t;
    public static readonly Easing OutQuart = Out(InQuart);
    public static readonly Easing InOutQuart = InOut(InQuart);

    public static readonly Easing InSine = static t => 1 - MathF.Cos(t * MathF.PI / 2);
    public static readonly Easing OutSine = Out(InSine);
    public static readonly Easing InOutSine = InOut(InSine);

    /// <summary>
    /// Stays below 0 until t is about 0.63, so a tween first backs away from its target.
    /// </summary>
    public static readonly Easing InBack = static t => t * t * (2.70158f * t - 1.70158f);
    public static readonly Easing OutBack = Out(InBack);
    public static readonly Easing InOutBack = InOut(InBack);

    /// <summary>
    /// At t = 1 the formula gives about 1.0005, so the end is pinned to exactly 1, which
    /// PropertyTween tests for.
    /// </summary>
    public static readonly Easing OutElastic = static t =>
        t >= 1 ? 1 : 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * MathF.Tau / 3);

    public static readonly Easing OutBounce = static t => t switch
    {
        < 1 / 2.75f => Hop(t, 0, 0),
        < 2 / 2.75f => Hop(t, 1.5f, 0.75f),
        < 2.5f / 2.75f => Hop(t, 2.25f, 0.9375f),
        _ => Hop(t, 2.625f, 0.984375f),
    };

    /// <summary>A single flash, which is all that anything here asks for, is a quadratic ease-out.</summary>
    public static readonly Easing OutFlash = OutQuad;

    public static readonly Easing SmoothStep = static t => t * t * (3 - 2 * t);

    /// <summary>A curve that glides through the given points, which are in order of time.</summary>
    public static Easing Through(params (float Time, float Value)[] keys) => t =>
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            // The clamp holds the first key's value for any t before its time.
            if (t < to.Time)
                return float.Lerp(from.Value, to.Value, SmoothStep(MathF.Max(0, (t - from.Time) / (to.Time - from.Time))));
        }

        return keys[^1].Value;
    };

    static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    /// <summary>
    /// With InQuad, t = 0.75 gives 1 - 0.5² / 2 = 0.875.
    /// </summary>
    static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;

    /// <summary>
    /// A parabola that is lowest, at peak, when t = peakAt / 2.75. Arcs meet at 1: at t = 1 / 2.75
    /// the second gives (1 - 1.5)² + 0.75.
    /// </summary>
    static float Hop(float t, float peakAt, float peak) => MathF.Pow(2.75f * t - peakAt, 2) + peak;
}
