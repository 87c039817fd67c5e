namespace Pebblemoor.Tools;

/// <summary>What the player's town is worth at its prices, read from a save: the decorations that stand, those that lie in the
/// inventory, and the bought parts of the large buildings.</summary>
/// <remarks>
/// The buildings that an area brings when it opens (its large building, with every part locked, and its roads) are the area's, and the
/// map's own buildings are not saved, so all that the sum counts was paid for once: a change in it between two moments is what the
/// town was paid in between. A decoration sold into the inventory and placed again counts once throughout, and moving or turning one
/// counts nothing.
/// </remarks>
internal static class TownHoldings
{
    public static int Value(PropertiesContainer design, SegmentsContainer areas, string? units, string? inventory)
    {
        var given = areas.Areas.SelectMany(area => area.Buildings).Select(building => (building.Type, building.Id)).ToHashSet();
        var prices = design.Items.Where(item => !item.isStatic).ToDictionary(item => item.Type, item => item.Price);
        var parts = design.Units.ToDictionary(
            unit => unit.Type, unit => unit.parts.ToDictionary(part => part.Type, part => part.RequiredGold));
        var value = 0;
        foreach (var record in units is null ? [] : BuildingRecordJson.ReadArray(units, "units"))
        {
            if (!given.Contains((record.Type, record.Id)))
                value += prices.GetValueOrDefault(record.Type);
            if (parts.TryGetValue(record.Type, out var partPrices))
                value += record.unitItems.Where(part => part.isUnlocked).Sum(part => partPrices.GetValueOrDefault(part.type));
        }

        foreach (var entry in inventory is null ? [] : BuildingRecordJson.ReadObjects(inventory, "inventory"))
            value += prices.GetValueOrDefault(BuildingRecordJson.Number(entry, "type", -1)) * BuildingRecordJson.Number(entry, "count", 0);
        return value;
    }

    /// <summary>The worth of the town that a game holds now.</summary>
    public static int Value(PropertiesContainer design, SegmentsContainer areas, PreferencesManager saved) =>
        Value(design, areas, saved.GetText(ForegroundDatabase._unitKey), saved.GetText(ForegroundDatabase._inventoryKey));

    /// <summary>Whether a report is of coins paid for the town.</summary>
    public static bool IsTownSpending(string? itemType) =>
        itemType is MetricsEventConstants.ItemItemType or MetricsEventConstants.UnitItemType;
}
