/*
 * Walks the JSON and a fresh ServiceSettings side by side by reflection. Load parses the file,
 * Fill matches each member to a property and descends into sections, and Read converts and checks
 * a single value. The object starts with its defaults and only accepted values are written over
 * them. A syntax error still costs the whole file, since parsing comes before Fill.
 */
using System.ComponentModel.DataAnnotations;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pebblemoor.Services.Settings;

/// <summary>Reads the player's <c>services.json</c>, value by value, so that one mistake does not cost the other settings.</summary>
public static class ServiceSettingsFile
{
    public const string Name = "services.json";

    /// <summary>
    /// Ignoring case lets the file's camelCase names find the properties.
    /// </summary>
    private const BindingFlags AnyCase = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <summary>Writes the defaults when there is no file yet; whatever cannot be read is logged and keeps its default.</summary>
    public static ServiceSettings Load(string folder)
    {
        var path = Path.Combine(folder, Name);
        var settings = new ServiceSettings();
        try
        {
            if (File.Exists(path))
                Fill(settings, JsonSerializer.Deserialize<JsonElement>(File.ReadAllText(path)), "");
            else
                File.WriteAllText(path, JsonSerializer.Serialize(settings, Format) + "\n");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // A failure to write the defaults for a missing file also ends here, and the settings
            // are still returned.
            Log.Warning($"{Name} cannot be used, so the defaults apply: {error.Message}");
        }
        return settings;
    }

    private static void Fill(object section, JsonElement json, string sectionName)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"{Name}: \"{sectionName}\" is not a group of settings; its defaults apply");
            return;
        }

        foreach (var member in json.EnumerateObject())
        {
            // The root's section name is empty, so ".store" is trimmed to "store"; one level down
            // the result is "store.installed".
            var name = $"{sectionName}.{member.Name}".TrimStart('.');
            // A property without a setter is taken for a section and filled in place, so a new
            // setting needs a setter and a new section must have none.
            var property = section.GetType().GetProperty(member.Name, AnyCase);
            if (property is null)
                Log.Warning($"{Name}: \"{name}\" is not a setting");
            else if (!property.CanWrite)
                Fill(property.GetValue(section)!, member.Value, name);
            else if (Read(member.Value, property, section) is { } value)
                property.SetValue(section, value);
            else
                Log.Warning($"{Name}: \"{name}\" has a bad value; its default applies");
        }
    }

    private static object? Read(JsonElement json, PropertyInfo property, object section)
    {
        try
        {
            var value = json.Deserialize(property.PropertyType, Format);
            // A value of the right type can still break its attribute: 61 for the ad's seconds is
            // outside 1 to 60, gives null, and leaves 6 in place. A JSON null counts as bad too.
            return Validator.TryValidateProperty(value, new ValidationContext(section) { MemberName = property.Name }, null) ? value : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
