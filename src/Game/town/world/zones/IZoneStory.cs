namespace Pebblemoor.Town.World.Zones;

/// <summary>The story that opens a new zone: its scene, if it has one, comes first, and then it asks the zones to open the zone's first
/// area (<see cref="RegionManager.MoveCameraAndUnlockSegment"/> with the new-zone flag).</summary>
/// <remarks>The guidance tells the story, which the world may not reach: the map's container hands it over.</remarks>
public interface IZoneStory
{
    /// <summary>Takes over the opening at a level-up that enters a new zone or opens a zone's first area.</summary>
    /// <returns>Whether it asks the zones to open the area, now or after its scene; false at a level that starts no zone.</returns>
    bool OnLevelUp(int level);
}
