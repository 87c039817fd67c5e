namespace Pebblemoor.Town.World.Segments;

/// <summary>Where a locked area stands: locked, or open with its large building still locked.</summary>
public enum AreaState
{
    None = 0,
    Locked = 1,
    UnitLocked = 2,
}
