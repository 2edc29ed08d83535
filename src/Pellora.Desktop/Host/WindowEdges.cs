using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>
/// Every button and key edge the window receives, in order. The window library only keeps each
/// button's state at the end of a frame, so a press and release that arrive together (a quick
/// click, a touchpad tap) leave no trace there; the windowing layer's own callbacks see each one.
/// That layer is built into the library but not exported, so its callback setters are found in
/// the library file's symbol table and put in front of the library's own, which still run.
/// </summary>
internal sealed unsafe class WindowEdges : IDisposable
{
    private const int ReleaseAction = 0;
    private const int PressAction = 1;
    private const int LeftButton = 0;
    private const int ShiftModifier = 0x0001;
    private const int AltModifier = 0x0004;
    private const string Anchor = "PollInputEvents";
    private const string SetButtonCallback = "glfwSetMouseButtonCallback";
    private const string SetKeyCallback = "glfwSetKeyCallback";

    // The callbacks carry no object of ours, and there is one window a process.
    private static WindowEdges? active;

    private readonly Queue<WindowEdge> edges = new();
    private readonly nint window;
    private readonly delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>> setButton;
    private readonly delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, delegate* unmanaged<nint, int, int, int, int, void>> setKey;
    private readonly delegate* unmanaged<nint, int, int, int, void> libraryButton;
    private readonly delegate* unmanaged<nint, int, int, int, int, void> libraryKey;

    private WindowEdges(nint window, nint setButton, nint setKey)
    {
        this.window = window;
        this.setButton = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setButton;
        this.setKey = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, delegate* unmanaged<nint, int, int, int, int, void>>)setKey;
        active = this;
        libraryButton = this.setButton(window, &OnButton);
        libraryKey = this.setKey(window, &OnKey);
    }

    /// <summary>Takes the edges since the last call, oldest first.</summary>
    public void Drain(List<WindowEdge> into)
    {
        while (edges.TryDequeue(out var edge))
        {
            into.Add(edge);
        }
    }

    /// <returns>null, with the reason, where the callbacks cannot be reached (another platform, a stripped library).</returns>
    public static WindowEdges? Install(out string reason)
    {
        reason = "";
        try
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, Anchor, out var anchor) || MappedFile(anchor) is not { } path)
            {
                reason = "the window library's file was not found";
                return null;
            }

            var symbols = ElfSymbols.Find(path, new HashSet<string>(StringComparer.Ordinal) { Anchor, SetButtonCallback, SetKeyCallback });
            if (!symbols.TryGetValue(Anchor, out var anchorValue) || !symbols.TryGetValue(SetButtonCallback, out var buttonValue) || !symbols.TryGetValue(SetKeyCallback, out var keyValue))
            {
                reason = $"{path} has no symbol table for the input callbacks";
                return null;
            }

            var start = anchor - (nint)anchorValue;
            return new WindowEdges((nint)Raylib.GetWindowHandle(), start + (nint)buttonValue, start + (nint)keyValue);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            reason = e.Message;
            return null;
        }
    }

    public void Dispose()
    {
        setButton(window, libraryButton);
        setKey(window, libraryKey);
        active = null;
    }

    /// <summary>The file mapped into this process at <paramref name="address"/>.</summary>
    private static string? MappedFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-', StringComparison.Ordinal);
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            if (dash < 0 || space < dash || slash < 0
                || !ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var from)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var to))
            {
                continue;
            }

            if ((ulong)address >= from && (ulong)address < to)
            {
                return line[slash..];
            }
        }

        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (active is not { } self)
        {
            return;
        }

        if (self.libraryButton != null)
        {
            self.libraryButton(window, button, action, mods);
        }

        if (button == LeftButton && action is PressAction or ReleaseAction)
        {
            self.edges.Enqueue(WindowEdge.Button(action == PressAction, Raylib.GetMousePosition()));
        }
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (active is not { } self)
        {
            return;
        }

        if (self.libraryKey != null)
        {
            self.libraryKey(window, key, scancode, action, mods);
        }


        // Held keys repeat; only the first press counts.
        if (action == PressAction)
        {
            self.edges.Enqueue(WindowEdge.KeyDown(key, (mods & AltModifier) != 0, Raylib.GetMousePosition(), (mods & ShiftModifier) != 0));
        }
    }
}
