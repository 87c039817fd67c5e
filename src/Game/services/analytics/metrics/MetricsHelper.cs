using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Services.Analytics.Metrics;

/// <summary>Builds the ids under which both services know the town's items and the parts of its units.</summary>
public sealed class MetricsHelper(PreferencesManager preferences)
{
    private const string UnitTag = "99";
    private const string ItemTag = "66";

    /// <summary>The town sets this while its scene is loaded; its events cannot be reported without it.</summary>
    public ITownRecords? Town { get; set; }

    private ITownRecords LoadedTown => Town ?? throw new InvalidOperationException("A town event was reported while no town is loaded.");

    public static bool HasTwoDigits(int num) => num is >= 10 and <= 99;

    public static int ZoneNum(int unlockedSegNum) => unlockedSegNum < 20 ? unlockedSegNum / 5 + 1 : 0;

    public static int NumOfUnit(int unitId) => unitId switch
    {
        232 or 235 => 1,
        231 or 236 => 2,
        233 or 237 => 3,
        234 or 238 => 4,
        239 => 5,
        _ => 0,
    };

    public string ConcatLevelNumber(string str) => $"{str}-{preferences.CoreGameData.CurrentLevel}";

    /// <summary>The tag, the item's zone, and its place among the zone's items, of which the first is number 2.</summary>
    public string GetItemId(int itemId)
    {
        var zone = LoadedTown.GetItemZone(itemId);
        var items = LoadedTown.GetZoneItems(zone).ToList();
        var index = items.Contains(itemId) ? items.IndexOf(itemId) + 2 : items.Count + 1;
        return $"{ItemTag}{Padding(zone)}{zone}{Padding(index)}{index}";
    }

    /// <summary>The tag, the zone that the player has reached, the unit's number and the part's.</summary>
    public string GetUnitItemId(int unitId, int unitItemId) =>
        $"{UnitTag}{Padding(LoadedTown.GetUnitZone(unitId))}{ZoneNum(LoadedTown.OpenAreaCount)}{NumOfUnit(unitId)}{unitItemId}";

    private static string Padding(int num) => HasTwoDigits(num) ? "" : "0";
}
