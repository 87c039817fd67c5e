namespace Pebblemoor.Town.World.Buildings;

/// <summary>What is happening to a large building.</summary>
public enum UnitState
{
    Normal = 0,
    Alarmed = 1,
    Building = 2,
    ReadyToUse = 3,
    Robbed = 4,
}
