using System.ComponentModel;
using System.Diagnostics;

namespace Pebblemoor.Services.Links;

/// <summary>The player's own browser, reached through the desktop's opener with the address as one argument and no shell between.</summary>
/// <param name="opener">The program that hands a page on to the browser, with its arguments.</param>
public sealed class SystemBrowser(Func<Uri, ProcessStartInfo> opener) : IBrowser
{
    public SystemBrowser()
        : this(DesktopOpener)
    {
    }

    public void Open(Uri page, Action<string> failed)
    {
        var start = opener(page);
        Process? started;
        try
        {
            started = Process.Start(start);
        }
        catch (Win32Exception error)
        {
            failed($"{start.FileName} could not start: {error.Message}");
            return;
        }

        if (started is null)
        {
            failed($"{start.FileName} did not start");
            return;
        }

        // The opener exits at once, and with an error when it finds no browser to hand the page to. It may be gone already: the
        // handler must be in place before the exit is watched, or an early exit would pass unheard.
        started.Exited += (_, _) =>
        {
            if (started.ExitCode != 0)
                failed($"{start.FileName} exited with {started.ExitCode}");
            started.Dispose();
        };
        started.EnableRaisingEvents = true;
    }

    private static ProcessStartInfo DesktopOpener(Uri page) => OperatingSystem.IsWindows()
        ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", page.AbsoluteUri])
        : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [page.AbsoluteUri]);
}
