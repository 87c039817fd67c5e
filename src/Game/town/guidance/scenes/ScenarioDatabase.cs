using System.Text.Json;
using System.Text.Json.Nodes;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Town.Guidance.Scenes;

/// <summary>Which story scenes have played: those of the zones under "user-Scenario", the numbered ones under
/// "user-Scenario-Not-Zone".</summary>
/// <remarks>
/// <para>Zone i's flag is element i - 1 of "Scenario Zones"; a new save holds four, the first true, so that zone 1 counts as played,
/// and every later save holds the first three. The numbered scenes' flags follow <see cref="ScenarioIds"/> in "Scenario Id". Missing
/// elements count as not played.</para>
/// <para>It reads both records once a visit, when it starts or when first asked, whichever comes first. A record that cannot be read
/// is kept aside and started afresh, as a new save would be.</para>
/// </remarks>
public sealed class ScenarioDatabase(PreferencesManager preferences) : Component
{
    public const string _preferenceKey = "user-Scenario";
    public const string _preferenceKeyScenario = "user-Scenario-Not-Zone";

    /// <summary>The two birds' scene.</summary>
    public const int RuzoZideScenarioNumber = 200;

    private const string ZonesField = "Scenario Zones";
    private const string IdsField = "Scenario Id";

    /// <summary>The zones whose flags a save holds.</summary>
    private const int SavedZones = 3;

    private readonly HashSet<int> doneZoneScenario = [];
    private readonly HashSet<int> doneScenario = [];
    private bool _loaded;

    /// <summary>The numbered scenes, in the order of their saved flags.</summary>
    public static IReadOnlyList<int> ScenarioIds { get; } = [RuzoZideScenarioNumber];

    /// <summary>The map scene's record; null in any other scene.</summary>
    public static ScenarioDatabase? Instance => Stage.Current.Scenes.Scene.Lookup<ScenarioDatabase>();

    public bool IsDone(int zone)
    {
        Load();
        return doneZoneScenario.Contains(zone);
    }

    public void AddDone(int zone)
    {
        Load();
        if (!doneZoneScenario.Add(zone))
        {
            Log.Error("Error Adding Tutorial Level!!");
            return;
        }

        SaveZones(Enumerable.Range(1, SavedZones).Select(doneZoneScenario.Contains));
    }

    public bool IsDoneScenario(int scenario)
    {
        Load();
        return doneScenario.Contains(scenario);
    }

    public void AddDoneScenario(int scenario)
    {
        Load();
        if (!doneScenario.Add(scenario))
        {
            Log.Error("Error Adding Tutorial Level!!");
            return;
        }

        SaveIds();
    }

    protected override void Start() => Load();

    private void Load()
    {
        if (_loaded)
            return;
        _loaded = true;
        var zones = Read(_preferenceKey, ZonesField) ?? FreshZones();
        for (var zone = 1; zone <= Math.Min(SavedZones, zones.Count); zone++)
        {
            if (zones[zone - 1])
                doneZoneScenario.Add(zone);
        }

        var ids = Read(_preferenceKeyScenario, IdsField) ?? FreshIds();
        for (var k = 0; k < Math.Min(ScenarioIds.Count, ids.Count); k++)
        {
            if (ids[k])
                doneScenario.Add(ScenarioIds[k]);
        }
    }

    // Zone 1 has no scene of its own: it counts as played from the start.
    private List<bool> FreshZones()
    {
        List<bool> flags = [true, false, false, false];
        SaveZones(flags);
        return flags;
    }

    private List<bool> FreshIds()
    {
        List<bool> flags = [.. ScenarioIds.Select(_ => false)];
        SaveIds();
        return flags;
    }

    private void SaveZones(IEnumerable<bool> flags) => Save(_preferenceKey, ZonesField, flags);

    private void SaveIds() => Save(_preferenceKeyScenario, IdsField, ScenarioIds.Select(doneScenario.Contains));

    private void Save(string key, string field, IEnumerable<bool> flags) => preferences.SetText(key, CompactJson.Write(new JsonObject
    {
        [field] = new JsonArray([.. flags.Select(flag => (JsonNode)flag)]),
    }));

    /// <summary>The flags saved under the key; null when none are saved, or when what is saved cannot be read, which is kept aside.
    /// </summary>
    private List<bool>? Read(string key, string field)
    {
        if (preferences.GetText(key) is not { } text)
            return null;
        try
        {
            if (JsonNode.Parse(text)?[field] is not JsonArray array)
                throw new FormatException($"it has no array \"{field}\"");
            return [.. array.Select(element => element?.GetValueKind() is JsonValueKind.True or JsonValueKind.False
                ? element.GetValue<bool>()
                : throw new FormatException($"\"{field}\" holds {element?.ToJsonString() ?? "null"}, not a flag"))];
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            Log.Warning($"The saved {key} cannot be read ({exception.Message}); it is kept as {preferences.KeepAside(key)}.");
            return null;
        }
    }
}
