using System.Text.Json.Nodes;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.World.Buildings;

namespace Pebblemoor.Town.World.Repairs;

/// <summary>
/// What has been reported to analytics once and for all, saved under "user-analytics": the onboarding steps, the quests shown, and
/// how often the variation of each part of a large building has been changed.
/// </summary>
public sealed class AnalyticsDatabase(PreferencesManager preferences) : Component
{
    public const string _playerPrefKey = "user-analytics";
    public const string HEADER = "Analytics";
    public const string HEADERQUEST = "AnalyticsQuest";
    public const string HEADERUNIT = "AnalyticsFrequencyUnit";
    public const string HEADERUNITITEM = "AnalyticsFrequencyUnitItem";
    public const string HEADERFREQ = "AnalyticsFrequency";

    public const int WELCOME = 0;
    public const int RESORT_SELECT = 1;
    public const int RESORT_BUY = 2;
    public const int RESORT_VARIATION2_CLICK = 3;
    public const int RESORT_VARIATION3_CLICK = 4;
    public const int RESORT_TICK_CLICK = 5;
    public const int COIN_CLICK = 6;
    public const int BUY_ABDU_HOUSE = 7;

    private readonly OrderedSet<long> done = [];
    private readonly List<(int Unit, int UnitItem, int Count)> frequencyOfUnitItems = [];

    /// <summary>The map scene's record; null in any other scene.</summary>
    public static AnalyticsDatabase? Instance => Stage.Current.Scenes.Scene.Lookup<AnalyticsDatabase>();

    /// <summary>The quests reported as shown, in order; the live list.</summary>
    public List<int> shownQuestIDs { get; } = [];

    public bool IsWelcomeDone => IsDone(WELCOME);

    public bool IsResortSelected => IsDone(RESORT_SELECT);

    public bool BuyButtonClickedResort => IsDone(RESORT_BUY);

    public bool Variation2Selected => IsDone(RESORT_VARIATION2_CLICK);

    public bool Variation3Selected => IsDone(RESORT_VARIATION3_CLICK);

    public bool ResortTickClicked => IsDone(RESORT_TICK_CLICK);

    public bool CoinClicked => IsDone(COIN_CLICK);

    public bool IsDone(long id) => done.Contains(id);

    /// <summary>Records a one-time step and saves; one recorded before is an error and changes nothing.</summary>
    public void AddDone(long id)
    {
        if (!done.Add(id))
        {
            Log.Error("Error Adding Tutorial Level!!");
            return;
        }

        Save();
    }

    public void AddWelcome() => AddDone(WELCOME);

    public void AddSelectResort() => AddDone(RESORT_SELECT);

    public void AddBuyResort() => AddDone(RESORT_BUY);

    public void AddVariation2Resort() => AddDone(RESORT_VARIATION2_CLICK);

    public void AddVariation3Resort() => AddDone(RESORT_VARIATION3_CLICK);

    public void AddResortTickClicked() => AddDone(RESORT_TICK_CLICK);

    public void AddCoinClicked() => AddDone(COIN_CLICK);

    public void AddShownQuest(int id)
    {
        if (shownQuestIDs.Contains(id))
        {
            Log.Warning("Error shown quest id!!");
            return;
        }

        shownQuestIDs.Add(id);
        Save();
    }

    /// <summary>The quests shown; the argument is not read.</summary>
    public List<int> GetShownQuests(int id) => shownQuestIDs;

    /// <summary>How often the part's variation has been changed; 0 for a part never changed.</summary>
    public int GetUnitItemVariationFrequency(int unitType, int unitItemNum)
    {
        var index = frequencyOfUnitItems.FindIndex(entry => entry.Unit == unitType && entry.UnitItem == unitItemNum);
        if (index >= 0)
            return frequencyOfUnitItems[index].Count;
        Log.Info("we have not this unit or unitItem or variation");
        return 0;
    }

    /// <summary>Stores one more than <paramref name="frequency"/> for the part, or 1 for a part never counted, and saves.</summary>
    public void AddUnitItemVariationFrequency(int unitType, int unitItemNum, int frequency)
    {
        var found = false;
        for (var i = 0; i < frequencyOfUnitItems.Count; i++)
        {
            if (frequencyOfUnitItems[i].Unit == unitType && frequencyOfUnitItems[i].UnitItem == unitItemNum)
            {
                frequencyOfUnitItems[i] = (unitType, unitItemNum, frequency + 1);
                found = true;
            }
        }

        if (found)
            Save();
        else
            AddUnitItemVariationToList(unitType, unitItemNum, 1);
    }

    public void AddUnitItemVariationToList(int unitType, int unitItemNum, int frequency)
    {
        frequencyOfUnitItems.Add((unitType, unitItemNum, frequency));
        Save();
    }

    protected override void Start()
    {
        done.Clear();
        shownQuestIDs.Clear();
        frequencyOfUnitItems.Clear();
        if (preferences.GetText(_playerPrefKey) is not { } text)
        {
            Save();
            return;
        }

        try
        {
            Read(BuildingRecordJson.Parse(text));
        }
        catch (FormatException exception)
        {
            var aside = preferences.KeepAside(_playerPrefKey);
            Log.Warning($"The saved {_playerPrefKey} cannot be read ({exception.Message}); it is kept as {aside}.");
            done.Clear();
            shownQuestIDs.Clear();
            frequencyOfUnitItems.Clear();
            Save();
        }
    }

    // A record whose three count lists differ in length was never written by the game; its triples run as far as all three go.
    private void Read(JsonNode? record)
    {
        foreach (var id in Numbers(record, HEADER))
            done.Add(id);
        shownQuestIDs.AddRange(Numbers(record, HEADERQUEST));
        var units = Numbers(record, HEADERUNIT);
        var unitItems = Numbers(record, HEADERUNITITEM);
        var counts = Numbers(record, HEADERFREQ);
        for (var i = 0; i < Math.Min(counts.Count, Math.Min(units.Count, unitItems.Count)); i++)
            frequencyOfUnitItems.Add((units[i], unitItems[i], counts[i]));
    }

    private static List<int> Numbers(JsonNode? record, string key) =>
        [.. BuildingRecordJson.ReadObjects(record, key).Select(BuildingRecordJson.Whole)];

    private void Save() => preferences.SetText(_playerPrefKey, CompactJson.Write(new JsonObject
    {
        // The one-time ids have always been written as single-precision numbers; the small ids in use print as plain integers.
        [HEADER] = Array(done.Select(id => (JsonNode)(float)id)),
        [HEADERQUEST] = Array(shownQuestIDs.Select(id => (JsonNode)id)),
        [HEADERUNIT] = Array(frequencyOfUnitItems.Select(entry => (JsonNode)entry.Unit)),
        [HEADERUNITITEM] = Array(frequencyOfUnitItems.Select(entry => (JsonNode)entry.UnitItem)),
        [HEADERFREQ] = Array(frequencyOfUnitItems.Select(entry => (JsonNode)entry.Count)),
    }));

    private static JsonArray Array(IEnumerable<JsonNode> values) => new([.. values]);
}
