/*
 * Collects each formatted entry in Lines and repeats those at Error or above in Errors, which
 * StageDriver reads to fail a run on disposal.
 */
using Microsoft.Extensions.Logging;

namespace Pebblemoor.Tools;

/// <summary>Keeps a game's log in memory.</summary>
public sealed class RecordingLog : ILogger
{
    private readonly Lock _lock = new();

    public List<string> Lines { get; } = [];

    /// <summary>The errors that nobody has expected yet, with their stacks.</summary>
    public List<string> Errors { get; } = [];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>
    /// Callers that check the level first still get their trace and debug entries recorded.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        // Formatting runs outside the lock, so a formatter that throws leaves both lists
        // unchanged.
        var line = formatter(state, exception);
        lock (_lock)
        {
            Lines.Add(line);
            if (logLevel >= LogLevel.Error)
                Errors.Add(exception is null ? line : $"{line}\n{exception}");
        }
    }
}
