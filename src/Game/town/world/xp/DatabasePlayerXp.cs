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
/// </para>
/// </remarks>
public sealed class DatabasePlayerXp(PreferencesManager preferences, DatabasePlayerXpDetails details) : Component
{
    public const string Key = "user-Xp";

    public const string RewardPaidKey = "XpRewardPaidLevel";

    // -1 while no record has been read: then nothing is owed.
    private int _rewardPaidLevel = -1;

    private PlayerXp? _model;

    /// <summary>The map scene's store; null in any other scene.</summary>
    public static DatabasePlayerXp? Instance => Stage.Current.Scenes.Scene.Lookup<DatabasePlayerXp>();

    public bool IsSet { get; private set; }

    /// <summary>The highest level whose reward has been paid; the model's level when the save does not say.</summary>
    public int RewardPaidLevel => _rewardPaidLevel >= 0 ? _rewardPaidLevel : Model.CurrentLevel;

    /// <summary>The levels reached whose rewards have not been paid and that the model does not hold to announce, lowest first.</summary>
    public IReadOnlyList<int> UnpaidLevels
    {
        get
        {
            var (paid, level) = (RewardPaidLevel, Model.CurrentLevel);
            return [.. Enumerable.Range(paid + 1, Math.Max(0, level - paid)).Except(Model.LevelsNotNotified)];
        }
    }

    /// <summary>Notes that a level's reward has been paid, with the levels below it, in the same frame's save.</summary>
    public void MarkRewardPaid(int level)
    {
        if (level <= RewardPaidLevel)
            return;
        _rewardPaidLevel = level;
        SavePaid(Model.CurrentLevel);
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

        // Before the model calls back: those that wait for its set-up ask what is owed.
        _rewardPaidLevel = SavedRewardPaidLevel(level);
        SavePaid(level);
        Model.Setup(level, xp, details.GetAllLevelsRequiredXp());
        IsSet = true;
    }

    /// <summary>Saves the model's level and XP; the gain itself is not read.</summary>
    public void SaveOnPreferences(int amount, Vector2 screenPoint, object? source) => Save(Model.CurrentLevel, Model.CurrentLevelXp);

    /// <summary>Reads what is paid for those that ask before this visit's set-up, as they may when the model is a former visit's.
    /// </summary>
    protected override void Awake()
    {
        try
        {
            var level = BuildingRecordJson.Number(BuildingRecordJson.Parse(preferences.GetText(Key) ?? ""), "xp_level", -1);
            _rewardPaidLevel = level < 0 ? -1 : SavedRewardPaidLevel(level);
        }
        catch (FormatException)
        {
            _rewardPaidLevel = -1;
        }
    }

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

    // What the key says holds only beside the record that was written with it; otherwise the record's level is taken as paid.
    private int SavedRewardPaidLevel(int level)
    {
        try
        {
            var saved = BuildingRecordJson.Parse(preferences.GetText(RewardPaidKey) ?? "");
            var paid = BuildingRecordJson.Number(saved, "paid", -1);
            return BuildingRecordJson.Number(saved, "xp_level", -1) == level && paid >= 0 ? Math.Min(paid, level) : level;
        }
        catch (FormatException)
        {
            return level;
        }
    }

    private void Save(int level, int xp)
    {
        preferences.SetText(Key, CompactJson.Write(new JsonObject { ["xp_level"] = level, ["xp"] = xp }));
        preferences.ResourcesData.XPLevel = level;
        SavePaid(level);
    }

    private void SavePaid(int level)
    {
        if (_rewardPaidLevel >= 0)
            preferences.SetText(RewardPaidKey, CompactJson.Write(new JsonObject { ["paid"] = _rewardPaidLevel, ["xp_level"] = level }));
    }
}
