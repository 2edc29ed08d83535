/*
 * Pins down the level list syntax of LevelRange.Parse: which numbers and ranges it expands, and
 * which texts it refuses with a UsageException.
 */
using Pellora.Tools.Bot;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Tests.Bot;

public sealed class LevelRangeTests
{
    /// <summary>
    /// In "9,2-3,3" the order stays as written and the second 3 is dropped, giving 9, 2, 3.
    /// </summary>
    [Theory]
    [InlineData("5", new[] { 5 })]
    [InlineData("1-4", new[] { 1, 2, 3, 4 })]
    [InlineData("1,4,7-9", new[] { 1, 4, 7, 8, 9 })]
    [InlineData("9,2-3,3", new[] { 9, 2, 3 })]
    [InlineData("6-6", new[] { 6 })]
    [InlineData("10000", new[] { 10000 })]
    public void Levels_come_in_the_order_written_and_each_once(string text, int[] expected) =>
        Assert.Equal(expected, LevelRange.Parse(text));

    /// <summary>
    /// 10001 is one past the highest level accepted above, and 99999999999 does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("5-3")]
    [InlineData("1-")]
    [InlineData("1--3")]
    [InlineData("1,,2")]
    [InlineData(" 1")]
    [InlineData("1-2-3")]
    [InlineData("x")]
    [InlineData("99999999999")]
    [InlineData("10001")]
    public void Anything_else_is_refused(string text) =>
        Assert.Throws<UsageException>(() => LevelRange.Parse(text));
}
