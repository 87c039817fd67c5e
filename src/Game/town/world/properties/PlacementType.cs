namespace Pebblemoor.Town.World.Properties;

/// <summary>Where a building type may stand. There is no value 3.</summary>
public enum PlacementType
{
    None = 0,
    Ground = 1,
    Sea = 2,
    BesideSea = 4,
}
