using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pebblemoor.Engine;

/// <summary>
/// How the game writes JSON of its own, such as a saved record: no spaces, and letters of any script as they are. A record's keys
/// come in the order of declaration, its properties before its fields; those of a tree or a dictionary in the order of addition.
/// </summary>
public static class CompactJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static string Write(JsonNode node) => node.ToJsonString(Options);

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>A tree to read by key, with its objects' keys in the order of the text.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JsonNode? Parse(string json) => JsonNode.Parse(json);
}
