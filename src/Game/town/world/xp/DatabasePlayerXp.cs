using System.Text.Json.Nodes;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.World.Buildings;

namespace Pebblemoor.Town.World.Xp;

/// <summary>Loads the XP into the running game's model when the map starts, and saves it under "user-Xp" after every gain.</summary>
/// <remarks>
/// <para>The saved level also goes into the resources record, where the rest of the game reads it.</para>
/// <para>Beside it, under <see cref="RewardPaidKey"/>, the store keeps the highest level whose reward has been paid, with the level of
/// the record that it wrote with it: a level is saved as it is reached, its reward only when its popup closes, and a game killed
/// between the two owes the levels in between. A save from before the key, or a record that another hand wrote since, owes nothing.
/// Both are read from the save whenever asked, so that the store of a scene that is going and that of the next agree.</para>
/// </remarks>
public sealed class DatabasePlayerXp(PreferencesManager preferences, DatabasePlayerXpDetails details) : Component
{
    public const string Key = "user-Xp";

    public const string RewardPaidKey = "XpRewardPaidLevel";

    private PlayerXp? _model;

    /// <summary>The map scene's store; null in any other scene.</summary>
    public static DatabasePlayerXp? Instance => Stage.Current.Scenes.Scene.Lookup<DatabasePlayerXp>();

    public bool IsSet { get; private set; }

    /// <summary>The highest level whose reward has been paid; the model's level when the save does not say.</summary>
    public int RewardPaidLevel => SavedRewardPaidLevel() is >= 0 and var paid ? paid : Model.CurrentLevel;

    /// <summary>The levels reached whose rewards have not been paid and that the model does not hold to announce, lowest first.</summary>
    public IReadOnlyList<int> UnpaidLevels
    {
        get
        {
            var (paid, level) = (RewardPaidLevel, Model.CurrentLevel);
            return [.. Enumerable.Range(paid + 1, Math.Max(0, level - paid)).Except(Model.LevelsNotNotified)];
        }
    }

    /// <summary>Whether the save says that the level's reward has been paid; a save that says nothing says no.</summary>
    public bool WasRewardPaid(int level) => SavedRewardPaidLevel() is >= 0 and var paid && level <= paid;

    /// <summary>Notes that a level's reward has been paid, with the levels below it, in the same frame's save.</summary>
    public void MarkRewardPaid(int level)
    {
        if (level > RewardPaidLevel)
            SavePaid(level, SavedLevel());
    }

    /// <summary>Reads "user-Xp". One that cannot be read is kept aside, and the resources record's level is taken with no XP.</summary>
    public void FetchData()
    {
        var text = preferences.GetText(Key) ?? "";
        try
        {
            Setup(BuildingRecordJson.Parse(text));
        }
        catch (FormatException exception)
        {
            var level = Math.Max(1, preferences.ResourcesData.XPLevel);
            var aside = preferences.KeepAside(Key);
            Log.Warning($"The saved {Key} cannot be read ({exception.Message}); it is kept as {aside}, and level {level} is taken.");
            Setup(new JsonObject { ["xp_level"] = level, ["xp"] = 0 });
            Save(level, 0);
        }
    }

    /// <exception cref="FormatException">The record holds no level or no XP.</exception>
    public void Setup(JsonNode? record)
    {
        var level = BuildingRecordJson.Number(record, "xp_level", -1);
        var xp = BuildingRecordJson.Number(record, "xp", -1);
        if (level < 0 || xp < 0)
            throw new FormatException($"it holds level {level} and XP {xp}.");
        Model.Setup(level, xp, details.GetAllLevelsRequiredXp());
        IsSet = true;
    }

    /// <summary>Saves the model's level and XP; the gain itself is not read.</summary>
    public void SaveOnPreferences(int amount, Vector2 screenPoint, object? source) => Save(Model.CurrentLevel, Model.CurrentLevelXp);

    protected override void Start()
    {
        Model.onIncreaseXp += SaveOnPreferences;
        if (!preferences.HasText(Key))
            Save(1, 0);
        FetchData();
    }

    protected override void OnDestroy()
    {
        if (_model is not null)
            _model.onIncreaseXp -= SaveOnPreferences;
    }

    // The model of the game that this scene belongs to, kept so that leaving the scene unsubscribes from the same one.
    private PlayerXp Model => _model ??= PlayerXp.Instance;

    /// <summary>The level of the saved record; -1 when there is none that can be read.</summary>
    private int SavedLevel()
    {
        try
        {
            return BuildingRecordJson.Number(BuildingRecordJson.Parse(preferences.GetText(Key) ?? ""), "xp_level", -1);
        }
        catch (FormatException)
        {
            return -1;
        }
    }

    /// <summary>What the key says is paid, when it was written beside the saved record; else the record's level; -1 without one.</summary>
    private int SavedRewardPaidLevel()
    {
        var level = SavedLevel();
        try
        {
            var saved = BuildingRecordJson.Parse(preferences.GetText(RewardPaidKey) ?? "");
            var paid = BuildingRecordJson.Number(saved, "paid", -1);
            return level >= 0 && paid >= 0 && BuildingRecordJson.Number(saved, "xp_level", -1) == level ? Math.Min(paid, level) : level;
        }
        catch (FormatException)
        {
            return level;
        }
    }

    private void Save(int level, int xp)
    {
        // Read against the record as it stands, before it changes.
        var paid = SavedRewardPaidLevel();
        preferences.SetText(Key, CompactJson.Write(new JsonObject { ["xp_level"] = level, ["xp"] = xp }));
        preferences.ResourcesData.XPLevel = level;
        SavePaid(paid >= 0 ? paid : level, level);
    }

    private void SavePaid(int paid, int level) =>
        preferences.SetText(RewardPaidKey, CompactJson.Write(new JsonObject { ["paid"] = paid, ["xp_level"] = level }));
}
