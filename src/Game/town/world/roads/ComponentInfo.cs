using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Roads;

/// <summary>One connected road network: the tile it was last filled from, how many tiles it has, and its number.</summary>
public readonly record struct ComponentInfo(Point2INT Root, int Size, int ComponentId)
{
    public override string ToString() => $"Component Size : {Size}";
}
