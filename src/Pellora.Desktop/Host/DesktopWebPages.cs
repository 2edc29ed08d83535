using System.ComponentModel;
using System.Diagnostics;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;

namespace Pellora.Desktop.Host;

/// <summary>
/// Opens web addresses with the desktop's own opener. Only http and https addresses are handed
/// on, as one argument, so an address from the remote configuration can never become a command.
/// </summary>
public sealed class DesktopWebPages(GameLog log) : IWebPages
{
    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            log.Warning("not opening " + url + ": only web addresses are opened");
            return;
        }

        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var opener = Process.Start(start);
            log.Info("opened " + address.AbsoluteUri);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning("cannot open " + address.AbsoluteUri + ": " + e.Message);
        }
    }
}
