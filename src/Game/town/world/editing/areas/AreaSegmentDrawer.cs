using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Segments;

namespace Pebblemoor.Town.World.Editing.Areas;

/// <summary>The composer's segment tool: clicks on the local grid add segments of the chosen type, or with "Clear" remove them.</summary>
/// <remarks>A segment covers the square of its type's footprint. One that would cross another or the grid's edge is refused. Segments
/// that the editor draws from the store are entered in the grid too, so that they can be cleared and are not covered.</remarks>
/// <param name="segmentsContainer">The panel's list of segment-type buttons.</param>
/// <param name="inputHandler">The town's pointer; the camera's when not given.</param>
public sealed class AreaSegmentDrawer(IToolButtons segmentsContainer, InputHandler? inputHandler = null) : AreaTool(inputHandler)
{
    private readonly Dictionary<int, Node> _segmentObjects = [];
    private SegmentDatabaseProperties? _db;
    private LocalGrid<int> _map = new(0);
    private int _lastId;
    private int _selectedSegmentType;

    /// <summary>The segment types of the catalogue, once it is built.</summary>
    public List<AreaTypes> segmentTypes { get; } = [];

    public int SelectedSegmentType => _selectedSegmentType;

    /// <summary>The id of the segment on the cell; 0 for none or a cell off the grid.</summary>
    public int SegmentAt(Point2INT cell) => _map.Holds(cell) ? _map[cell] : 0;

    /// <summary>The drawn segments by id.</summary>
    public IReadOnlyDictionary<int, Node> SegmentObjects => _segmentObjects;

    public void ChangeSelectedSegmentType(int type) => _selectedSegmentType = type;

    /// <summary>The side of a segment type's square in local cells; (-1, -1) for a type that the catalogue does not know.</summary>
    public (int Width, int Height) SegmentSize(int type)
    {
        var known = segmentTypes.Find(segmentType => segmentType.Type == type);
        return known is null ? (-1, -1) : (Math.Max(known.Side, 1), Math.Max(known.Side, 1));
    }

    /// <summary>With a type chosen, adds a segment from the cell; with "Clear", removes the segment on it.</summary>
    public override void ClickAt(Point2INT cell)
    {
        if (!active || !_map.Holds(cell))
            return;
        if (_selectedSegmentType != 0)
            AddSegment(cell.x, cell.y, _selectedSegmentType, -1);
        else if (_map[cell] > 0)
            RemoveSegment(_map[cell]);
    }

    /// <summary>Adds a segment of the type, under a new id when the id is -1, and saves it into the selected area type.</summary>
    public bool AddSegment(int x, int y, int type, int id)
    {
        var origin = new Point2INT(x, y);
        var (w, h) = SegmentSize(type);
        if (w > 0 && !_map.Fits(origin, w, h))
        {
            Log.Error($"The segment does not fit on the area's grid of {_map.Side} × {_map.Side} at {origin}.");
            return false;
        }

        if (w > 0 && _map.AnyTaken(origin, w, h, static taken => taken != 0))
        {
            Log.Error("Conflict with another segment!");
            return false;
        }

        var newId = id == -1 ? _lastId + 1 : id;
        if (!Editor.AddSegment(new Segment(type, newId, origin)))
            return false;
        _lastId = Math.Max(_lastId, newId);
        if (w > 0)
            _map.Mark(origin, w, h, newId);
        Draw(origin, w, "segment_" + newId, newId);
        return true;
    }

    /// <summary>Removes the selected area type's segment of that id; false when it has none, or of a type that the tool does not know.
    /// </summary>
    public bool RemoveSegment(int id)
    {
        if (Editor.GetSegment(id) is not { } segment)
            return false;
        var (w, h) = SegmentSize(segment.Type);
        if (w == -1 || !Editor.RemoveSegment(id))
            return false;

        _map.Mark(segment.Position, w, h, 0);
        if (_segmentObjects.Remove(id, out var drawn))
            drawn.Destroy();
        return true;
    }

    /// <summary>Forgets what is drawn, with an empty grid of the editor's side, and counts ids from 0 again.</summary>
    public void ResetValues()
    {
        foreach (var drawn in _segmentObjects.Values)
            drawn.Destroy();
        _segmentObjects.Clear();
        _map = new LocalGrid<int>(Editor.MaxTiles);
        _lastId = 0;
    }

    /// <summary>Shows a stored segment, which takes its place in the grid where it fits there.</summary>
    public void DrawSegment(Segment segment)
    {
        _lastId = Math.Max(_lastId, segment.Id);
        var (w, h) = SegmentSize(segment.Type);
        if (w > 0 && !_map.Mark(segment.Position, w, h, segment.Id))
            Log.Warning($"{segment} reaches over the edge of the area's grid; only its cells on the grid are taken.");
        Draw(segment.Position, w, $"Segment_{segment.Position.x}_{segment.Position.y}", segment.Id);
    }

    protected override void Start()
    {
        base.Start();
        _map = new LocalGrid<int>(Editor.MaxTiles);
        _db = SegmentDatabaseProperties.Instance;
        _db?.SubscribeOnSetupComplete(FillPanel);
    }

    private void FillPanel()
    {
        segmentTypes.AddRange(_db!.GetAllSegmentTypes());
        segmentsContainer.Clear();
        segmentsContainer.Add("Clear", () => ChangeSelectedSegmentType(0));
        foreach (var segmentType in segmentTypes)
        {
            var type = segmentType.Type;
            segmentsContainer.Add(segmentType.name, () => ChangeSelectedSegmentType(type));
        }
    }

    /// <summary>The segment's mark: its square of tinted cells, on the world's layer, at its origin.</summary>
    private void Draw(Point2INT origin, int side, string name, int id)
    {
        var drawn = Node.Add(new Node(name) { Sorting = new Sorting(SortingLayer.World) });
        drawn.Position = Editor.WorldOf(origin);
        for (var i = 0; i < side; i++)
        {
            for (var j = 0; j < side; j++)
            {
                var cell = drawn.Add(AreaCellArt.Cell(AreaCellArt.Segment));
                cell.Position = Editor.WorldOf(origin + new Point2INT(i, j)) - drawn.Position;
            }
        }

        _segmentObjects[id] = drawn;
    }
}
