namespace Pebblemoor.Tools;

/// <summary>What the player's town is worth at its prices, read from a save: the buildings that stand, those that lie in the
/// inventory, and the bought parts of the large buildings; and which of the standing ones an area brought as it opened.</summary>
/// <remarks>
/// The map's own buildings are not saved, and the areas bring their large buildings with every part locked, so whatever the worth
/// gains was paid for or brought by an area: a change in it between two moments is what the town was paid in between, and what
/// the areas that opened meanwhile brought. A building sold into the inventory and placed again counts once throughout, an area's
/// road sold into the inventory too, and moving or turning one counts nothing.
/// </remarks>
/// <param name="Worth">In coins.</param>
/// <param name="Given">The areas' buildings that stand, with their prices.</param>
internal sealed record TownHoldings(int Worth, IReadOnlyDictionary<(int Type, int Id), int> Given)
{
    public static TownHoldings Read(PropertiesContainer design, SegmentsContainer areas, string? units, string? inventory)
    {
        var brought = areas.Areas.SelectMany(area => area.Buildings).Select(building => (building.Type, building.Id)).ToHashSet();
        var prices = design.Items.Where(item => !item.isStatic).ToDictionary(item => item.Type, item => item.Price);
        var parts = design.Units.ToDictionary(
            unit => unit.Type, unit => unit.parts.ToDictionary(part => part.Type, part => part.RequiredGold));
        var (worth, given) = (0, new Dictionary<(int Type, int Id), int>());
        foreach (var record in units is null ? [] : BuildingRecordJson.ReadArray(units, "units"))
        {
            var price = prices.GetValueOrDefault(record.Type);
            worth += price;
            if (brought.Contains((record.Type, record.Id)))
                given[(record.Type, record.Id)] = price;
            if (parts.TryGetValue(record.Type, out var partPrices))
                worth += record.unitItems.Where(part => part.isUnlocked).Sum(part => partPrices.GetValueOrDefault(part.type));
        }

        foreach (var entry in inventory is null ? [] : BuildingRecordJson.ReadObjects(inventory, "inventory"))
            worth += prices.GetValueOrDefault(BuildingRecordJson.Number(entry, "type", -1)) * BuildingRecordJson.Number(entry, "count", 0);
        return new TownHoldings(worth, given);
    }

    /// <summary>The town that a game holds now.</summary>
    public static TownHoldings Read(PropertiesContainer design, SegmentsContainer areas, PreferencesManager saved) =>
        Read(design, areas, saved.GetText(ForegroundDatabase._unitKey), saved.GetText(ForegroundDatabase._inventoryKey));

    /// <summary>Whether a report is of coins paid for the town.</summary>
    public static bool IsTownSpending(string? itemType) =>
        itemType is MetricsEventConstants.ItemItemType or MetricsEventConstants.UnitItemType;

    /// <summary>What the areas' buildings that stand here and did not stand in <paramref name="before"/> are worth.</summary>
    public int BroughtSince(TownHoldings before) =>
        Given.Where(building => !before.Given.ContainsKey(building.Key)).Sum(building => building.Value);
}
