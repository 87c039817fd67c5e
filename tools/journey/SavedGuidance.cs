using System.Text.Json.Nodes;

namespace Pebblemoor.Tools;

/// <summary>What the save says of the guidance, the tutorials done, the quests completed and the story scenes played, and of the XP
/// level.</summary>
/// <remarks>Read from the saved records themselves, whose form stored files rely on, so that it holds whichever code writes them.
/// </remarks>
internal sealed class SavedGuidance(PreferencesManager preferences)
{
    /// <summary>The key of the player's quest progress.</summary>
    public const string QuestsKey = "55576-Ggfcw";

    /// <summary>The bird scene's number among the scenes that are not a zone's.</summary>
    private const int BirdScene = ScenarioDatabase.RuzoZideScenarioNumber;

    public bool IsTutorialDone(int number) => Flag(DatabaseTutorial._preferenceKey, "Tutorial Levels", number - 1);

    public bool IsZoneSceneDone(int zone) => Flag(ScenarioDatabase._preferenceKey, "Scenario Zones", zone - 1);

    /// <summary>The bird scene is the first, and so far the only, numbered scene.</summary>
    public bool IsBirdSceneDone => Flag(ScenarioDatabase._preferenceKeyScenario, "Scenario Id", 0);

    public static string BirdSceneName => $"the birds ({BirdScene})";

    /// <summary>The town's XP level, 0 before the town has saved one.</summary>
    public int XpLevel => Read(DatabasePlayerXp.Key)?["xp_level"]?.GetValue<int>() ?? 0;

    /// <summary>The ids of the completed quests, in the order they were completed.</summary>
    public IReadOnlyList<int> CompletedQuests =>
        Read(QuestsKey)?["Opened_Quests"] is JsonArray ids ? [.. ids.Select(id => id!.GetValue<int>())] : [];

    private bool Flag(string key, string field, int index) =>
        Read(key)?[field] is JsonArray flags && index < flags.Count && flags[index]?.GetValue<bool>() == true;

    private JsonNode? Read(string key) => preferences.GetText(key) is { Length: > 0 } text ? JsonNode.Parse(text) : null;
}
