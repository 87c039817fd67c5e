using System.Diagnostics;
using System.Globalization;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tools;

/// <summary>The real game in a process of its own on a display, with a mouse and keys worked by xdotool, in design pixels.</summary>
internal sealed class GameWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly string _display;
    private readonly ScreenSize _size;
    private readonly Task<string> _errors;
    private string? _window;

    /// <param name="display">The value for <c>DISPLAY</c>.</param>
    /// <param name="folder">The data folder.</param>
    /// <param name="seed">The game's seed.</param>
    /// <param name="size">The window's size.</param>
    public GameWindow(string display, string folder, int seed, ScreenSize size)
    {
        (_display, _size) = (display, size);
        var program = typeof(Window).Assembly.Location;
        string[] options = [program, "--data-dir", folder, "--seed", $"{seed}", "--size", $"{size.Width}x{size.Height}"];
        var start = new ProcessStartInfo("dotnet", options)
        {
            Environment = { ["DISPLAY"] = display },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _process = Process.Start(start)!;
        _ = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>What the game wrote to standard error, once it has ended.</summary>
    public string Errors => _process.HasExited ? _errors.Result : "";

    /// <summary>Waits until the window shows; false if the game ended first.</summary>
    public bool WaitForWindow()
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Patience; Thread.Sleep(50))
        {
            if (_process.HasExited)
                return false;
            if (Xdotool(out var found, "search", "--onlyvisible", "--pid", $"{_process.Id}") && found.Trim() is { Length: > 0 } id)
            {
                _window = id.Split('\n')[0];
                return true;
            }
        }

        throw new HarnessException("The game's window did not show within two minutes.");
    }

    public void Click(Vector2 point) => Send([.. MoveTo(point), "click", "--delay", "0", "1"]);

    /// <summary>Presses, moves to the other point over a few frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to) =>
        Send([.. MoveTo(from), "mousedown", "1", "sleep", "0.03", .. MoveTo((from + to) / 2), "sleep", "0.03", .. MoveTo(to),
            "mouseup", "1"]);

    /// <summary>Presses and holds for as long as given, moves to the other point over a few frames, and lets go unless told not to.
    /// </summary>
    public void Hold(Vector2 from, Vector2 to, float seconds, bool letGo = true) =>
        Send([.. MoveTo(from), "mousedown", "1", "sleep", seconds.ToString("F2", CultureInfo.InvariantCulture),
            .. MoveTo((from + to) / 2), "sleep", "0.05", .. MoveTo(to), .. letGo ? (string[])["mouseup", "1"] : []]);

    /// <param name="key">An X key name, such as "Escape".</param>
    public void Press(string key) => Send("key", "--window", _window!, "--delay", "0", key);

    /// <summary>Ends the process at once, as a crash or a power cut would, and waits until it is gone.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();

        // A button held down when the game died would still be down for the next one.
        Xdotool(out _, "mouseup", "1");
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private string[] MoveTo(Vector2 point)
    {
        var window = new Vector2(_size.Width, _size.Height);
        var pixel = window / 2 + new Vector2(point.X, -point.Y) * Math.Min(window.X / Screen.Width, window.Y / Screen.Height);
        return ["mousemove", "--window", _window!, $"{(int)pixel.X}", $"{(int)pixel.Y}"];
    }

    /// <summary>A window that has just closed refuses input; that is no fault of the monkey's.</summary>
    private void Send(params string[] commands) => Xdotool(out _, commands);

    private bool Xdotool(out string output, params string[] commands)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", commands)
        {
            Environment = { ["DISPLAY"] = _display },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _ = xdotool.StandardError.ReadToEndAsync();
        output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return xdotool.ExitCode == 0;
    }
}
