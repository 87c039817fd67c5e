using System.Text.Json.Nodes;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.World.Buildings;

namespace Pebblemoor.Town.Guidance.Quests;

/// <summary>The player's progress through the quests, saved under "55576-Ggfcw": the quests completed, and for each quest given and not
/// yet completed its steps done and whether its opening and closing conversations have been played.</summary>
/// <remarks>
/// <para>"Opened_Quests" has always held the completed quests, in the order they were completed. Every change rewrites the whole
/// record; a player who never had a quest has no record until the first one is given.</para>
/// <para>A record that cannot be read is kept aside under "55576-Ggfcw_damaged_N" and progress starts afresh. The record is read when
/// the scene starts, or at the first question asked before that.</para>
/// </remarks>
public sealed class QuestDatabase(PreferencesManager preferences) : Component
{
    public const string PreferenceKey = "55576-Ggfcw";
    public const string CompletedKey = "Opened_Quests";
    public const string AliveKey = "Alive Quests";
    public const string IdKey = "ID";
    public const string FirstDialogKey = "Shown First Dialog";
    public const string SecondDialogKey = "Shown Second Dialog";
    public const string CountKey = "Count";

    private readonly OrderedSet<int> _completed = [];
    private readonly List<int> _aliveOrder = [];
    private readonly Dictionary<int, int> _alive = [];
    private readonly Dictionary<int, bool> _firstShown = [];
    private readonly Dictionary<int, bool> _secondShown = [];
    private bool _isSet;

    /// <summary>The map scene's progress; null in any other scene.</summary>
    public static QuestDatabase? Instance => Stage.Current.Scenes.Scene.Lookup<QuestDatabase>();

    /// <summary>The completed quests, in the order they were completed.</summary>
    public IReadOnlyCollection<int> CompletedQuests => Loaded()._completed;

    /// <summary>Each alive quest's steps done, in the order the quests were given.</summary>
    public IReadOnlyDictionary<int, int> AliveQuests => Loaded()._alive;

    public bool IsQuestCompleted(int id) => Loaded()._completed.Contains(id);

    public bool IsQuestAlive(int id) => Loaded()._alive.ContainsKey(id);

    /// <summary>Gives the quest: an entry with no step done and neither conversation played, unless it has one.</summary>
    public void AliveQuest(int id)
    {
        if (IsQuestAlive(id))
            return;
        _aliveOrder.Add(id);
        _alive[id] = 0;
        _firstShown[id] = false;
        _secondShown[id] = false;
        SaveOnPreferences();
    }

    public void AddCount(int id)
    {
        if (!IsQuestAlive(id))
        {
            Log.Error("Problem at add quest count!");
            return;
        }

        _alive[id]++;
        SaveOnPreferences();
    }

    /// <summary>The steps done; -1, and an error in the log, for a quest not given.</summary>
    public int GetCount(int id)
    {
        if (Loaded()._alive.TryGetValue(id, out var count))
            return count;
        Log.Error("Problem at get quest count!");
        return -1;
    }

    public void MakeFirstDialogShown(int id) => Mark(_firstShown, id);

    public void MakeSecondDialogShown(int id) => Mark(_secondShown, id);

    public bool IsQuestFirstDialogShown(int id) => Flag(_firstShown, id);

    public bool IsQuestSecondDialogShown(int id) => Flag(_secondShown, id);

    /// <summary>Completes the quest, once, and drops what was kept of it while it ran.</summary>
    public void CompleteQuset(int id)
    {
        Loaded()._completed.Add(id);
        _aliveOrder.Remove(id);
        _alive.Remove(id);
        _firstShown.Remove(id);
        _secondShown.Remove(id);
        SaveOnPreferences();
    }

    public void SaveOnPreferences() => preferences.SetText(PreferenceKey, CompactJson.Write(new JsonObject
    {
        [CompletedKey] = new JsonArray([.. _completed.Select(id => (JsonNode)id)]),
        [AliveKey] = new JsonArray([.. _aliveOrder.Select(id => (JsonNode)new JsonObject
        {
            [IdKey] = id,
            [FirstDialogKey] = _firstShown[id],
            [SecondDialogKey] = _secondShown[id],
            [CountKey] = _alive[id],
        })]),
    }));

    protected override void Start() => Loaded();

    private void Mark(Dictionary<int, bool> flags, int id)
    {
        if (!IsQuestAlive(id))
            return;
        flags[id] = true;
        SaveOnPreferences();
    }

    private bool Flag(Dictionary<int, bool> flags, int id)
    {
        if (Loaded()._alive.ContainsKey(id))
            return flags[id];
        Log.Error("Quest not Found!");
        return false;
    }

    private QuestDatabase Loaded()
    {
        if (_isSet)
            return this;
        _isSet = true;
        if (preferences.GetText(PreferenceKey) is not { } text)
            return this;
        try
        {
            Read(BuildingRecordJson.Parse(text));
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException)
        {
            var aside = preferences.KeepAside(PreferenceKey);
            Log.Warning($"The saved {PreferenceKey} cannot be read ({exception.Message}); it is kept as {aside}.");
            _completed.Clear();
            _aliveOrder.Clear();
            _alive.Clear();
            _firstShown.Clear();
            _secondShown.Clear();
            SaveOnPreferences();
        }

        return this;
    }

    // The game writes every key; a record without one of them reads it as empty, no step or not played.
    private void Read(JsonNode? record)
    {
        if (record is not JsonObject)
            throw new FormatException("the record is not an object");
        foreach (var id in BuildingRecordJson.ReadObjects(record, CompletedKey))
            _completed.Add(BuildingRecordJson.Whole(id));
        foreach (var entry in BuildingRecordJson.ReadObjects(record, AliveKey))
        {
            var id = BuildingRecordJson.Number(entry, IdKey, -1);
            if (entry is not JsonObject || id < 0 || _alive.ContainsKey(id))
                throw new FormatException($"an alive quest reads {entry?.ToJsonString() ?? "null"}");
            _aliveOrder.Add(id);
            _alive[id] = BuildingRecordJson.Number(entry, CountKey, 0);
            _firstShown[id] = entry[FirstDialogKey]?.GetValue<bool>() ?? false;
            _secondShown[id] = entry[SecondDialogKey]?.GetValue<bool>() ?? false;
        }
    }
}
