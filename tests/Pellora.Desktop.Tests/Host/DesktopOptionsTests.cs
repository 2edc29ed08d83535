/*
 * Checks the first stage of option handling: TryParse turns an argument array into options or
 * refuses it with a one-line reason. The tests cover the defaults, values taken over unchanged,
 * the advertisement settings, help, and a table of bad command lines. Nothing here asks whether a
 * named file or level exists, so paths such as "../levels/my level.txt" need not be real.
 */
using Pellora.Desktop.Host;

namespace Pellora.Desktop.Tests.Host;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void TheHelpNamesEveryKeyAScriptCanPress()
    {
        // The help wraps the key list and indents the next line by 30 spaces. The break becomes
        // one space and the 30 are removed, so "A,", break, indent, "B" reads "A, B" again and
        // matches the unwrapped list. A different indent in the help would need the same number
        // here.
        Assert.Contains($"key NAME ({Pellora.Engine.Input.GameKeyNames.Listed()})", DesktopOptions.Usage.ReplaceLineEndings(" ").Replace(new string(' ', 30), "", StringComparison.Ordinal));
    }

    [Fact]
    public void NothingGivenMeansAPortraitWindowOnTheDefaultProfileWithAClockSeed()
    {
        Assert.True(DesktopOptions.TryParse([], out var options, out _));

        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.Equal("default", options.Profile);
        Assert.Null(options.Seed);
        Assert.Null(options.Level);
        Assert.Null(options.Screenshot);
    }

    [Fact]
    public void EveryOptionIsTakenAsGiven()
    {
        string[] args = ["--size", "720x1280", "--level", "../levels/my level.txt", "--seed", "-42", "--profile", "/tmp/p", "--screenshot", "shot.png", "--frames", "5"];

        Assert.True(DesktopOptions.TryParse(args, out var options, out var error), error);

        Assert.Equal((720, 1280), (options.Width, options.Height));
        Assert.Equal("../levels/my level.txt", options.Level);
        Assert.Equal(-42, options.Seed);
        Assert.Equal("/tmp/p", options.Profile);
        Assert.Equal("shot.png", options.Screenshot);
        Assert.Equal(5, options.Frames);
    }

    /// <summary>
    /// A negative fill marks the row where no ads are expected. The second row leaves the delay out
    /// and gets 0.5, not the 1.0 of a window started without --ads: a given setting does not start
    /// from the window's own defaults.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0.9, 1.0, 5)]
    [InlineData(new[] { "--ads", "fill=0.5,reward=8" }, 0.5, 0.5, 8)]
    [InlineData(new[] { "--ads", "off" }, -1.0, 0.0, 0)]
    public void AWindowShowsTestAdsUnlessToldOff(string[] args, double fill, double delay, int reward)
    {
        Assert.True(DesktopOptions.TryParse(args, out var options, out var error), error);

        var ads = options.Services.Ads;
        (double, double, int)? expected = fill < 0 ? null : (fill, delay, reward);
        Assert.Equal(expected, ads is null ? null : (ads.Fill, ads.Delay, ads.Reward));
    }

    [Fact]
    public void HelpIsRecognisedAmongOtherOptions()
    {
        Assert.True(DesktopOptions.TryParse(["--level", "3", "--help"], out var options, out _));
        Assert.True(options.Help);
    }

    /// <summary>
    /// Some rows sit on an edge: 99999999999 is beyond the 32-bit limit of 2147483647, and "--level
    /// --help" counts as a missing value, not as a request for help. The escape character must come
    /// back spelled out as \x1B, so that a message cannot drive the terminal.
    /// </summary>
    [Theory]
    [InlineData("--size 540", "--size")]
    [InlineData("--size 0x960", "--size")]
    [InlineData("--size 540x960x2", "--size")]
    [InlineData("--size axb", "--size")]
    [InlineData("--size -540x960", "--size")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--seed 99999999999", "--seed")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--screenshot a.png --frames -1", "--frames wants a whole number of at least 1; got '-1'")]
    [InlineData("--seed \u001b[2J", "got '\\x1B[2J'")]
    [InlineData("--level --help", "--level needs a value")]
    [InlineData("--screenshot a.png --frames many", "--frames")]
    [InlineData("--frames 10", "--frames only goes with --screenshot")]
    [InlineData("--level", "--level needs a value")]
    [InlineData("--level --seed 3", "--level needs a value")]
    [InlineData("--seed 1 --seed 2", "more than once")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("level3", "unknown option 'level3'")]
    [InlineData("--profile ..", "--profile")]
    [InlineData("--profile .", "--profile")]
    public void ABadCommandLineIsRefusedWithAOneLineReason(string line, string expected)
    {
        Assert.False(DesktopOptions.TryParse(line.Split(' '), out _, out var error));

        Assert.Contains(expected, error);
        Assert.DoesNotContain(error, char.IsControl);
    }

    /// <summary>
    /// The two rows meet different limits. With "/tmp/" in front, 2000 letters make 2005
    /// characters, over the 1024 allowed for the whole path; 300 make 305, which passes that limit,
    /// but the single name of 300 bytes is over 255.
    /// </summary>
    [Theory]
    [InlineData(2000, "characters long; at most 1024")]
    [InlineData(300, "is longer than 255 bytes")]
    public void AnOverLongProfileIsRefusedAndCutInTheMessage(int length, string expected)
    {
        Assert.False(DesktopOptions.TryParse(["--profile", "/tmp/" + new string('p', length)], out _, out var error));

        Assert.Contains(expected, error);
        // Both inputs are longer than this bound, so a message that quoted the whole path would
        // fail.
        Assert.True(error.Length < 300, error);
    }
}
