using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Editing.Areas;

/// <summary>An area placed on the map: a copy of its area type, at a cell, under an id.</summary>
public sealed class Area
{
    /// <summary>Takes a copy of the area type from the store; none when the store lacks it (the store says so).</summary>
    public Area(int areaType, int id)
    {
        type = AreaTypeDatabase.Instance?.GetAreaType(areaType);
        Id = id;
    }

    public AreaType? type { get; }

    public Point2INT Position { get; set; }

    public int Id { get; set; }

    /// <summary>The number of its area type; -1 without one.</summary>
    public int Type => type?.Type ?? -1;
}
