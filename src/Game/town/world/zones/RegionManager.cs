namespace Pebblemoor.Town.World.Zones;

/// <summary>The town's four zones: which is open, and what a level-up opens next.</summary>
public class RegionManager : Component
{
    public static RegionManager? Instance => Stage.Current.Scenes.Scene.Lookup<RegionManager>();

    public int LastOpenedZone => throw new NotImplementedException("Comes with the zones.");

    public int areaNumberOfZones => throw new NotImplementedException("Comes with the zones.");

    public void MoveCameraAndUnlockSegment(bool newZone) => throw new NotImplementedException("Comes with the zones.");

    public void OnLevelUp(int level) => throw new NotImplementedException("Comes with the zones.");
}
