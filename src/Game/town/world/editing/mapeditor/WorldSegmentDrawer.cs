using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Segments;

namespace Pebblemoor.Town.World.Editing.MapEditor;

/// <summary>The older segment tool: it lays the catalogue's areas on the grid and marks each with an empty object, with no panel and
/// no pointer, and holds a new area to nothing but the other areas.</summary>
public sealed class WorldSegmentDrawer(SegmentDatabaseProperties db, IsoWorldManager iso) : SegmentGrid(db, iso)
{
    protected override bool ChecksAccess => false;

    public override Node Draw(int x, int y, int type, int id) =>
        Place(new Sprite { Name = "segment_" + id, Sorting = new Sorting(SortingLayer.World) }, x, y);
}
