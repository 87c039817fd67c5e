namespace Pebblemoor.Town.World.Repairs;

/// <summary>What the repairs ask of the building layer: whether a type stands on the map, and a placed large building's parts.</summary>
public interface IPlacedBuildings
{
    bool HasPlaced(int type);

    /// <summary>The parts of the last placed building of the unit type; null when none stands.</summary>
    IReadOnlyList<UnitPartXp>? PartsOfPlaced(int unitType);
}

/// <summary>Of one part of a large building, what the XP repair reads.</summary>
public sealed record UnitPartXp(int RequiredCoreLevel, bool isUnlocked, int XpReward);
