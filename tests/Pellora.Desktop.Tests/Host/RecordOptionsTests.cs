/*
 * Checks the options for recording, replaying and scripts as DesktopOptions.TryParse reads them.
 */
using Pellora.Desktop.Host;

namespace Pellora.Desktop.Tests.Host;

public sealed class RecordOptionsTests
{
    [Fact]
    public void Recording_and_replaying_are_taken_as_given_and_a_given_size_is_known_as_given()
    {
        // 540x960 is also the default size, so SizeGiven has to come from the option being present
        // and not from comparing sizes.
        Assert.True(DesktopOptions.TryParse(["--record", "out.rec", "--replay", "in.rec", "--size", "540x960"], out var options, out var error), error);

        Assert.Equal(("out.rec", "in.rec", true), (options.Record, options.Replay, options.SizeGiven));
        Assert.True(DesktopOptions.TryParse([], out var plain, out _));
        Assert.False(plain.SizeGiven);
    }

    [Fact]
    public void A_script_and_a_replay_together_are_refused_with_a_one_line_reason()
    {
        Assert.False(DesktopOptions.TryParse(["--replay", "a.rec", "--script", "b.txt"], out _, out var error));

        Assert.Equal("--script and --replay cannot be played together; give one", error);
    }
}
