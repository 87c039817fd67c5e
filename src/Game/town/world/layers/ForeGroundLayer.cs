using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Repairs;
using Pebblemoor.Town.World.Saves;
using Pebblemoor.Town.World.Segments;
using Pebblemoor.Town.World.Setup;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.Town.World.Layers;

/// <summary>The town's building layer: the placed buildings, which cell each holds, and the flow of placing and moving them.</summary>
/// <remarks>
/// <para>At most one building is held: a new one being placed, or a placed one lifted by a long press. Its cells are free while it is
/// held; the tick puts it down where it fits (a new one is then paid for and saved), the cross puts a new one away and a lifted one
/// back, the sell button puts a lifted one into the inventory. Selection, a tap that opens a building's menu, is apart from that.</para>
/// <para>It sets itself up once the ground has: it places the saved buildings, then tells its subscribers. What it shows and asks
/// beyond the world (the panel, the footer, the zones, the locked areas, the guidance) comes through small interfaces; without one,
/// the layer goes on without what it would give.</para>
/// </remarks>
public class ForeGroundLayer(
    PropertiseDatabase properties,
    ForegroundDatabase database,
    SegmentDatabaseProperties catalogue,
    GroundLayer ground,
    GameController game,
    ResourceManager resources,
    AnalyticsEventEmitter analytics,
    UISFXManager uiSounds,
    IZoneMap? zones = null,
    ILockedAreas? areas = null,
    IPlacementPanel? panel = null,
    IPlacementHud? hud = null,
    IPurchaseXp? purchaseXp = null) : Component, IPlacedBuildings
{
    /// <summary>From this XP level on, a held building follows taps and drags and can be sold.</summary>
    public const int MovingLevel = 5;

    private static readonly (int Type, int Id) _gridInitValue = (-1, -1);

    private static readonly Point2INT[] Neighbours = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    private readonly Dictionary<int, List<Building>> _buildings = [];
    private readonly SetupSignal _onSetupComplete = new(keepsLateSubscribers: true);
    private Grid<(int Type, int Id)>? _layerGrid;
    private Building? _standedBuilding;
    private Building? _selectedBuilding;
    private int _lastId = 1;
    private int _previewedXp;
    private bool _reportedNoZones;
    private InputHandler? _joined;

    public event Action<Building>? OnBuildingStanded;

    public event Action<Building>? OnBuildingSitted;

    /// <summary>The map scene's building layer; null in any other scene.</summary>
    public static ForeGroundLayer? Instance => Stage.Current.Scenes.Scene.Lookup<ForeGroundLayer>();

    public bool canTouch { get; set; } = true;

    /// <summary>Buildings that the map places itself, which taps never move.</summary>
    public List<StaticUnit> staticBuildings { get; } = [];

    /// <summary>What the buildings made from templates are put under; a culling group of the layer's own when not given.</summary>
    public Node? parentSceneObject { get; set; }

    /// <summary>The town's pointer input, whose taps and drags on the map reach the held building.</summary>
    public InputHandler? input { get; set; }

    /// <summary>The picture of a held building's border cells.</summary>
    public string? unitBorderSprite { get; set; } = "town/border-tile";

    /// <summary>World units a second of the camera's move to a new building.</summary>
    public float cameraSpeed { get; set; } = 100;

    /// <summary>What the large buildings show over the town while one of them is selected.</summary>
    public Node? UnitOverlay { get; set; }

    /// <summary>The XP that the held building's type earns when it is placed.</summary>
    public int selectedItemXpReward { get; private set; }

    /// <summary>Where the last building was confirmed, and the default cell of its type.</summary>
    public Point2INT buildingPos { get; private set; }

    public Point2INT defaultPosition { get; private set; }

    public bool IsSet => _onSetupComplete.IsSetUp;

    public Building? standedBuilding => _standedBuilding;

    public Building? selectedBuilding => _selectedBuilding;

    public bool IsUnitStanded => _standedBuilding is not null;

    /// <summary>The highest building id seen: a new building takes the next.</summary>
    public int LastId => _lastId;

    private static int XpLevel => PlayerXp.Instance.CurrentLevel;

    private static IPlacementGuidance? Guidance => IPlacementGuidance.Instance;

    /// <summary>Calls at once when the layer is set up, and in every case once more at the end of a set-up to come.</summary>
    public void SubscribeForSetupComplete(Action callback) => _onSetupComplete.Subscribe(callback);

    public void UnSubscribeForSetupComplete(Action callback) => _onSetupComplete.Unsubscribe(callback);

    /// <summary>The building that holds the cell: its type and id; (-1, -1) when it is free, (0, 0) outside the grid.</summary>
    public (int Type, int Id) GetOccupant(Point2INT cell) => LayerGrid.Contains(cell) ? LayerGrid[cell.x, cell.y] : (0, 0);

    /// <summary>Places a building for a saved record, and with <paramref name="save"/> adds the record to the saved buildings.</summary>
    public void PutBuilding(UnitAbstractData record, bool save)
    {
        var isStatic = properties.GetDetails(record.Type).isStatic;
        var building = isStatic ? staticBuildings.Find(entry => entry.unit.Type == record.Type)?.unit : Instantiate(record.Type);
        if (building is null)
        {
            Log.Info($"{record.Type} is null!");
            return;
        }

        building.Id = record.Id;
        building.Setup(record, unitBorderSprite);
        if (!isStatic)
            building.MoveComponent?.PutAt(record.Position);
        AddNewUnit(building, save);
    }

    /// <summary>Registers a placed building: it gets an id when it has none, takes its cells, and with <paramref name="save"/> is saved.
    /// </summary>
    /// <remarks>The gem flag is not used. In edit mode a new building goes into an area's design, where the first area's large
    /// building must keep the highest id, so that a player's purchases take ids above every area's: there it takes the highest id
    /// that is free below the highest placed, far above the quests' small ids that a building's must not share.</remarks>
    public void AddNewUnit(Building building, bool save, bool gem = false)
    {
        _lastId = Math.Max(_lastId, building.Id);
        if (building.Id == -1)
            building.Id = game.EditMode ? FreeIdBelowHighest() : ++_lastId;
        Mark(building, building.Position, (building.Type, building.Id));
        if (!_buildings.TryGetValue(building.Type, out var list))
            _buildings[building.Type] = list = [];
        list.Add(building);
        if (!save)
            return;

        var record = new UnitAbstractData(building.Type, building.Id, building.Position, building.rotaionDegree)
        {
            BuildingType = building.BuildingType,
        };
        if (building is Unit && building.Node.Find<IUnitPartRecords>() is { } parts)
            record.unitItems.AddRange(parts.PartRecords());
        database.AddNewBuilding(record);
    }

    public Building? GetBuilding(int type, int id) =>
        _buildings.TryGetValue(type, out var list) ? list.Find(building => building.Id == id) : null;

    /// <summary>The last placed building of the type; none when none of it stands.</summary>
    public Building? GetBuilding(int type) => _buildings.TryGetValue(type, out var list) && list.Count > 0 ? list[^1] : null;

    /// <summary>The live list of the type; none when the type never had a building.</summary>
    public List<Building>? GetBuildings(int type) => _buildings.GetValueOrDefault(type);

    public bool HasPlaced(int type) => GetBuilding(type) is not null;

    /// <summary>The parts of the last placed large building of the type, as the XP repair counts them.</summary>
    public IReadOnlyList<UnitPartXp>? PartsOfPlaced(int unitType) =>
        GetBuilding(unitType) is Unit { UnitItem: { } parts }
            ? [.. parts.UnitItemProperties.Select(part => new UnitPartXp(part.RequiredCoreLevel, part.isUnlocked, part.XpReward))]
            : null;

    /// <summary>The road piece of the type at the cell, when the type's pieces are roads.</summary>
    public Building? GetRoadAt(int type, Point2INT cell) =>
        _buildings.TryGetValue(type, out var list) && list.Count > 0 && list[0] is Road
            ? list.Find(building => building.Position == cell)
            : null;

    public List<UnitAbstractData> GetStaticBuildings() => [.. staticBuildings.Select(entry => entry.initDetails)];

    public UnitAbstractData GetStaticBuildingDetails(int type, int id)
    {
        if (staticBuildings.Find(entry => entry.initDetails.Type == type && entry.initDetails.Id == id) is { } found)
            return found.initDetails;
        Log.Error($"Static unit {new BuildingIdentity(type, id)} not found!");
        return new UnitAbstractData(-1, -1);
    }

    /// <summary>Whether a building of the type may stand on the cell with a footprint cell that needs <paramref name="sit"/>: the cell's
    /// zone is open, nothing stands on it, the ground suits and no locked area covers it.</summary>
    public bool CanPutAt(Point2INT cell, TileType sit, LayerType layer, int buildingType)
    {
        if (!game.EditMode && !InOpenedZone(cell))
            return false;
        if (GetOccupant(cell) != _gridInitValue)
            return false;
        if (layer == LayerType.ForeGround && !ground.CanPutAt(cell, sit, layer, buildingType))
            return false;
        return areas?.BuildingCanSit(cell.x, cell.y) ?? true;
    }

    /// <summary>Whether the whole footprint of the building fits with its origin at the cell; every cell is tested.</summary>
    public bool BuildingCanSit(Point2INT origin, Building building)
    {
        var size = building.Size;
        var fits = true;
        for (var i = 0; i < size.x; i++)
        {
            for (var j = 0; j < size.y; j++)
                fits &= CanPutAt(origin + new Point2INT(i, j), SitValue(building, i, j), LayerType.ForeGround, building.Type);
        }

        return fits;
    }

    /// <summary>A character may stand on a cell that no building holds, or on a road.</summary>
    public bool CanPutCharacter(Point2INT cell) => GetOccupant(cell) == _gridInitValue || ground.GetTileAt(cell).type == TileType.Road;

    /// <summary>Whether the cell's point lies strictly inside the camera's move area.</summary>
    public static bool IsInBoundary(Point2INT cell)
    {
        if (CameraMoveHandler.Instance?.moveArea is not { } area || IsoWorldManager.Instance is not { } iso)
            return false;
        var point = iso.IsoToCart(cell);
        var bounds = area.WorldBounds;
        return point.X > bounds.Min.X && point.X < bounds.Max.X && point.Y > bounds.Min.Y && point.Y < bounds.Max.Y;
    }

    /// <summary>The cell of the last default building of the type among all the areas; (0, 0) when none has one.</summary>
    public static Point2INT DefaultPlacement(int type)
    {
        var cell = new Point2INT(0, 0);
        if (SegmentDatabaseProperties.Instance is not { IsSet: true } areas)
            return cell;
        foreach (var building in areas.GetAllSegments().Values.SelectMany(segment => segment.Buildings))
        {
            if (building.Type == type)
                cell = building.Position;
        }

        return cell;
    }

    /// <summary>
    /// Where a new building of the type goes first, and in which rotation: the first of its default cells in the open areas where it
    /// fits, turned as designed; else the nearest cell that fits, searched outwards from one of those cells, in the rotation tested.
    /// ((-1, -1), 0) when it has no default cell or nothing fits.
    /// </summary>
    public (Point2INT Cell, int Rotation) GetAllowedPositionForItem(int type, Building building)
    {
        var cells = catalogue.GetBuildingPositionsInOpenedAreas(type);
        var rotations = catalogue.GetBuildingRotationsInOpenedAreas(type);
        var none = (new Point2INT(-1, -1), 0);
        if (cells.Count == 0)
            return none;

        for (var k = 0; k < cells.Count; k++)
        {
            if (building.rotaionDegree != rotations[k])
                building.Rotate(unitBorderSprite);
            if (BuildingCanSit(cells[k], building))
                return (cells[k], rotations[k]);
        }

        // The rules' stream, not the looks': the cell found is where the bought building is saved, and it is drawn only on a purchase.
        var start = cells[Dice.Rules.Next(cells.Count)];
        if (!LayerGrid.Contains(start))
            return none;

        var visited = new bool[LayerGrid.Width, LayerGrid.Height];
        var queue = new Queue<Point2INT>([start]);
        visited[start.x, start.y] = true;
        while (queue.TryDequeue(out var cell))
        {
            if (BuildingCanSit(cell, building))
                return (cell, building.rotaionDegree);
            foreach (var step in Neighbours)
            {
                var next = cell + step;
                if (!LayerGrid.Contains(next) || visited[next.x, next.y] || !IsInBoundary(next))
                    continue;
                visited[next.x, next.y] = true;
                queue.Enqueue(next);
            }
        }

        return none;
    }

    /// <summary>Makes a new building of the type and holds it where it fits, with the camera on it and the placement panel open.</summary>
    public void CreateBuilding(int type)
    {
        DeselectBuilding();
        SetCharactersHeld(true);
        if (Instantiate(type) is not { } building)
        {
            Log.Error($"A building of type {type} cannot be made: it has no template.");
            SetCharactersHeld(false);
            return;
        }

        if (properties.IsItemExists(type) && database.InventoryCount(type) > 0)
            building.inventoryItem = true;
        building.freshBuilding = true;
        building.BuildingType = properties.GetDetails(type).BuildingType;
        building.Init(type, unitBorderSprite, true);

        var centre = CellAt(Stage.Camera.Position);
        var target = game.EditMode ? (Cell: centre, Rotation: 0) : GetAllowedPositionForItem(type, building);
        if (target.Cell == new Point2INT(-1, -1))
            target = (centre, 0);
        MoveCameraTo(target.Cell);
        building.MoveComponent?.Move(target.Cell);
        if (target.Rotation != building.rotaionDegree)
            building.Rotate(unitBorderSprite);

        _standedBuilding = building;
        OnBuildingStanded?.Invoke(building);
        var item = properties.GetItemDetails(type);
        selectedItemXpReward = item.XpReward;
        _previewedXp = !building.inventoryItem && building.BuildingType != BuildingType.Unit ? selectedItemXpReward : 0;
        if (_previewedXp != 0)
            hud?.UpdateShopItemXp(_previewedXp);
        OpenItemPrice(item.Price);
        OpenEditPanel(sell: false, rotate: building.BuildingType != BuildingType.Road);
        if (building.BuildingType != BuildingType.Road)
        {
            building.MoveComponent?.Sit(true, true, true);
            building.MoveComponent?.Stand();
        }
    }

    /// <summary>A tap on the map: it ends the selection, and from XP level 5 on moves the held building to the tapped cell.</summary>
    public void OnClicked(PointerEvent pointer)
    {
        if (IsRunning(PlacementTutorial.FirstRun) || IsRunning(PlacementTutorial.Shop) || IsRunning(PlacementTutorial.Quest))
            return;

        DeselectBuilding();
        if (!canTouch || _standedBuilding is not { isStaticUnit: false } held)
            return;
        if (!game.EditMode && XpLevel < MovingLevel)
            return;
        held.MoveComponent?.Move(CellAt(WorldPoint(pointer)));
    }

    /// <summary>A drag on the map begins: the selected area and building are let go.</summary>
    public void OnDragStart(PointerEvent pointer)
    {
        if (IsRunning(PlacementTutorial.FirstRun))
            return;

        areas?.ReleaseSelectedArea();
        if (canTouch)
            DeselectBuilding();
    }

    /// <summary>A long press lifted a placed building: its cells are freed and the edit panel opens; with one held already, the hold
    /// switches to it instead.</summary>
    public void BuildingWantToStand(Building building, Point2INT cell)
    {
        if (_standedBuilding is not null)
        {
            ChangeStandedBuilding(building, cell);
            return;
        }

        _standedBuilding = building;
        SetCharactersHeld(true);
        Lift(building);
        OnBuildingStanded?.Invoke(building);
        OpenEditPanel(building);
    }

    /// <summary>A building was tapped while another is held; answers whether the hold switched to it.</summary>
    public bool ChangeStandedBuilding(Building building, Point2INT cell)
    {
        if (IsRunning(PlacementTutorial.Quest) || _standedBuilding is not { } held)
            return false;

        selectedItemXpReward = properties.GetItemDetails(building.Type).XpReward;
        if (building == held || building is Unit)
            return false;
        if (held.freshBuilding)
        {
            held.MoveComponent?.Move(cell);
            return false;
        }

        held.MoveComponent?.ReturnToOriginPos();
        ChangeStandedBuildingPos(false);
        if (building.isStaticUnit)
        {
            OnCrossClick();
            return false;
        }

        _standedBuilding = building;
        Lift(building);
        OnBuildingStanded?.Invoke(building);
        ClearXpPreview();
        CloseEditPanel();
        OpenEditPanel(building);
        return true;
    }

    /// <summary>Remembers the newly selected building, after the one selected before is let go.</summary>
    public void ChangeSelectedBuilding(Building building)
    {
        if (_selectedBuilding is { } previous && previous != building)
            previous.OnDeselect();
        _selectedBuilding = building;
    }

    public void DeselectBuilding()
    {
        var selected = _selectedBuilding;
        _selectedBuilding = null;
        selected?.OnDeselect();
    }

    public bool BuildingIsStanded(Building building) => _standedBuilding == building;

    /// <summary>Puts the held building down where it fits: a new one is paid for and saved, a moved one's new place saved.</summary>
    /// <remarks>With nothing held, as for a second tick while the panel slides away, it does nothing.</remarks>
    public void OnTickClick()
    {
        if (_standedBuilding is not { } held)
            return;
        if (held.MoveComponent?.CanSit() != true)
        {
            FloatingTexts.Instance?.Show(Texts.Get("town.cant-place"));
            return;
        }

        if (held.freshBuilding)
        {
            buildingPos = held.Position;
            CompleteCreation(held);
        }
        else
        {
            ChangeStandedBuildingPos(true);
            buildingPos = held.Position;
            defaultPosition = DefaultPlacement(held.Type);
            if (buildingPos != held.MoveComponent.OriginPosition)
                ReportMovement(held);
        }

        ReleaseStandedBuilding();
        CloseEditPanel();
        SetCharactersHeld(false);
    }

    /// <summary>Puts a new building away, or a moved one back where it stood, turned as it was saved.</summary>
    public void OnCrossClick()
    {
        if (_standedBuilding is not { } held)
            return;

        if (held.freshBuilding)
        {
            held.CreationNotComplete();
            held.MoveComponent?.Delete();
            StateManager.Instance?.ChangeState(FlowState.Map);
            Root(held).Destroy();
        }
        else
        {
            held.MoveComponent?.ReturnToOriginPos();
            ChangeStandedBuildingPos(false);
        }

        _standedBuilding = null;
        OnBuildingSitted?.Invoke(held);
        ClearXpPreview();
        CloseEditPanel();
        SetCharactersHeld(false);
    }

    /// <summary>Turns the held building half a turn; the turn is saved with the tick.</summary>
    public void OnRotateClick() => _standedBuilding?.Rotate(unitBorderSprite);

    /// <summary>Puts the lifted building into the inventory, for no coins; a new one being placed cannot be sold.</summary>
    public void OnSellUnitClicked()
    {
        if (_standedBuilding is not { freshBuilding: false } held)
            return;

        uiSounds.PlayArchiveItem();
        if (_buildings.TryGetValue(held.Type, out var list))
        {
            var index = list.FindIndex(building => building.Id == held.Id);
            if (index >= 0)
                list.RemoveAt(index);
        }

        database.DeleteItem(held.Type, held.Id);
        held.MoveComponent?.Delete();
        Root(held).Destroy();
        _standedBuilding = null;
        OnBuildingSitted?.Invoke(held);
        CloseEditPanel();
        StateManager.Instance?.ChangeState(FlowState.Map);

        // Nothing is held any more: left set, the inhabitants would go on keeping the cells of a building that has gone.
        SetCharactersHeld(false);
    }

    /// <summary>Puts the held building down where it is shown, and lets it go.</summary>
    public void ReleaseStandedBuilding()
    {
        if (_standedBuilding is not { } held)
            return;

        held.MoveComponent?.Sit(false, true, true);
        _standedBuilding = null;
        OnBuildingSitted?.Invoke(held);
    }

    /// <summary>The held building takes the cells where it is shown; with <paramref name="save"/> its new place is saved.</summary>
    public void ChangeStandedBuildingPos(bool save)
    {
        if (_standedBuilding is not { } held)
            return;

        Mark(held, held.Position, (held.Type, held.Id));
        if (!save)
            return;

        var origin = held.MoveComponent?.OriginPosition ?? held.Position;
        var record = new UnitAbstractData(held.Type, held.Id, origin, held.rotaionDegree) { BuildingType = held.BuildingType };
        database.ChangeBuildingPosition(record, held.Position, Region(held.Position));
    }

    /// <summary>The placement panel takes the footer's place with the buttons that the held building and the player's level allow.
    /// </summary>
    /// <remarks>Edit mode knows no XP level: its town starts at the first, and a designer must still sell what an area no longer
    /// needs, so there the panel is as from <see cref="MovingLevel"/> on.</remarks>
    public void OpenEditPanel(bool sell, bool rotate)
    {
        hud?.ShowEditPanel();
        var canMove = XpLevel >= MovingLevel || game.EditMode;
        if (canMove)
            panel?.HideMoveComment();
        else
            panel?.ShowMoveComment();
        panel?.ShowButtons(
            sell: canMove && sell,
            rotate: rotate && !IsRunning(PlacementTutorial.Shop),
            cross: !IsRunning(PlacementTutorial.Shop) && !IsRunning(PlacementTutorial.Quest));
        TurnAllBuildingCanvases(false);
    }

    public void CloseEditPanel()
    {
        if (XpLevel < MovingLevel)
            panel?.HideMoveComment();
        hud?.ShowMainFooter();
        CloseItemPrice();
        TurnAllBuildingCanvases(true);
    }

    public void OpenItemPrice(int price) => panel?.OpenItemPrice(price);

    public void CloseItemPrice() => panel?.CloseItemPrice();

    /// <summary>Shows or hides every placed building's own interface, type by type.</summary>
    public void TurnAllBuildingCanvases(bool on)
    {
        foreach (var building in _buildings.Values.SelectMany(list => list).ToList())
            building.TurnUnitCanvas(on);
    }

    protected override void Awake() => parentSceneObject ??= Node.Add(new CullingGroup { Name = "Buildings" });

    protected override void Start()
    {
        _joined = input;
        if (_joined is not null)
        {
            _joined.OnPointerClicked += OnClicked;
            _joined.OnDragStart += OnDragStart;
        }

        if (panel is not null)
        {
            panel.TickClicked += OnTickClick;
            panel.CrossClicked += OnCrossClick;
            panel.SellClicked += OnSellUnitClicked;
            panel.RotateClicked += OnRotateClick;
        }

        ground.SubscribeForSetupComplete(Setup);
    }

    protected override void OnDestroy()
    {
        if (_joined is not null)
        {
            _joined.OnPointerClicked -= OnClicked;
            _joined.OnDragStart -= OnDragStart;
        }

        if (panel is not null)
        {
            panel.TickClicked -= OnTickClick;
            panel.CrossClicked -= OnCrossClick;
            panel.SellClicked -= OnSellUnitClicked;
            panel.RotateClicked -= OnRotateClick;
        }
    }

    // Made on first use, so that the grid's size is asked for only once the map's layers, which measure it, exist.
    private Grid<(int Type, int Id)> LayerGrid
    {
        get
        {
            if (_layerGrid is null)
            {
                var world = WorldSpecifications.Instance;
                _layerGrid = new Grid<(int Type, int Id)>(world.gridWidth, world.gridHeight);
                _layerGrid.Initialize(_gridInitValue);
            }

            return _layerGrid;
        }
    }

    private static bool IsRunning(PlacementTutorial tutorial) => Guidance?.IsRunning(tutorial) == true;

    private static void SetCharactersHeld(bool held)
    {
        if (ICharacterPlacement.Instance is { } characters)
            characters.isBuildingStanded = held;
    }

    /// <summary>What the footprint's cell (i, j) must stand on; plain ground where the sit matrix is smaller than the footprint.
    /// </summary>
    public static TileType SitValue(Building building, int i, int j) =>
        i < building.SitMatrix.GetLength(0) && j < building.SitMatrix.GetLength(1) ? building.SitMatrix[i, j] : TileType.Ground;

    private static Node Root(Building building) => building.MoveComponent?.rootTrns ?? building.Node;

    private static IsoWorldManager Iso =>
        IsoWorldManager.Instance ?? throw new InvalidOperationException("The town has no IsoWorldManager.");

    private static Point2INT CellAt(Vector2 world) => Iso.CellAt(world);

    private Vector2 WorldPoint(PointerEvent pointer) => pointer.Hit?.WorldPoint ?? Stage.Camera.ScreenToWorld(pointer.Position);

    /// <summary>Places the saved buildings, or in edit mode lets the areas draw their defaults, and tells the subscribers.</summary>
    /// <remarks>New buildings take the id after the highest one placed. The first area, placed before anything can be bought, holds
    /// the highest of the areas' authored ids (the design check insists), so a later area never brings a building that shares a
    /// bought one's id.</remarks>
    private void Setup()
    {
        if (game.EditMode)
        {
            if (areas is null)
                Log.Error("The areas' default buildings cannot be drawn: the town has no segment layer.");
            else
                areas.SubscribeForSetupComplete(areas.DrawAllDefaultBuildings);
        }
        else
        {
            foreach (var record in database.GetBuildings())
                Log.Guard(() => PutBuilding(record, false));
        }

        if (LayerManager.Instance is { } layers)
            layers.isForeGroundLoad = true;
        _onSetupComplete.Complete();
    }

    private int FreeIdBelowHighest()
    {
        var taken = _buildings.Values.SelectMany(list => list).Select(building => building.Id)
            .Concat(staticBuildings.Select(entry => entry.initDetails.Id)).ToHashSet();
        var id = _lastId - 1;
        while (taken.Contains(id))
            id--;
        return id > 0 ? id : ++_lastId;
    }

    private Building? Instantiate(int type)
    {
        if (properties.GetDetails(type).Template is not { } template)
            return null;
        var root = template();
        (parentSceneObject ?? Node).Add(root);
        if (root.Find<Building>() is { } building)
            return building;

        root.Destroy();
        return null;
    }

    private void Mark(Building building, Point2INT origin, (int Type, int Id) value)
    {
        var size = building.Size;
        for (var i = 0; i < size.x; i++)
        {
            for (var j = 0; j < size.y; j++)
                LayerGrid.ChangeValueAt(origin + new Point2INT(i, j), value);
        }
    }

    /// <summary>Frees the building's cells where it stood, and lifts it.</summary>
    private void Lift(Building building)
    {
        Mark(building, building.MoveComponent?.OriginPosition ?? building.Position, _gridInitValue);
        DeselectBuilding();
        building.MoveComponent?.Stand();
    }

    private void OpenEditPanel(Building building)
    {
        var kind = database.GetBuidlingType(building.Id);
        OpenEditPanel(sell: kind is BuildingType.Item or BuildingType.Road || game.EditMode, rotate: kind != BuildingType.Road);
    }

    // Takes back what the bar previews, the held purchase's own XP, whatever was tapped since; none for one that earns none.
    private void ClearXpPreview()
    {
        if (_previewedXp != 0)
            hud?.UpdateShopItemXp(-_previewedXp);
        _previewedXp = 0;
    }

    private void CompleteCreation(Building building)
    {
        var type = building.Type;
        var item = properties.GetItemDetails(type);
        building.freshBuilding = false;
        AddNewUnit(building, true);
        var paid = false;
        if (building.inventoryItem)
        {
            database.DecreaseInventoryCount(type);
        }
        else if (!game.EditMode)
        {
            paid = resources.TrySpendCoins(item.Price);
            if (!paid)
                Log.Error($"Building {type} was placed without its price of {item.Price}: the coins went elsewhere while it was held.");
            if (purchaseXp is null)
                Log.Error($"The XP of building {type} is lost: the town has nothing to register it with.");
            purchaseXp?.RegisterAddXp(item.XpReward);
        }

        _previewedXp = 0;
        if (building.BuildingType == BuildingType.Item)
            Guidance?.CompleteQuest(type, -1);
        building.Deploy();
        if (GetBuildings(type)?.Count == 1 && !game.EditMode)
        {
            var gems = Guidance?.QuestGemReward(type) ?? 0;
            defaultPosition = DefaultPlacement(type);
            analytics.MetaProgress.ItemPlacement(item.Name, type, buildingPos == defaultPosition, gems, item.Price, item.XpReward);
        }

        // Every payment is reported, and only a payment: not a type's first placement when it came free from the inventory, so that
        // the reported spending adds up to what the coins lost.
        if (paid)
            analytics.Resource.SinkCoinForItem(type, item.Price);
    }

    private void ReportMovement(Building building) => analytics.MetaProgress.ItemMovement(
        properties.GetDetails(building.Type).Name, building.Type, buildingPos == defaultPosition, Region(buildingPos), 0);

    private int Region(Point2INT cell) => zones?.GetRegion(cell) ?? -1;

    private bool InOpenedZone(Point2INT cell)
    {
        if (zones is not null)
            return zones.IsInOpenedZone(cell);
        if (!_reportedNoZones)
            Log.Error("The town has no zones to ask, so every zone counts as open.");
        _reportedNoZones = true;
        return true;
    }

    private void MoveCameraTo(Point2INT cell)
    {
        if (CameraMotionHandler.Instance is not { } motion)
            return;
        var distance = Vector2.Distance(Iso.IsoToCart(cell), Stage.Camera.Position);
        motion.Move(cell, cameraSpeed > 0 ? distance / cameraSpeed : 0);
    }
}
