using System.Text.Json;
using System.Text.Json.Nodes;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Town.Guidance.Tutorials;

/// <summary>Which of the town's numbered tutorials the player has finished, saved under "user-Tutorial".</summary>
/// <remarks>
/// <para>The record is an object whose "Tutorial Levels" holds one flag a number, the flag of number i at i - 1. A new player's record
/// holds eleven flags, all false; every save after that writes ten, for numbers 1 to 10, so that number 10 is never read back (9 and
/// 10 belong to no tutorial). A shorter array leaves the numbers it lacks not done.</para>
/// <para>A record that cannot be read is kept aside, and the player starts afresh as a new one.</para>
/// </remarks>
public sealed class DatabaseTutorial(PreferencesManager preferences) : Component
{
    public const string _preferenceKey = "user-Tutorial";

    private const string LevelsField = "Tutorial Levels";
    private const int FreshCount = 11;
    private const int SavedCount = 10;

    private readonly HashSet<int> _doneTutorial = [];

    /// <summary>The map scene's record; null in any other scene.</summary>
    public static DatabaseTutorial? Instance => Stage.Current.Scenes.Scene.Lookup<DatabaseTutorial>();

    /// <summary>The record has been read; until then nothing counts as done.</summary>
    public bool IsLoaded { get; private set; }

    public bool IsDone(int level) => _doneTutorial.Contains(level);

    public void AddDone(int level)
    {
        if (!_doneTutorial.Add(level))
        {
            Log.Error("Error Adding Tutorial Level!!");
            return;
        }

        var flags = new JsonArray([.. Enumerable.Range(1, SavedCount).Select(number => JsonValue.Create(IsDone(number)))]);
        preferences.SetText(_preferenceKey, new JsonObject { [LevelsField] = flags }.ToJsonString());
    }

    /// <summary>Reads the record, or writes a new player's.</summary>
    public void FetchData()
    {
        _doneTutorial.Clear();
        if (preferences.GetText(_preferenceKey) is { } text)
        {
            try
            {
                Load(text);
                IsLoaded = true;
                return;
            }
            catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
            {
                _doneTutorial.Clear();
                Log.Warning($"The saved {_preferenceKey} cannot be read ({exception.Message}); it is kept as "
                    + $"{preferences.KeepAside(_preferenceKey)}, and every tutorial is to come.");
            }
        }

        var fresh = new JsonArray([.. Enumerable.Repeat(false, FreshCount).Select(flag => JsonValue.Create(flag))]);
        preferences.SetText(_preferenceKey, new JsonObject { [LevelsField] = fresh }.ToJsonString());
        IsLoaded = true;
    }

    protected override void Start() => FetchData();

    private void Load(string text)
    {
        var flags = JsonNode.Parse(text)?[LevelsField] as JsonArray
            ?? throw new FormatException($"it holds no \"{LevelsField}\" array");
        for (var number = 1; number <= SavedCount && number < flags.Count; number++)
        {
            if (flags[number - 1]?.GetValue<bool>() == true)
                _doneTutorial.Add(number);
        }
    }
}
