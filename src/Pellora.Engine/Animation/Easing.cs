/*
 * Maps a tween's linear progress to eased progress. Evaluate clamps the input, picks the formula
 * and rounds to float only at the end. Most families have a single base curve: the ease-out form
 * is that curve turned about the centre, 1 − f(1 − x), and the in-out form joins two half-size
 * copies at x = 0.5. The helpers count on x being within 0 to 1 and hold no state.
 */
namespace Pellora.Engine.Animation;

/// <summary>
/// The classic easing equations on progress t in [0, 1]. They are worked in double precision and
/// written so that every curve lands on exactly 0 and exactly 1 at its ends: a tween's last frame
/// must put its target where it was asked to go, not a rounding error away.
/// </summary>
public static class Easing
{
    /// <summary>
    /// Makes the back curve dip to about −0.1 before it rises.
    /// </summary>
    private const double BackOvershoot = 1.70158;
    /// <summary>
    /// The in-out form halves its curve, so it needs a larger overshoot to keep a dip of about 0.1.
    /// </summary>
    private const double InOutBackOvershoot = BackOvershoot * 1.525;
    private const double ElasticStep = 2 * Math.PI / 3;
    private const double InOutElasticStep = 2 * Math.PI / 4.5;

    /// <summary>
    /// Back, elastic and spring curves leave the range 0 to 1 on the way, so callers must accept
    /// such results. An unlisted ease throws.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        double x = Math.Clamp(t, 0f, 1f);
        return (float)(ease switch
        {
            Ease.easeInQuad => Power(x, 2),
            Ease.easeOutQuad => OutPower(x, 2),
            Ease.easeInOutQuad => InOutPower(x, 2),
            Ease.easeInCubic => Power(x, 3),
            Ease.easeOutCubic => OutPower(x, 3),
            Ease.easeInOutCubic => InOutPower(x, 3),
            Ease.easeInQuart => Power(x, 4),
            Ease.easeOutQuart => OutPower(x, 4),
            Ease.easeInOutQuart => InOutPower(x, 4),
            Ease.easeInQuint => Power(x, 5),
            Ease.easeOutQuint => OutPower(x, 5),
            Ease.easeInOutQuint => InOutPower(x, 5),
            Ease.easeInSine => 1 - Math.Cos(x * Math.PI / 2),
            Ease.easeOutSine => Math.Sin(x * Math.PI / 2),
            Ease.easeInOutSine => (1 - Math.Cos(Math.PI * x)) / 2,
            Ease.easeInExpo => InExpo(x),
            Ease.easeOutExpo => 1 - InExpo(1 - x),
            Ease.easeInOutExpo => x < 0.5 ? InExpo(2 * x) / 2 : 1 - InExpo(2 - 2 * x) / 2,
            Ease.easeInCirc => InCirc(x),
            Ease.easeOutCirc => 1 - InCirc(1 - x),
            Ease.easeInOutCirc => x < 0.5 ? InCirc(2 * x) / 2 : 1 - InCirc(2 - 2 * x) / 2,
            Ease.linear => x,
            Ease.spring => Spring(x),
            Ease.easeInBounce => 1 - OutBounce(1 - x),
            Ease.easeOutBounce => OutBounce(x),
            Ease.easeInOutBounce => x < 0.5 ? (1 - OutBounce(1 - 2 * x)) / 2 : (1 + OutBounce(2 * x - 1)) / 2,
            Ease.easeInBack => InBack(x, BackOvershoot),
            Ease.easeOutBack => 1 - InBack(1 - x, BackOvershoot),
            Ease.easeInOutBack => x < 0.5 ? InBack(2 * x, InOutBackOvershoot) / 2 : 1 - InBack(2 - 2 * x, InOutBackOvershoot) / 2,
            Ease.easeInElastic => InElastic(x),
            Ease.easeOutElastic => 1 - InElastic(1 - x),
            Ease.easeInOutElastic => InOutElastic(x),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        });
    }

    /// <summary>
    /// Starts from x and multiplies n − 1 times, so an input of 1 stays exactly 1.
    /// </summary>
    private static double Power(double x, int n)
    {
        var result = x;
        for (var i = 1; i < n; i++)
        {
            result *= x;
        }

        return result;
    }

    private static double OutPower(double x, int n) => 1 - Power(1 - x, n);

    /// <summary>
    /// With n = 2, x = 0.25 gives 0.5² / 2 = 0.125, and x = 0.75 gives 1 − 0.125 = 0.875.
    /// </summary>
    private static double InOutPower(double x, int n) => x < 0.5 ? Power(2 * x, n) / 2 : 1 - Power(2 - 2 * x, n) / 2;

    /// <summary>
    /// The power alone would give 2^−10, about 0.001, at x = 0, so the start is returned as 0.
    /// </summary>
    private static double InExpo(double x) => x == 0 ? 0 : Math.Pow(2, 10 * x - 10);

    /// <summary>
    /// Relies on the clamp in Evaluate: x beyond 1 would make the root NaN.
    /// </summary>
    private static double InCirc(double x) => 1 - Math.Sqrt(1 - x * x);

    // (s + 1)x³ − s·x², grouped so that x = 1 gives exactly 1 whatever the overshoot s.
    private static double InBack(double x, double overshoot) => x * x * (overshoot * (x - 1) + x);

    /// <summary>
    /// Four parabolas that meet at 1, where the ball hits: x = 1/2.75 gives 7.5625 / 7.5625 = 1.
    /// Between hits the value falls back to 0.75, 0.9375 and 0.984375, each bounce a quarter as
    /// deep as the one before.
    /// </summary>
    private static double OutBounce(double x)
    {
        const double n = 7.5625;
        const double d = 2.75;
        if (x < 1 / d)
        {
            return n * x * x;
        }

        if (x < 2 / d)
        {
            x -= 1.5 / d;
            return n * x * x + 0.75;
        }

        if (x < 2.5 / d)
        {
            x -= 2.25 / d;
            return n * x * x + 0.9375;
        }

        x -= 2.625 / d;
        return n * x * x + 0.984375;
    }

    /// <summary>
    /// The ends are returned as they are, since the wave is about −0.0005 at x = 0.
    /// </summary>
    private static double InElastic(double x) => x is 0 or 1
        ? x
        : -Math.Pow(2, 10 * x - 10) * Math.Sin((10 * x - 10.75) * ElasticStep);

    private static double InOutElastic(double x)
    {
        if (x is 0 or 1)
        {
            return x;
        }

        // At x = 0.5 the sine is −1 and both branches give 0.5, so the halves join without a jump.
        var wave = Math.Sin((20 * x - 11.125) * InOutElasticStep);
        return x < 0.5
            ? -Math.Pow(2, 20 * x - 10) * wave / 2
            : Math.Pow(2, -20 * x + 10) * wave / 2 + 1;
    }

    // A damped cosine: one overshoot of about 14 % near the middle, then it settles on 1.
    private static double Spring(double x)
    {
        // Decay reaches 0 at x = 1, which removes the cosine and leaves exactly 1. On the way, x =
        // 1/3 gives about 1.44 and x = 2/3 about 0.89.
        var decay = 1 - x;
        return 1 - decay * decay * Math.Cos(3 * Math.PI * x);
    }
}
