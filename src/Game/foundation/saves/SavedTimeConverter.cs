/*
 * Writes and reads times through one invariant pattern, and RecordJson registers it for the saved
 * records.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pebblemoor.Foundation.Saves;

/// <summary>Stores a local time to the second, as "12/31/2026 23:59:59", whatever the device's language and calendar.</summary>
internal sealed class SavedTimeConverter : JsonConverter<DateTime>
{
    private const string Pattern = "G";

    /// <summary>
    /// Subtracts the ticks past the whole second: 10:15:30.75 has 7,500,000 of them and becomes
    /// 10:15:30.
    /// </summary>
    public static DateTime Truncate(DateTime time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond));

    /// <summary>
    /// RecordJson.Convert catches the JsonException, so a bad time costs that member alone, which
    /// keeps its default.
    /// </summary>
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        DateTime.TryParseExact(reader.GetString(), Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : throw new JsonException("Not a saved time.");

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(Pattern, CultureInfo.InvariantCulture));
}
