using System.Diagnostics;

namespace Pebblemoor.Services.Links;

/// <summary>The player's own browser, reached through the desktop's opener with the address as one argument and no shell between.</summary>
public sealed class SystemBrowser : IBrowser
{
    public void Open(Uri page)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", page.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [page.AbsoluteUri]);
        Process.Start(start)?.Dispose();
    }
}
