/*
 * Checks how the display is judged from two environment variables before a window is opened. The
 * lookup is passed in as a function, so each row sets its own values without touching the
 * process's environment.
 */
using Pellora.Desktop.Host;

namespace Pellora.Desktop.Tests.Host;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// DISPLAY decides when it is set, even beside a Wayland display, as the fourth row shows;
    /// Wayland alone is enough to pass.
    /// </summary>
    [Theory]
    [InlineData(null, null, "there is no display to open a window on (DISPLAY is not set)")]
    [InlineData("", null, "DISPLAY is not set")]
    [InlineData(":999", null, "the display DISPLAY=:999 cannot be opened")]
    [InlineData("nowhere.invalid:3", "wayland-0", "the display DISPLAY=nowhere.invalid:3 cannot be opened")]
    [InlineData(null, "wayland-0", null)]
    public void A_display_that_cannot_be_reached_is_named_in_one_line_before_the_window_library_touches_it(string? display, string? wayland, string? expected)
    {
        var problem = DisplayCheck.Problem(name => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        });

        if (expected is null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.Contains(expected, problem);
            Assert.DoesNotContain('\n', problem!);
        }
    }
}
