/*
 * Checks the easing functions that turn a progress of 0 to 1 into an eased value. Every member of
 * Ease is tested at its two ends, and fixed values at 0.3, 0.5 and 0.7 pin down the shapes. Two
 * further tests sample the full range to tell curves that overshoot from those that only rise. A
 * new member of Ease joins the end checks by itself, but needs its own rows in the other theories.
 */
using Pellora.Engine.Animation;

namespace Pellora.Engine.Tests.Animation;

public sealed class EasingTests
{
    /// <summary>
    /// The loops run from 0 to this number inclusive, so they take 201 points and touch both ends.
    /// </summary>
    private const int Samples = 200;

    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        // There is no tolerance here, since a tween that ends on an eased value slightly off 1
        // would miss its target.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// The back curve dips below zero: 2.70158 × 0.125 - 1.70158 × 0.25 = -0.0876975.
    /// </summary>
    [Theory]
    [InlineData(Ease.linear, 0.5f, 0.5f)]
    [InlineData(Ease.easeInQuad, 0.5f, 0.25f)]
    [InlineData(Ease.easeOutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.easeInOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.easeOutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.easeInBack, 0.5f, -0.0876975f)]
    public void Known_midpoints(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-6f);
    }

    // Worked out separately from the published equations, one point in each half of the curve,
    // so a wrong constant or a misplaced half shows up.
    [Theory]
    [InlineData(Ease.easeInQuad, 0.09f, 0.49f)]
    [InlineData(Ease.easeOutQuad, 0.51f, 0.91f)]
    [InlineData(Ease.easeInOutQuad, 0.18f, 0.82f)]
    [InlineData(Ease.easeInCubic, 0.027f, 0.343f)]
    [InlineData(Ease.easeOutCubic, 0.657f, 0.973f)]
    [InlineData(Ease.easeInOutCubic, 0.108f, 0.892f)]
    [InlineData(Ease.easeInQuart, 0.0081f, 0.2401f)]
    [InlineData(Ease.easeOutQuart, 0.7599f, 0.9919f)]
    [InlineData(Ease.easeInOutQuart, 0.0648f, 0.9352f)]
    [InlineData(Ease.easeInQuint, 0.00243f, 0.16807f)]
    [InlineData(Ease.easeOutQuint, 0.83193f, 0.99757f)]
    [InlineData(Ease.easeInOutQuint, 0.03888f, 0.96112f)]
    [InlineData(Ease.easeInSine, 0.1089935f, 0.5460095f)]
    [InlineData(Ease.easeOutSine, 0.4539905f, 0.8910065f)]
    [InlineData(Ease.easeInOutSine, 0.2061074f, 0.7938926f)]
    [InlineData(Ease.easeInExpo, 0.0078125f, 0.125f)]
    [InlineData(Ease.easeOutExpo, 0.875f, 0.9921875f)]
    [InlineData(Ease.easeInOutExpo, 0.03125f, 0.96875f)]
    [InlineData(Ease.easeInCirc, 0.0460608f, 0.2858572f)]
    [InlineData(Ease.easeOutCirc, 0.7141428f, 0.9539392f)]
    [InlineData(Ease.easeInOutCirc, 0.1f, 0.9f)]
    [InlineData(Ease.easeInBounce, 0.069375f, 0.319375f)]
    [InlineData(Ease.easeOutBounce, 0.680625f, 0.930625f)]
    [InlineData(Ease.easeInOutBounce, 0.045f, 0.955f)]
    [InlineData(Ease.easeInBack, -0.08019954f, 0.09286774f)]
    [InlineData(Ease.easeOutBack, 0.9071323f, 1.0802f)]
    [InlineData(Ease.easeInOutBack, -0.07883348f, 1.078833f)]
    [InlineData(Ease.easeInElastic, -0.00390625f, 0.125f)]
    [InlineData(Ease.easeOutElastic, 0.875f, 1.003906f)]
    [InlineData(Ease.easeInOutElastic, 0.02393889f, 0.9760611f)]
    public void Curves_match_the_published_equations_in_both_halves(Ease ease, float atThreeTenths, float atSevenTenths)
    {
        // The rows can be checked against each other. An out curve mirrors its in curve, so
        // easeOutQuad at 0.3 is 1 - 0.7² = 0.51, and the two values of an in-out curve add up to
        // 1, as 0.18 and 0.82 do.
        Assert.Equal(atThreeTenths, Easing.Evaluate(ease, 0.3f), 1e-5f);
        Assert.Equal(atSevenTenths, Easing.Evaluate(ease, 0.7f), 1e-5f);
    }

    [Theory]
    [InlineData(Ease.easeOutBack)]
    [InlineData(Ease.easeInOutBack)]
    [InlineData(Ease.easeOutElastic)]
    [InlineData(Ease.spring)]
    public void Overshooting_curves_go_past_1_on_the_way(Ease ease)
    {
        // Without the cast the division would be between integers and give 0 for every point but
        // the last.
        var highest = Enumerable.Range(0, Samples + 1).Max(i => Easing.Evaluate(ease, i / (float)Samples));

        // The margin of 0.01 keeps a mere rounding error above 1 from passing as an overshoot.
        Assert.True(highest > 1.01f, $"{ease} peaks at {highest}");
    }

    /// <summary>
    /// Only curves without a turn belong here. Back, elastic, spring and bounce curves reverse on
    /// the way and would fail the check against the previous value.
    /// </summary>
    [Theory]
    [InlineData(Ease.linear)]
    [InlineData(Ease.easeInQuad)]
    [InlineData(Ease.easeOutQuad)]
    [InlineData(Ease.easeInOutQuart)]
    [InlineData(Ease.easeOutQuint)]
    [InlineData(Ease.easeInSine)]
    [InlineData(Ease.easeInOutSine)]
    [InlineData(Ease.easeOutExpo)]
    [InlineData(Ease.easeInOutExpo)]
    [InlineData(Ease.easeInCirc)]
    [InlineData(Ease.easeInOutCirc)]
    public void Plain_curves_rise_steadily_and_stay_within_0_and_1(Ease ease)
    {
        var previous = 0f;
        for (var i = 0; i <= Samples; i++)
        {
            var value = Easing.Evaluate(ease, i / (float)Samples);
            // The lower bound starts at 0 and follows the curve, so one check covers both the
            // steady rise and the range.
            Assert.InRange(value, previous, 1f);
            previous = value;
        }
    }
}
