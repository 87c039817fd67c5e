using System.Diagnostics;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>The real game as a process of its own, watched through its data folder.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>Below ten frames a second the game's time slows down, so on a busy machine its film alone can take a minute.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process _process;
    private readonly Task<string> _errors;
    private readonly VirtualDisplay _display;
    private readonly string _dataFolder;
    private readonly int _earlierLogLength;

    /// <param name="display">Where its window opens.</param>
    /// <param name="dataFolder">Outlives the process, so that another can go on from it.</param>
    /// <param name="options">Further options of the game's, separated by spaces.</param>
    /// <param name="variables">Changes to its environment.</param>
    public GameProcess(VirtualDisplay display, string dataFolder, string options = "", params (string Name, string Value)[] variables)
    {
        _display = display;
        _dataFolder = dataFolder;
        _earlierLogLength = ReadData(FileLog.FileName).Length;

        var start = new ProcessStartInfo("dotnet", $"\"{typeof(Window).Assembly.Location}\" --data-dir \"{dataFolder}\" {options}")
        {
            Environment = { ["DISPLAY"] = display.Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in variables)
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>What has been logged since this process started.</summary>
    public string Log => ReadData(FileLog.FileName)[_earlierLogLength..];

    /// <summary>A file of the data folder; empty while there is none.</summary>
    public string ReadData(string name) => Path.Combine(_dataFolder, name) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>Waits until the game is playing, and hands over its mouse and keyboard.</summary>
    public RealInput WaitForWindow()
    {
        WaitUntil("it has started", () => Log.Contains("Started with seed", StringComparison.Ordinal));
        return new RealInput(_display, _process.Id);
    }

    public void WaitUntil(string what, Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (_process.HasExited)
                Assert.Fail($"The game ended before {what}:\n{_errors.Result}");
            Assert.True(clock.Elapsed < Patience, $"Gave up waiting until {what}. The log:\n{Log}");
        }
    }

    /// <param name="signal">"TERM" or "INT".</param>
    public void Signal(string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {_process.Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Returns the exit code and all that was written to standard error, logged errors included.</summary>
    public (int Code, string Errors) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game did not end.");
        return (_process.ExitCode, _errors.Result);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
