using System.Runtime.InteropServices;

namespace Pellora.Desktop.Host;

/// <summary>
/// The window library ends the process with a crash when the display it is told to use cannot
/// be reached, so the display is tried first, the same way the window library would open it.
/// </summary>
internal static partial class DisplayCheck
{
    /// <returns>One line saying why no window can be opened, or null when the display answers.</returns>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? "there is no display to open a window on (DISPLAY is not set)" : null;
        }

        try
        {
            var opened = XOpenDisplay(display);
            if (opened == IntPtr.Zero)
            {
                return $"the display DISPLAY={display} cannot be opened (no X server answers there, or it refuses this user)";
            }

            _ = XCloseDisplay(opened);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot open anything either; it says so itself.
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
