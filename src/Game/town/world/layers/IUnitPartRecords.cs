using Pebblemoor.Town.World.Buildings;

namespace Pebblemoor.Town.World.Layers;

/// <summary>The parts of a large building as its saved record keeps them, found on the building when it is first saved.</summary>
public interface IUnitPartRecords
{
    /// <summary>One record a part, in the parts' order.</summary>
    IEnumerable<UnitItemAbstractData> PartRecords();
}
