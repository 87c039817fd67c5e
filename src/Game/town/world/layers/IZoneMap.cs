using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Layers;

/// <summary>What the building layer asks of the zones: which region a cell lies in, and whether its zone is open yet.</summary>
/// <remarks>
/// Region ids and zone numbers differ (zone 3 is region 4 and zone 4 region 3), so whether a zone is open is answered by its zone
/// number, while the saved buildings keep the region id. The zones' manager answers it; the map's container hands it over.
/// </remarks>
public interface IZoneMap
{
    /// <summary>The region id of the cell; -1 when it lies in none.</summary>
    int GetRegion(Point2INT cell);

    /// <summary>The cell's zone has opened: its zone number is not above the last opened zone's.</summary>
    bool IsInOpenedZone(Point2INT cell);
}
