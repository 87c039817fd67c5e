/*
 * Formats each entry and appends it under a lock, so that threads may share one log. An entry that
 * can't be written to the file goes to standard error instead of failing the caller.
 */
using System.Text;
using Microsoft.Extensions.Logging;

namespace Pebblemoor.Desktop;

/// <summary>Appends to <c>game.log</c>. A full log becomes <c>game.old.log</c>, so the two never outgrow twice the limit.</summary>
public sealed class FileLog(string folder, int maxBytes = 1 << 20) : ILogger
{
    public const string FileName = "game.log";

    private readonly Lock _lock = new();
    private readonly string _path = Path.Combine(folder, FileName);

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;

        var entry = $"{DateTimeOffset.Now:O} [{logLevel}] {formatter(state, exception)}\n{exception}".TrimEnd();
        // The append comes first, so an error is put in the file as well as on standard error.
        if (!TryAppend(entry) || logLevel >= LogLevel.Error)
            Console.Error.WriteLine(entry);
    }

    private bool TryAppend(string entry)
    {
        try
        {
            lock (_lock)
            {
                // Measured before writing: at a limit of 1000 bytes, a log of 950 moves aside for
                // an entry of 50, which then starts a new file.
                if (new FileInfo(_path) is { Exists: true } file && file.Length + Encoding.UTF8.GetByteCount(entry) >= maxBytes)
                    file.MoveTo(Path.Combine(folder, "game.old.log"), overwrite: true);
                File.AppendAllLines(_path, [entry]);
                return true;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
