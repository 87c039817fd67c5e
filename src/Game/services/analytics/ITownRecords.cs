namespace Pebblemoor.Services.Analytics;

/// <summary>What analytics needs to know of the town in order to number its items and units.</summary>
public interface ITownRecords
{
    int OpenAreaCount { get; }

    int GetItemZone(int itemId);

    int GetUnitZone(int unitId);

    /// <summary>The type ids of a zone's items, in design order, without its units and roads.</summary>
    IEnumerable<int> GetZoneItems(int zone);
}
