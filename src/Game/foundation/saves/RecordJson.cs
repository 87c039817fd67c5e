using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pebblemoor.Foundation.Saves;

/// <summary>The JSON form of a saved record, read member by member so that one bad value costs no other.</summary>
internal static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        Converters = { new SavedTimeConverter() },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The stored members of a record's type, in their stored order.</summary>
    public static IList<JsonPropertyInfo> Members(Type type) => Options.GetTypeInfo(type).Properties;

    /// <summary>Overwrites the members of <paramref name="record"/> that the text has.</summary>
    /// <returns>What could not be read; empty when all is well.</returns>
    public static IReadOnlyList<string> ReadInto(object record, string text)
    {
        if (Parse(text) is not { ValueKind: JsonValueKind.Object } stored)
            return ["the whole record"];

        var unreadable = new List<string>();
        foreach (var member in Members(record.GetType()))
        {
            if (member.Set is not { } set || !stored.TryGetProperty(member.Name, out var element))
                continue;
            if (Convert(element, member.PropertyType) is { } value)
                set(record, value);
            else
                unreadable.Add(member.Name);
        }

        return unreadable;
    }

    private static JsonElement? Parse(string text)
    {
        try
        {
            return JsonElement.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object? Convert(JsonElement element, Type type)
    {
        try
        {
            return element.Deserialize(type, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
