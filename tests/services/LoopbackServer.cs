using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pebblemoor.Tests;

/// <summary>A real HTTP server on this machine that takes one request and gives one answer, or none.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TaskCompletionSource<string> _request = new();
    private readonly CancellationTokenSource _closing = new();

    /// <param name="status">The HTTP status; 0 hangs up, and null keeps the caller waiting.</param>
    public LoopbackServer(int? status, string body = "")
    {
        _listener.Start();
        _ = Task.Run(() => ServeAsync(status, body, _closing.Token));
    }

    public string Address => $"http://{_listener.LocalEndpoint}";

    /// <summary>The request line, the headers and the body.</summary>
    public Task<string> Request => _request.Task;

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    private async Task ServeAsync(int? status, string body, CancellationToken closing)
    {
        using var client = await _listener.AcceptTcpClientAsync(closing);
        using var reader = new StreamReader(client.GetStream());
        List<string> head = [];
        while (await reader.ReadLineAsync(closing) is { Length: > 0 } line)
            head.Add(line);
        var content = new char[head.Where(line => line.StartsWith("Content-Length:")).Sum(line => int.Parse(line.Split(':')[1]))];
        if (content.Length > 0)
            await reader.ReadBlockAsync(content, closing);
        _request.SetResult($"{string.Join('\n', head)}\n\n{new string(content)}");

        if (status is null)
            await Task.Delay(Timeout.Infinite, closing);
        var answer = status == 0 ? "" : $"HTTP/1.1 {status} -\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";
        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(answer), closing);
        _listener.Stop();
    }
}
