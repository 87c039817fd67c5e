using Pebblemoor.Town.World.Buildings;

namespace Pebblemoor.Town.World.Segments;

/// <summary>The town's lockable areas on the map: their locked-area objects, and opening them.</summary>
public class SegmentLayer : Component
{
    public static SegmentLayer? Instance => Stage.Current.Scenes.Scene.Lookup<SegmentLayer>();

    public void OpenSegment(int id) => throw new NotImplementedException("Comes with the zones.");

    public void OpenUnit(Unit unit) => throw new NotImplementedException("Comes with the zones.");

    public void EnableSegmentForUnit(Unit unit) => throw new NotImplementedException("Comes with the zones.");

    public void DisableSegmentForUnit(Unit unit) => throw new NotImplementedException("Comes with the zones.");
}
