namespace Pebblemoor.Foundation.Config;

/// <summary>The buildings that winning a level unlocks.</summary>
public sealed record BuildingsUnlockData(IReadOnlyList<BuildingUnlockData> Buildings)
{
    public BuildingUnlockData? GetBuildingToUnlockData(int levelNumber) =>
        Buildings.FirstOrDefault(building => building.UnlockLevelNumber == levelNumber);
}

/// <summary>A building, the level whose win unlocks it, and its picture.</summary>
public sealed record BuildingUnlockData(string Name, int UnlockLevelNumber, string Sprite);
