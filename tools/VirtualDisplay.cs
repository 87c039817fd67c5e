using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pebblemoor.Tools;

/// <summary>A private Xvfb screen, for the real window on a machine without a display or out of the developer's way.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    /// <summary>Starts the server and waits until it takes clients.</summary>
    public VirtualDisplay()
    {
        // The server picks a free number and prints it. The shell ends the server when its input closes, however this process ends.
        const string script =
            "Xvfb -displayfd 1 -screen 0 2560x1440x24 -nolisten tcp -noreset 2>/dev/null & exec >&-; read _; kill $!; wait";
        var start = new ProcessStartInfo("sh", ["-c", script]) { RedirectStandardInput = true, RedirectStandardOutput = true };
        _server = Process.Start(start)!;
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start. Is it installed?"));
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string Name { get; }

    /// <summary>Gives this process and its children a display if they have none; otherwise returns null.</summary>
    public static VirtualDisplay? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;

        var display = new VirtualDisplay();
        display.MakeDefault();
        return display;
    }

    /// <summary>From now on, windows of this process and of its children open here.</summary>
    public void MakeDefault()
    {
        // The runtime keeps its own copy of the environment, which children inherit and native libraries don't see.
        Environment.SetEnvironmentVariable("DISPLAY", Name);
        SetNativeVariable("DISPLAY", Name, overwrite: 1);
    }

    public void Dispose()
    {
        _server.StandardInput.Close();
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
