using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Segments;

namespace Pebblemoor.Town.World.Editing.MapEditor;

/// <summary>The map editor's segment placer: a click lays an area of the selected type on the map, or with "Clear" takes one away.
/// </summary>
/// <remarks>A new area must stand on cells of the access map that areas may cover; the catalogue's own areas are laid as they are.
/// A laid area shows its locked-area object, still, without its plate and without a collider, so that clicks reach the map under it.
/// </remarks>
public sealed class EditorSegmentManager(SegmentDatabaseProperties db, WorldTileManager tileManager, IsoWorldManager iso)
    : SegmentGrid(db, iso)
{
    /// <summary>The type that stands for "Clear": a click with it takes an area away.</summary>
    public const int ClearType = 0;

    private InputHandler? _joined;

    /// <summary>The catalogue's area types, once it is set up.</summary>
    public List<AreaTypes> segmentTypes { get; } = [];

    /// <summary>Reacts to clicks only while set.</summary>
    public bool active { get; set; }

    /// <summary>The pointer events of the map; the town's own when not set before the placer starts.</summary>
    public InputHandler? inputHandler { get; set; }

    /// <summary>The type that a click lays; <see cref="ClearType"/> takes away.</summary>
    public int SelectedSegmentType { get; private set; }

    /// <summary>Raised once the types are known, for the panel's buttons.</summary>
    public event Action? TypesLoaded;

    protected override bool ChecksAccess => true;

    public void ChangeSelectedSegmentType(int type) => SelectedSegmentType = type;

    /// <summary>The cell under a point of the screen, floored.</summary>
    public Point2INT CellUnder(Vector2 screenPoint) => Iso.CellAt(Stage.Camera.ScreenToWorld(screenPoint));

    public override Node Draw(int x, int y, int type, int id)
    {
        var kind = _db.GetSegmentTypeDetails(type);
        var drawn = (kind.Template ?? LockedAreaView.TemplateOf(kind))();
        drawn.Name = $"Segment_{id}";
        foreach (var area in drawn.FindAll<WorldSegment>())
            area.Destroy();
        foreach (var view in drawn.FindAll<LockedAreaView>().Prepend(drawn as LockedAreaView).OfType<LockedAreaView>())
            view.ShowDescription(false);
        foreach (var collider in drawn.FindAll<Collider>())
            collider.IsEnabled = false;
        drawn.Sorting = new Sorting(SortingLayer.World);
        return Place(drawn, x, y);
    }

    protected override bool CanSitOnAccessMap(int x, int y, AreaTypes footprint) =>
        tileManager.CanSit(x, y, [.. footprint.Map.Rows.Select(row => (IReadOnlyList<int>)row.Entries)]);

    protected override void Start()
    {
        base.Start();
        _joined = inputHandler ??= CameraMoveHandler.Instance?.input;
        _joined?.OnPointerClicked += OnClick;
    }

    protected override void OnDestroy() => _joined?.OnPointerClicked -= OnClick;

    protected override void OnCatalogueSet()
    {
        segmentTypes.AddRange(_db.GetAllSegmentTypes().Select(type => type.Copy()));
        base.OnCatalogueSet();
        TypesLoaded?.Invoke();
    }

    private void OnClick(PointerEvent pointer)
    {
        if (!active)
            return;

        var cell = CellUnder(pointer.Position);
        if (!Contains(cell.x, cell.y))
            return;
        Log.Info($"Area {_map[cell.x, cell.y]} at {cell}");
        if (SelectedSegmentType != ClearType)
            AddSegment(cell.x, cell.y, SelectedSegmentType, -1);
        else if (_map[cell.x, cell.y] > 0)
            RemoveSegment(_map[cell.x, cell.y]);
    }
}
