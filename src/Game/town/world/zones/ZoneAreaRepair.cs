using Pebblemoor.Town.World.Repairs;
using Pebblemoor.Town.World.Segments;

namespace Pebblemoor.Town.World.Zones;

/// <summary>Opens an area for the save repair: the segment layer opens it, then the zones drop it from their queues.</summary>
public sealed class ZoneAreaRepair(SegmentLayer layer, RegionManager zones) : IAreaRepair
{
    public void OpenSegment(int id) => layer.OpenSegment(id);

    public void FixOpenedSegment(int id) => zones.FixOpenedSegment(id);
}
