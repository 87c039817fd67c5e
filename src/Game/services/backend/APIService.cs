/*
 * Sends one JSON request per subscription and hands the result back through the stage.
 * PublicApiRequest starts the work on the thread pool; SendAsync checks the address, makes the
 * exchange and parses the answer, and DeliverAsync posts the answer or the error to the observer.
 * Unsubscribing cancels the exchange.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Services.Links;
using R3;

namespace Pebblemoor.Services.Backend;

/// <summary>A small JSON-over-HTTP client whose answers and errors arrive on the main thread.</summary>
public sealed class APIService(NetworkConfig config, Stage stage)
{
    private const string NoResponse = "No Response Received";
    /// <summary>
    /// 1,048,576 bytes; a longer answer makes the client throw, which is reported as no response.
    /// </summary>
    private const int MaxAnswerBytes = 1 << 20;

    /// <summary>Nothing for an empty text; throws <see cref="JsonException"/> when the text is not a JSON object.</summary>
    public static ApiResponse? ParseJson(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        // The JSON text null deserializes to a null dictionary, and both members then come out
        // empty.
        var members = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text);
        return new ApiResponse(Member("data"), Member("msg"));

        // Raw text keeps JSON's quotes: {"msg":"full"} gives "full" with its quotation marks, and
        // an object stays parseable.
        string Member(string name) => members?.TryGetValue(name, out var value) == true ? value.GetRawText() : "";
    }

    /// <summary>Sends the request when subscribed to, and delivers one answer or one error; nothing after it is unsubscribed.</summary>
    public Observable<ApiResponse> PublicApiRequest(ApiRequest request)
    {
        // Chosen before anything is subscribed to, so an unsupported method throws at the caller
        // and not through the observer.
        var method = request.Method switch
        {
            RequestMethod.GET => HttpMethod.Get,
            RequestMethod.POST => HttpMethod.Post,
            RequestMethod.PUT => HttpMethod.Put,
            _ => throw new ArgumentOutOfRangeException(nameof(request), request.Method, null),
        };
        return Observable.Create<ApiResponse>(observer =>
        {
            var subscription = new CancellationDisposable();
            var cancelled = subscription.Token;
            // The task is not awaited, so DeliverAsync has to catch what fails. SendAsync is
            // async, and even a refused address reaches it as a failed task.
            _ = Task.Run(() => DeliverAsync(SendAsync(method, request, cancelled), observer));
            return subscription;
        });
    }

    /// <summary>
    /// Keys and values are escaped, so "a b" becomes a%20b. The endpoint must not carry a query of
    /// its own, since the question mark is added here.
    /// </summary>
    private static string GetAddress(ApiRequest request) => request.Params is { Count: > 0 } query
        ? $"{request.EndPoint}?{string.Join('&', query.Select(p => $"{Uri.EscapeDataString(p.Key)}={Uri.EscapeDataString(p.Value)}"))}"
        : request.EndPoint;

    private async Task DeliverAsync(Task<ApiResponse> exchange, Observer<ApiResponse> observer)
    {
        try
        {
            var answer = await exchange;
            // Both calls share one posted action, so no other posted work runs between the answer
            // and its completion.
            stage.Post(() =>
            {
                observer.OnNext(answer);
                observer.OnCompleted();
            });
        }
        catch (Exception error)
        {
            stage.Post(() => observer.OnCompleted(error));
        }
    }

    private async Task<ApiResponse> SendAsync(HttpMethod method, ApiRequest request, CancellationToken cancelled)
    {
        var address = WebAddress.ParseBackend(GetAddress(request))
            ?? throw new HttpRequestException("The backend's address is neither HTTPS nor on this machine");
        using var message = new HttpRequestMessage(method, address);
        if (method != HttpMethod.Get)
            message.Content = new StringContent(request.Body, new MediaTypeHeaderValue("application/json"));

        // A redirect could lead to an address that the check above would refuse.
        using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !address.IsLoopback })
        {
            Timeout = TimeSpan.FromSeconds(config.NetworkRequestTimeout),
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
        var (isSuccess, body) = (false, "");
        try
        {
            using var response = await client.SendAsync(message, cancelled);
            (isSuccess, body) = (response.IsSuccessStatusCode, await response.Content.ReadAsStringAsync(cancelled));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            // A timeout arrives as TaskCanceledException, so it counts as no response, just like a
            // lost connection.
            throw new HttpRequestException(NoResponse, error);
        }

        // An empty body is no response. A body that is not a JSON object throws JsonException
        // whatever the status, which callers can tell from a network failure.
        var answer = ParseJson(body) ?? throw new HttpRequestException(NoResponse);
        // With a failing status the backend's own msg becomes the error's message.
        return isSuccess ? answer : throw new HttpRequestException(answer.Msg);
    }
}
