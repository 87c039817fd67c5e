using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Segments;

/// <summary>
/// Where the town writes its buildings in edit mode: into the areas' design records instead of the player's save. The segment layer
/// answers it, finding the area under each cell.
/// </summary>
public interface ISegmentBuildingEdits
{
    void AddBuildingToSegment(UnitAbstractData building);

    /// <summary>The building still stands at its old cell, and goes to <paramref name="newCell"/>.</summary>
    void ChangeBuildingPosition(UnitAbstractData building, Point2INT newCell);

    void RemoveBuildingFromSegment(UnitAbstractData building);
}
