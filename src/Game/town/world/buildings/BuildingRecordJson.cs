using System.Text.Json;
using System.Text.Json.Nodes;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>
/// The JSON form of building records: the saved buildings under "12345-Units", and the areas' default buildings, which leave out the
/// parts. Fields are written in a fixed order; "level" is written and never read, so every record reads back as level 1.
/// </summary>
public static class BuildingRecordJson
{
    public const string ZONE_FIELD_NAME = "Zone_number";

    /// <summary>A saved building, parts and all.</summary>
    public static JsonObject Unit(UnitAbstractData record)
    {
        var unit = Common(record, withParts: true);
        unit[ZONE_FIELD_NAME] = record.Region;
        return unit;
    }

    /// <summary>A default building of an area, which has no parts to save.</summary>
    public static JsonObject DefaultBuilding(UnitAbstractData record)
    {
        var building = Common(record, withParts: false);
        building[ZONE_FIELD_NAME] = record.Region;
        return building;
    }

    /// <summary>The records of the array under <paramref name="field"/> of a JSON object; none when it has no such array.</summary>
    /// <exception cref="FormatException">The text is not JSON, or a record's field is not what it should be.</exception>
    public static List<UnitAbstractData> ReadArray(string json, string field) =>
        Reading<List<UnitAbstractData>>(() => [.. ReadObjects(json, field).Select(Read)]);

    /// <summary>The elements of the array under <paramref name="field"/> of a JSON object; none when it has no such array.</summary>
    /// <exception cref="FormatException">The text is not JSON, or not an object.</exception>
    public static List<JsonNode?> ReadObjects(string json, string field) => ReadObjects(Parse(json), field);

    /// <inheritdoc cref="ReadObjects(string, string)"/>
    public static List<JsonNode?> ReadObjects(JsonNode? root, string field) =>
        Reading(() => root?[field] is JsonArray array ? [.. array] : new List<JsonNode?>());

    /// <exception cref="FormatException">The text is not JSON.</exception>
    public static JsonNode? Parse(string json) => Reading(() => JsonNode.Parse(json));

    /// <summary>A whole number, read as a decimal and cut.</summary>
    /// <exception cref="FormatException">It is not a number.</exception>
    public static int Whole(JsonNode? value) => Reading(() => value switch
    {
        JsonValue number when number.TryGetValue(out int whole) => whole,
        JsonValue number when number.TryGetValue(out double real) => (int)real,
        _ => throw new InvalidOperationException($"{value?.ToJsonString() ?? "null"} is no number."),
    });

    /// <summary>A whole number of a record, read as a decimal and cut, as the saved forms have always been read.</summary>
    /// <exception cref="FormatException">The field holds something other than a number.</exception>
    public static int Number(JsonNode? element, string field, int fallback) =>
        Reading(() => element?[field] is { } value ? Whole(value) : fallback);

    /// <summary>A record of level 1; a field that is missing reads as the record's default, and a missing type or id as -1.</summary>
    public static UnitAbstractData Read(JsonNode? element)
    {
        var record = new UnitAbstractData(
            Number(element, "type", -1),
            Number(element, "id", -1),
            new Point2INT(Number(element, "pos_x", -1), Number(element, "pos_y", -1)),
            Number(element, "rotation", 0))
        {
            Region = Number(element, ZONE_FIELD_NAME, -1),
            BuildingType = (BuildingType)Number(element, "build_type", 0),
        };
        if (element?["unit_items"] is JsonArray parts)
        {
            foreach (var part in parts)
            {
                var unlocked = Reading(() => part?["unlocked"]?.GetValue<bool>() ?? false);
                record.unitItems.Add(new UnitItemAbstractData(Number(part, "type", 0), Number(part, "variation_type", 0), unlocked));
            }
        }

        return record;
    }

    private static JsonObject Common(UnitAbstractData record, bool withParts)
    {
        var json = new JsonObject
        {
            ["type"] = record.Type,
            ["id"] = record.Id,
            ["level"] = record.Level,
            ["pos_x"] = record.Position.x,
            ["pos_y"] = record.Position.y,
            ["rotation"] = record.RotationDegree,
            ["build_type"] = (int)record.BuildingType,
        };
        if (withParts)
            json["unit_items"] = new JsonArray([.. record.unitItems.Select(Part)]);
        return json;
    }

    private static JsonObject Part(UnitItemAbstractData part) => new()
    {
        ["type"] = part.type,
        ["variation_type"] = part.variationType,
        ["unlocked"] = part.isUnlocked,
    };

    private static T Reading<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw new FormatException(exception.Message, exception);
        }
    }
}
