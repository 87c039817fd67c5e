namespace Pebblemoor.Town.World.Buildings;

/// <summary>The saved state of one part of a large building: its type, the variation shown, and whether it is bought.</summary>
public sealed record UnitItemAbstractData(int type, int variationType, bool isUnlocked);
