using Pellora.Engine.Platform;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>The window's clipboard, through the windowing layer.</summary>
public sealed class DesktopClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
