using Pebblemoor.Foundation.Audio;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Setup;
using Pebblemoor.Town.World.Xp;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.Town.World.Segments;

/// <summary>
/// The town's areas on the map: a locked-area object for every area whose large building is still locked, and the block of cells on
/// which nothing may be built until an area opens. It opens an area when the zones say so, and takes the object away once the large
/// building inside is unlocked.
/// </summary>
/// <remarks>It sets itself up when the zones have found their regions, before they build their queues.</remarks>
public sealed class SegmentLayer(
    SegmentDatabaseProperties _prop,
    SegmentDatabase _db,
    GameController game,
    MetaSFXManager sounds,
    PropertiseDatabase? buildings = null) : Component, ISegmentBuildingEdits, ILockedAreas
{
    private readonly OrderedDictionary<int, WorldSegment> _lockedSegments = [];
    private readonly OrderedDictionary<int, WorldSegment> _unlockedSegments = [];
    private readonly SetupSignal _setup = new(keepsLateSubscribers: false);
    private int[,] _map = new int[0, 0];

    /// <summary>The map scene's layer; null in any other scene.</summary>
    public static SegmentLayer? Instance => Stage.Current.Scenes.Scene.Lookup<SegmentLayer>();

    /// <summary>Holds the locked-area objects.</summary>
    public Node? parentTransform { get; set; }

    /// <summary>The area whose description is open.</summary>
    public WorldSegment? selectedArea { get; private set; }

    public bool IsSet => _setup.IsSetUp;

    /// <summary>The area being opened last.</summary>
    public int LastSegmentId { get; private set; }

    /// <summary>The locked areas, by id.</summary>
    public IReadOnlyDictionary<int, WorldSegment> LockedSegments => _lockedSegments;

    /// <summary>The open areas whose large building is still locked, by id.</summary>
    public IReadOnlyDictionary<int, WorldSegment> UnlockedSegments => _unlockedSegments;

    public void SubscribeForSetupComplete(Action callback) => _setup.Subscribe(callback);

    /// <summary>The id of the area that blocks the cell; -1 when it is free or off the grid.</summary>
    public int GetSegmentId(int x, int y) =>
        x < 0 || y < 0 || x >= _map.GetLength(0) || y >= _map.GetLength(1) || _map[x, y] == 0 ? -1 : _map[x, y];

    public bool CanSit(int x, int y) => GetSegmentId(x, y) == -1;

    /// <summary>Whether a building may stand on the cell as far as the areas go: anywhere in edit mode.</summary>
    public bool BuildingCanSit(int x, int y) => CanSit(x, y) || game.EditMode;

    /// <summary>The first area that blocks the building's footprint at the cell, scanning x then y; -1 for none.</summary>
    public int GetSegmentForBuilding(int buildingType, Point2INT cell, int rotationDegree)
    {
        var size = buildings?.GetDetails(buildingType).Size ?? new Point2INT(1, 1);
        if (rotationDegree != 0)
            size = new Point2INT(size.y, size.x);
        for (var x = 0; x < size.x; x++)
        {
            for (var y = 0; y < size.y; y++)
            {
                if (GetSegmentId(cell.x + x, cell.y + y) is var id and not -1)
                    return id;
            }
        }

        return -1;
    }

    /// <summary>The first area, in design order, whose default buildings hold one of the unit's type; -1 for none.</summary>
    public int GetSegmentForUnit(Unit unit) => GetSegmentForUnit(unit.Type);

    public int GetSegmentForUnit(int unitType) =>
        _prop.GetAllSegments().Values.FirstOrDefault(segment => segment.Buildings.Exists(building => building.Type == unitType))?.Id ?? -1;

    /// <summary>Opens a locked area: its opening plays, its block goes, its buildings are placed and saved, and it sounds.</summary>
    /// <returns>Whether the area was locked and opens.</returns>
    public bool OpenSegment(int id)
    {
        if (game.EditMode)
        {
            Log.Error("Sorry Can't Open Any Segment while Edit Mode Enabled!");
            return false;
        }

        LastSegmentId = id;
        ForeGroundLayer.Instance?.DeselectBuilding();
        ReleaseSelectedArea();
        if (!_lockedSegments.Remove(id, out var area))
        {
            Log.Error("we have not this id for locked segments " + id);
            return false;
        }

        area.OpenArea();
        _unlockedSegments[id] = area;
        var segment = _prop.GetSegmentDetails(id);
        FillBlock(segment.Position, _prop.GetSegmentTypeDetails(segment.Type).Map, 0);
        _db.OpenMap(id);
        if (segment.Type != 1)
            sounds.PlayUnlockArea();
        return true;
    }

    /// <summary>The first part of the unit is unlocked: its area's object goes, and the area counts as unlocked.</summary>
    public void OpenUnit(Unit unit)
    {
        var id = GetSegmentForUnit(unit);
        if (!_unlockedSegments.TryGetValue(id, out var area))
            return;
        area.DestroySegment();
        RemoveSegment(id);
        _db.OpenSegment(id);
    }

    public void RemoveSegment(int id)
    {
        ReleaseSelectedArea();
        _lockedSegments.Remove(id);
        _unlockedSegments.Remove(id);
    }

    /// <summary>The world point that the camera looks at for the area; (0, 0) for an id without an object.</summary>
    public Vector2 GetCenter(int id)
    {
        if (Area(id) is { } area)
            return area.Center;
        Log.Error("Error Finding Segment. Wrong Segment Id!");
        return Vector2.Zero;
    }

    public void LockIconShow(int id)
    {
        if (_lockedSegments.TryGetValue(id, out var area))
            area.ShowLockIcon();
    }

    public void LockIconHide(int id)
    {
        if (_unlockedSegments.TryGetValue(id, out var area))
            area.HideLockIcon();
    }

    /// <summary>Hides the open area of the unit's segment, while the unit shows its first part.</summary>
    public void DisableSegmentForUnit(Unit unit) => SetShown(unit, false);

    public void EnableSegmentForUnit(Unit unit) => SetShown(unit, true);

    public void AdjustSelectedArea(WorldSegment area)
    {
        selectedArea = area;
        StateManager.Instance?.ChangeState(FlowState.SelectArea);
    }

    public void ReleaseSelectedArea()
    {
        if (selectedArea is null)
            return;
        selectedArea.DisableDescriptionPanel();
        selectedArea = null;
        if (StateManager.Instance is { CurrentState: FlowState.SelectArea } flow)
            flow.ChangeState(FlowState.Map);
    }

    /// <summary>In edit mode, where every area blocks its cells: the building joins the area under its footprint.</summary>
    public void AddBuildingToSegment(UnitAbstractData building)
    {
        if (game.EditMode && GetSegmentForBuilding(building.Type, building.Position, building.RotationDegree) is var id and not -1)
            _prop.AddBuildingToSegment(building, id);
    }

    public void ChangeBuildingPosition(UnitAbstractData building, Point2INT newCell)
    {
        if (!game.EditMode)
            return;
        var from = GetSegmentForBuilding(building.Type, building.Position, building.RotationDegree);
        var to = GetSegmentForBuilding(building.Type, newCell, building.RotationDegree);
        if (from != -1 && to != -1)
            _prop.ChangeBuildingSegmentPosition(building, newCell, from, to);
    }

    public void RemoveBuildingFromSegment(UnitAbstractData building)
    {
        if (game.EditMode && GetSegmentForBuilding(building.Type, building.Position, building.RotationDegree) is var id and not -1)
            _prop.RemoveBuildingFromSegment(building, id);
    }

    public void ResetSegmentBuildings() => _prop.ResetSegmentBuildings();

    public void DrawAllDefaultBuildings() => _prop.DrawAllDefaultBuildings();

    /// <summary>Makes the object of every area whose large building is still locked, and blocks the areas not yet due.</summary>
    public void Setup()
    {
        if (IsSet)
            return;
        var unlocked = _db.GetopenedSegments();
        var open = _db.GetUnlockedSegments();
        var level = PlayerXp.Instance.CurrentLevel;
        foreach (var segment in _prop.GetAllSegments().Values.Where(segment => !unlocked.Contains(segment.Id)).ToList())
            Make(segment, open.Contains(segment.Id), level);

        _setup.Complete();
    }

    protected override void Awake() => parentTransform ??= Node.Add(new CullingGroup { Name = "Areas" });

    protected override void Start()
    {
        var side = WorldSpecifications.Instance;
        _map = new int[side.gridWidth, side.gridHeight];
        if (RegionManager.Instance is { } zones)
            zones.SubscribeOnSetupComplete(Setup);
        else
            Log.Error("The areas have no zones to wait for: no area is made.");
        if (!game.EditMode)
            return;
        _prop.SegmentAdded += OnDesignedAreaAdded;
        _prop.SegmentRemoved += OnDesignedAreaRemoved;
    }

    protected override void OnDestroy()
    {
        _prop.SegmentAdded -= OnDesignedAreaAdded;
        _prop.SegmentRemoved -= OnDesignedAreaRemoved;
    }

    /// <summary>The area's object, locked or open, and its block of cells while its level is not reached, or always in edit mode.
    /// </summary>
    private void Make(Segment segment, bool isOpen, int level)
    {
        var type = _prop.GetSegmentTypeDetails(segment.Type);
        var node = (type.Template ?? LockedAreaView.TemplateOf(type))();
        parentTransform!.Add(node);
        node.Scale = Vector2.One;
        if (node.Find<WorldSegment>() is not { } area)
        {
            Log.Error($"The template of area type {segment.Type} makes no locked area.");
            node.Destroy();
            return;
        }

        area.Setup(segment, this, type);
        if (isOpen)
            _unlockedSegments[segment.Id] = area;
        else
            _lockedSegments[segment.Id] = area;
        if (level < type.RequiredXpLevel || game.EditMode)
            FillBlock(segment.Position, type.Map, segment.Id);
    }

    // The map editor's areas: one laid or taken away shows or loses its object and its block at once, so that the map shows only
    // the catalogue's areas and a building put down in a new area is written into it.
    private void OnDesignedAreaAdded(Segment segment)
    {
        if (IsSet && Area(segment.Id) is null)
            Make(segment, isOpen: false, PlayerXp.Instance.CurrentLevel);
    }

    private void OnDesignedAreaRemoved(Segment segment)
    {
        if (Area(segment.Id) is not { } area)
            return;
        RemoveSegment(segment.Id);
        area.DestroySegment();
        FillBlock(segment.Position, _prop.GetSegmentTypeDetails(segment.Type).Map, 0);
    }

    private WorldSegment? Area(int id) =>
        _lockedSegments.TryGetValue(id, out var locked) ? locked : _unlockedSegments.GetValueOrDefault(id);

    private void SetShown(Unit unit, bool shown)
    {
        if (_unlockedSegments.TryGetValue(GetSegmentForUnit(unit), out var area))
            area.Node.IsActive = shown;
    }

    /// <summary>Marks the footprint's covered cells with the value; a short row or the grid's edge ends the marking there.</summary>
    private void FillBlock(Point2INT origin, Map footprint, int value)
    {
        var side = footprint.Rows.Count;
        for (var i = 0; i < side; i++)
        {
            for (var j = 0; j < side; j++)
            {
                var x = origin.x + i;
                var y = origin.y + j;
                if (j >= footprint.Rows[i].Entries.Count || x < 0 || y < 0 || x >= _map.GetLength(0) || y >= _map.GetLength(1))
                    return;
                if (footprint.Rows[i].Entries[j] == 1)
                    _map[x, y] = value;
            }
        }
    }
}
