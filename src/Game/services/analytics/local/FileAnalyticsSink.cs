/*
 * Queues events from callers and writes them to disk on one background task. Write only adds to
 * the queue; WriteQueuedAsync takes records in order, ToLine makes each a line of JSON, and Append
 * adds it to the current file, first moving a full one aside. Dispose closes the queue and blocks
 * until the task has drained it.
 */
using System.Buffers;
using System.Text.Json;
using System.Threading.Channels;

namespace Pebblemoor.Services.Analytics.Local;

/// <summary>Appends events to a file, one JSON object a line, off the main thread; a full file replaces the one before it.</summary>
public sealed class FileAnalyticsSink : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.previous.jsonl";

    /// <summary>
    /// SingleReader is a promise to the channel that holds because only the writer task reads it.
    /// </summary>
    private readonly Channel<AnalyticsRecord> _queue = Channel.CreateUnbounded<AnalyticsRecord>(new() { SingleReader = true });
    private readonly string _folder;
    private readonly long _maxBytes;
    /// <summary>
    /// Called from the background task, so the callback must not rely on the main thread.
    /// </summary>
    private readonly Action<string> _warn;
    private readonly Task _writer;

    /// <summary>
    /// The default limit is 4 &lt;&lt; 20, or 4,194,304 bytes, for the current file.
    /// </summary>
    public FileAnalyticsSink(string folder, Action<string> warn, long maxBytes = 4 << 20)
    {
        (_folder, _warn, _maxBytes) = (folder, warn, maxBytes);
        // Started last, since the task uses the fields set above.
        _writer = Task.Run(WriteQueuedAsync);
    }

    /// <summary>
    /// The queue has no bound, so this does not wait for the disk. Once Dispose has completed the
    /// queue, TryWrite returns false and the record is dropped.
    /// </summary>
    public void Write(AnalyticsRecord record) => _queue.Writer.TryWrite(record);

    /// <summary>Waits until everything reported so far is on disk.</summary>
    public void Dispose()
    {
        // Completing comes first: it lets the reading loop end once the queue is empty, and
        // without it the wait below would not return.
        _queue.Writer.TryComplete();
        _writer.Wait();
    }

    private static ReadOnlySpan<byte> ToLine(AnalyticsRecord record)
    {
        var line = new ArrayBufferWriter<byte>();
        // Disposing the JSON writer flushes it into the buffer, so the block must close before the
        // newline is added.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", record.Time);
            json.WriteString("service", record.Service);
            json.WriteString("event", record.Event);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in record.Parameters)
                json.WriteString(key, value);
            json.WriteEndObject();
            // The pattern matches only when there is revenue, so other events have neither field.
            if (record.Revenue is var (amount, currency))
            {
                json.WriteNumber("revenue", amount);
                json.WriteString("currency", currency);
            }
            json.WriteEndObject();
        }
        line.Write("\n"u8);
        return line.WrittenSpan;
    }

    private async Task WriteQueuedAsync()
    {
        await foreach (var record in _queue.Reader.ReadAllAsync())
        {
            try
            {
                Append(ToLine(record));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A disk error costs this one event; the loop goes on to the next.
                _warn($"An event was not written to {FileName}: {error.Message}");
            }
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        var file = new FileInfo(Path.Combine(_folder, FileName));
        // Existence is checked first because Length throws for a missing file. With a limit of
        // 100, an 80-byte file takes a 20-byte line, but a 21-byte line moves it aside and starts
        // a new one.
        if (file.Exists && file.Length + line.Length > _maxBytes)
            File.Move(file.FullName, Path.Combine(_folder, PreviousFileName), overwrite: true);
        File.AppendAllBytes(file.FullName, line);
    }
}
