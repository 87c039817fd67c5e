namespace Pebblemoor.Town.World.Zones;

/// <summary>The zones' design and saved state: the XP level at which each zone opens.</summary>
public class RegionDatabase : Component
{
    public int GetZone(int xpLevel) => throw new NotImplementedException("Comes with the zones.");
}
