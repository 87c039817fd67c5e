using System.Collections.Immutable;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pebblemoor.Engine;

/// <summary>The format of the preference file: one flat JSON object, key to text or number.</summary>
internal static class PreferenceFile
{
    private static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The values of the file, or null when it is not in this format.</summary>
    public static ImmutableDictionary<string, PreferenceValue>? Read(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var document = JsonDocument.Parse(stream);
            var values = ImmutableDictionary.CreateBuilder<string, PreferenceValue>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                    values[member.Name] = new(member.Value.GetString());
                else if (member.Value.GetDouble() is var number && double.IsFinite(number))
                    values[member.Name] = new(null, number);
                else
                    return null;
            }

            return values.ToImmutable();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Writes the values and waits until they are on the disk itself.</summary>
    public static void Write(string path, ImmutableDictionary<string, PreferenceValue> values)
    {
        using var stream = File.Create(path);
        using (var writer = new Utf8JsonWriter(stream, Readable))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (value.Text is { } text)
                    writer.WriteString(key, text);
                else
                    writer.WriteNumber(key, value.Number);
            }

            writer.WriteEndObject();
        }

        stream.Flush(flushToDisk: true);
    }
}
