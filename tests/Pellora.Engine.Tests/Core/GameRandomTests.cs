/*
 * Checks the seeded generator: its sequences repeat and stay fixed, integer draws are even and
 * exclude the maximum, and odd ranges neither throw nor leave their bounds.
 */
using Pellora.Engine.Platform;

namespace Pellora.Engine.Tests.Core;

public sealed class GameRandomTests
{
    [Fact]
    public void TheSameSeedGivesTheSameSequenceAndReseedingStartsItOver()
    {
        var first = Draw(new GameRandom(7));
        var again = new GameRandom(99);
        again.Reseed(7);

        Assert.Equal(first, Draw(new GameRandom(7)));
        Assert.Equal(first, Draw(again));
        Assert.NotEqual(first, Draw(new GameRandom(8)));
    }

    // Recorded games replay only while the generator stays bit for bit the same.
    [Theory]
    [InlineData(1, 0, 1000, new[] { 685, 334, 626, 127, 797, 923, 380, 804 })]
    [InlineData(-5, -50, 50, new[] { -39, 39, -8, -7, -10, 6, 29, 11 })]
    public void TheSequenceOfASeedNeverChanges(int seed, int min, int max, int[] expected)
    {
        var random = new GameRandom(seed);

        // The expected values only set how many draws are made here; their contents do not
        // influence the generator.
        Assert.Equal(expected, expected.Select(_ => random.Range(min, max)));
    }

    [Theory]
    [InlineData(0, 10, 1)]
    [InlineData(-3, 3, 2)]
    [InlineData(0, 7, 3)]
    [InlineData(5, 6, 4)]
    public void IntegerRangeCoversItsBucketsEvenly(int min, int max, int seed)
    {
        const int draws = 60000;
        var random = new GameRandom(seed);
        var counts = new int[max - min];
        for (var i = 0; i < draws; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            counts[value - min]++;
        }

        var expected = (double)draws / counts.Length;
        // Sums the squared deviation of each bucket relative to its expected count. With 10
        // buckets 6000 draws are expected in each, so a bucket that is off by 60 adds 3600 / 6000
        // = 0.6.
        var chiSquare = counts.Sum(c => (c - expected) * (c - expected) / expected);

        // Far above the 99.9% point for up to 10 buckets (27.9), far below what a skewed generator scores.
        Assert.InRange(chiSquare, 0, 40);
    }

    /// <summary>
    /// A maximum at or below the minimum is not an error. The last row also has a difference that
    /// does not fit an int, so subtracting before comparing could go wrong.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void AnEmptyIntegerRangeGivesItsMinimum(int min, int max)
    {
        var random = new GameRandom(3);

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(min, random.Range(min, max)));
    }

    [Fact]
    public void TheWidestRangesStayInBounds()
    {
        var random = new GameRandom(11);
        for (var i = 0; i < 1000; i++)
        {
            // The width of this range is 2^32 - 1, more than an int holds, so the generator has to
            // work it out in a wider or unsigned type. The float checks below accept both ends.
            Assert.InRange(random.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
            Assert.InRange(random.Range(-2.5f, 4f), -2.5f, 4f);
            Assert.InRange(random.value, 0f, 1f);
        }
    }

    private static int[] Draw(GameRandom random) => Enumerable.Range(0, 32).Select(_ => random.Range(0, 1000)).ToArray();
}
