namespace Pebblemoor.Services.Backend;

/// <summary>The HTTP methods that the backend takes.</summary>
public enum RequestMethod
{
    GET,
    POST,
    PUT,
}

/// <summary>A request to the backend: the endpoint's full address, a JSON body for POST and PUT, and query parameters.</summary>
public sealed record ApiRequest(
    RequestMethod Method, string EndPoint, string Body = "", IReadOnlyDictionary<string, string>? Params = null);

/// <summary>The members "data" and "msg" of the backend's answer, each as JSON text, and empty when it is missing.</summary>
public sealed record ApiResponse(string Data, string Msg);
