using System.ComponentModel;
using System.Diagnostics;

namespace Pebblemoor.Services.Links;

/// <summary>The player's own browser, reached through the desktop's opener with the address as one argument and no shell between.</summary>
public sealed class SystemBrowser : IBrowser
{
    public void Open(Uri page, Action<string> failed)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", page.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [page.AbsoluteUri]);
        Process? opener;
        try
        {
            opener = Process.Start(start);
        }
        catch (Win32Exception error)
        {
            failed($"{start.FileName} could not start: {error.Message}");
            return;
        }

        if (opener is null)
        {
            failed($"{start.FileName} did not start");
            return;
        }

        // The opener exits at once, and with an error when it finds no browser to hand the page to.
        opener.EnableRaisingEvents = true;
        opener.Exited += (_, _) =>
        {
            if (opener.ExitCode != 0)
                failed($"{start.FileName} exited with {opener.ExitCode}");
            opener.Dispose();
        };
    }
}
