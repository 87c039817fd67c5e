using System.Diagnostics;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>A real mouse and keyboard, worked by xdotool, on the window of a process. Points are in design pixels.</summary>
internal sealed class RealInput(VirtualDisplay display, int processId)
{
    private string? _window;

    private string WindowId => _window ??= Send("search", "--onlyvisible", "--pid", $"{processId}").Trim() is { Length: > 0 } id
        ? id
        : throw new InvalidOperationException("The process shows no window.");

    /// <summary>Presses and releases at once, faster than any frame.</summary>
    public void Click(Vector2 point) => Send([.. MoveTo(point), "click", "--delay", "0", "1"]);

    public void PressAt(Vector2 point) => Send([.. MoveTo(point), "mousedown", "1"]);

    public void MoveAt(Vector2 point) => Send(MoveTo(point));

    public void ReleaseAt(Vector2 point) => Send([.. MoveTo(point), "mouseup", "1"]);

    /// <summary>Presses and releases the mouse's back button at once, faster than any frame.</summary>
    public void ClickBackButton() => Send("click", "--delay", "0", "8");

    public void HoldBackButton() => Send("mousedown", "8");

    public void ReleaseBackButton() => Send("mouseup", "8");

    public void TurnWheelUp() => Send("click", "--delay", "0", "4");

    /// <param name="key">An X key name, such as "Escape".</param>
    public void Press(string key) => Send("windowfocus", "--sync", WindowId, "key", "--delay", "0", key);

    public void Resize(ScreenSize size) => Send("windowsize", "--sync", WindowId, $"{size.Width}", $"{size.Height}");

    private string[] MoveTo(Vector2 point)
    {
        var geometry = Send("getwindowgeometry", "--shell", WindowId).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var window = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);
        var pixel = window / 2 + new Vector2(point.X, -point.Y) * Math.Min(window.X / Screen.Width, window.Y / Screen.Height);
        return ["mousemove", "--window", WindowId, $"{(int)pixel.X}", $"{(int)pixel.Y}"];
    }

    private string Send(params string[] commands)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", commands)
        {
            Environment = { ["DISPLAY"] = display.Name },
            RedirectStandardOutput = true,
        })!;
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        Assert.True(xdotool.ExitCode == 0, $"xdotool {string.Join(' ', commands)} failed.");
        return output;
    }
}
