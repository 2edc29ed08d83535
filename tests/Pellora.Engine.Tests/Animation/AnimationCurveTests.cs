/*
 * Checks the values AnimationCurve gives at, between and outside its keys. Keys made from a time
 * and a value alone are flat, so the curve eases in and out of them, while the longer Keyframe
 * form also sets the slopes. Several checks compare floats without a tolerance, because animated
 * objects have to rest exactly on their key values.
 */
using Pellora.Engine.Animation;

namespace Pellora.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    // The board's slide-in: an awkward start value, a small undershoot, then home.
    private const float Home = -3.2f;

    private static AnimationCurve SlideIn() => new(
        new Keyframe(0f, Home + 15f),
        new Keyframe(0.7f, Home - 0.2f),
        new Keyframe(0.8f, Home));

    [Theory]
    [InlineData(0f, Home + 15f)]
    [InlineData(0.7f, Home - 0.2f)]
    [InlineData(0.8f, Home)]
    [InlineData(-1f, Home + 15f)]
    [InlineData(0.80001f, Home)]
    [InlineData(5f, Home)]
    public void Flat_keys_are_hit_exactly_and_held_outside_the_keys(float time, float expected)
    {
        Assert.Equal(expected, SlideIn().Evaluate(time));
    }

    [Fact]
    public void Between_flat_keys_the_curve_eases_without_overshooting()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 2f), new Keyframe(3f, 6f));

        // Between two flat keys the middle in time is also the middle in value: (2 + 6) / 2 = 4.
        Assert.Equal(4f, curve.Evaluate(2f), 1e-6f);
        // A tenth of the time has passed here; a straight line would already have risen by 0.4.
        Assert.True(curve.Evaluate(1.2f) - 2f < 0.2f * 2f, "a flat start leaves slowly");
        var previous = 2f;
        for (var t = 1f; t <= 3f; t += 0.01f)
        {
            var value = curve.Evaluate(t);
            // Using the previous value as the lower bound checks for a steady rise and for the
            // range at once.
            Assert.InRange(value, previous, 6f);
            previous = value;
        }
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void Tangents_that_match_the_slope_give_a_straight_line(float time)
    {
        // Both slopes equal (5 - 1) / (1 - 0) = 4, so the curve becomes 1 + 4t, which is 2 at
        // 0.25.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 4f, 4f), new Keyframe(1f, 5f, 4f, 4f));

        Assert.Equal(1f + 4f * time, curve.Evaluate(time), 1e-5f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.33f)]
    [InlineData(0.9f)]
    public void Two_equal_flat_keys_hold_their_value_exactly_between_them(float time)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 4.1f - 0.65f), new Keyframe(1f, 4.1f - 0.65f));

        Assert.Equal(4.1f - 0.65f, curve.Evaluate(time));
    }

    [Fact]
    public void Keys_given_out_of_order_are_kept_in_time_order()
    {
        // The constructor gets its keys in reverse and AddKey brings one that belongs in the
        // middle, so both ways in have to keep the order.
        var curve = new AnimationCurve(new Keyframe(0.8f, Home), new Keyframe(0f, Home + 15f));
        curve.AddKey(new Keyframe(0.7f, Home - 0.2f));

        Assert.Equal([0f, 0.7f, 0.8f], curve.Keys.Select(k => k.time));
        Assert.Equal(Home - 0.2f, curve.Evaluate(0.7f));
        Assert.Equal(0.8f, curve.Duration);
    }

    [Fact]
    public void Keys_at_the_same_time_make_a_step_without_dividing_by_zero()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f), new Keyframe(1f, 10f), new Keyframe(2f, 10f));

        Assert.Equal(0f, curve.Evaluate(0.999f), 1e-5f);
        // At the shared time the later key wins: 10 from exactly 1 s on, still 0 just before.
        Assert.Equal(10f, curve.Evaluate(1f));
        Assert.Equal(10f, curve.Evaluate(1.5f));
    }
}
