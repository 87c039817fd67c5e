using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Segments;

namespace Pebblemoor.Town.World.Editing.MapEditor;

/// <summary>The areas of the catalogue laid on the world's grid, each cell holding the id of the area that covers it: what the map
/// editor's segment tools share.</summary>
/// <remarks>
/// Every add and remove goes into the catalogue, which writes its design file at once. An area whose footprint would leave the grid is
/// refused with a message, a loaded one as well as a new one, since the grid cannot hold it.
/// </remarks>
public abstract class SegmentGrid(SegmentDatabaseProperties db, IsoWorldManager iso) : Component
{
    private readonly Dictionary<int, Node> _segmentObjects = [];

    protected SegmentDatabaseProperties _db { get; } = db;

    protected IsoWorldManager Iso { get; } = iso;

    /// <summary>The id of the area over each cell; 0 for none.</summary>
    protected int[,] _map { get; private set; } = new int[0, 0];

    /// <summary>The highest area id seen, from which a new area's id follows.</summary>
    public int LastId { get; private set; }

    /// <summary>The drawn areas, by id.</summary>
    public IReadOnlyDictionary<int, Node> SegmentObjects => _segmentObjects;

    /// <summary>A new area is held to the access map as well; a loaded one is not.</summary>
    protected abstract bool ChecksAccess { get; }

    /// <summary>The id of the area over a cell; 0 for none and for a cell off the grid.</summary>
    public int IdAt(int x, int y) => Contains(x, y) ? _map[x, y] : 0;

    /// <summary>Lays an area of the type with its first cell at (x, y) and writes it into the catalogue.</summary>
    /// <param name="id">-1 for a new area, which takes the id after the highest seen.</param>
    /// <returns>Whether it was laid.</returns>
    public bool AddSegment(int x, int y, int type, int id)
    {
        var footprint = _db.GetSegmentTypeDetails(type);
        if (footprint.Side == 0)
            return false;

        var covered = Covered(footprint, new Point2INT(x, y)).ToList();
        if (covered.Exists(cell => !Contains(cell.x, cell.y)))
        {
            Log.Error($"Can't add segment here! (area type {type} at ({x}, {y}) runs off the map's {_map.GetLength(0)} cells)");
            return false;
        }

        if (id == -1 && ChecksAccess && !CanSitOnAccessMap(x, y, footprint))
        {
            Log.Error("Can't add segment here! (background tiles)");
            return false;
        }

        if (covered.Exists(cell => _map[cell.x, cell.y] != 0))
        {
            Log.Error("Conflict with another segment!");
            return false;
        }

        if (id == -1)
            id = ++LastId;
        else
            LastId = Math.Max(LastId, id);
        // An area that the catalogue already holds as it is needs no new record, and its file no rewrite.
        if (_db.GetSegmentDetails(id) is not { Id: not -1 } held || held.Type != type || held.Position != new Point2INT(x, y))
            _db.AddNewSegment(new Segment(type, id, -1, new Point2INT(x, y), []));
        foreach (var cell in covered)
            _map[cell.x, cell.y] = id;
        _segmentObjects[id] = Draw(x, y, type, id);
        return true;
    }

    /// <summary>Takes an area of the catalogue off the grid and out of the catalogue.</summary>
    /// <returns>Whether the catalogue held it.</returns>
    public bool RemoveSegment(int id)
    {
        var segment = _db.GetSegmentDetails(id);
        if (segment.Id == -1)
            return false;
        var footprint = _db.GetSegmentTypeDetails(segment.Type);
        if (footprint.Side == 0)
            return false;

        foreach (var cell in Covered(footprint, segment.Position).Where(cell => Contains(cell.x, cell.y) && _map[cell.x, cell.y] == id))
            _map[cell.x, cell.y] = 0;
        if (_segmentObjects.Remove(id, out var drawn))
            drawn.Destroy();
        _db.RemoveSegment(id);
        return true;
    }

    /// <summary>Shows a laid area.</summary>
    public abstract Node Draw(int x, int y, int type, int id);

    protected virtual bool CanSitOnAccessMap(int x, int y, AreaTypes footprint) => true;

    protected bool Contains(int x, int y) => x >= 0 && y >= 0 && x < _map.GetLength(0) && y < _map.GetLength(1);

    protected override void Start()
    {
        var world = WorldSpecifications.Instance;
        _map = new int[world.gridWidth, world.gridHeight];
        _db.SubscribeOnSetupComplete(OnCatalogueSet);
    }

    /// <summary>Lays every area of the catalogue as it stands.</summary>
    protected virtual void OnCatalogueSet()
    {
        foreach (var segment in _db.GetAllSegments().Values.ToList())
            AddSegment(segment.Position.x, segment.Position.y, segment.Type, segment.Id);
    }

    /// <summary>An empty object at the area's first cell, under this one.</summary>
    protected Node Place(Node drawn, int x, int y)
    {
        Node.Add(drawn);
        drawn.Scale = Vector2.One;
        drawn.WorldPosition = Iso.IsoToCart(new Point2INT(x, y));
        return drawn;
    }

    private static IEnumerable<Point2INT> Covered(AreaTypes footprint, Point2INT origin)
    {
        for (var i = 0; i < footprint.Side; i++)
        {
            for (var j = 0; j < footprint.Side; j++)
            {
                if (footprint.Covers(i, j))
                    yield return origin + new Point2INT(i, j);
            }
        }
    }
}
