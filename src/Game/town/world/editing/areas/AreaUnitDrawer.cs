using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.Town.World.Editing.Areas;

/// <summary>The composer's building tool: a click places a building of the chosen type, a second click on it turns it half round,
/// and with "Clear" a click anywhere on a building removes it.</summary>
/// <remarks>A building covers <c>Width</c> cells along x and <c>Height</c> along y from its cell, the two swapped when it is turned.
/// One that would cross another building or the grid's edge is refused; so is a turn that would take it over the edge.</remarks>
/// <param name="buildingContainer">The panel's list of building-type buttons.</param>
/// <param name="inputHandler">The town's pointer; the camera's when not given.</param>
public sealed class AreaUnitDrawer(IToolButtons buildingContainer, InputHandler? inputHandler = null) : AreaTool(inputHandler)
{
    private readonly Dictionary<int, Node> _buildings = [];
    private PropertiseDatabase? _db;
    private LocalGrid<BuildingIdentity> _map = new(0);
    private int _lastId;

    /// <summary>The building type that clicks place; 0 is "Clear", and -1, before any choice, makes clicks do nothing.</summary>
    public int selectedType { get; private set; } = -1;

    /// <summary>The building on the cell, as (type, id); (0, 0) for none or a cell off the grid.</summary>
    public BuildingIdentity BuildingAt(Point2INT cell) => _map.Holds(cell) ? _map[cell] : default;

    /// <summary>The drawn buildings by id.</summary>
    public IReadOnlyDictionary<int, Node> buildings => _buildings;

    private PropertiseDatabase Properties => _db ??= PropertiseDatabase.Instance
        ?? throw new InvalidOperationException("The building tool needs the building properties, and the scene has none.");

    public void ChangeSelectedbuildingType(int newType) => selectedType = newType;

    /// <summary>With a type chosen, places a building on the cell or turns the one of that type there; with "Clear", removes the
    /// building on it. Before any choice, nothing.</summary>
    public override void ClickAt(Point2INT cell)
    {
        if (!active || !_map.Holds(cell) || selectedType == -1)
            return;

        var (type, id) = (_map[cell].Type, _map[cell].Id);
        if (selectedType == 0)
        {
            if (id > 0)
                RemoveBuilding(type, id);
        }
        else if (id > 0 && type == selectedType)
        {
            RotateBuilding(id);
        }
        else
        {
            AddBuilding(cell.x, cell.y, selectedType, -1);
        }
    }

    /// <summary>Places a building of the type, unturned, under a new id when the id is -1, and saves it into the selected area type.
    /// </summary>
    public void AddBuilding(int x, int y, int type, int id)
    {
        var origin = new Point2INT(x, y);
        var record = Properties.GetDetails(type);
        if (!_map.Fits(origin, record.Width, record.Height))
        {
            Log.Error($"The building {record.Name} ({type}) does not fit on the area's grid of {_map.Side} × {_map.Side} at {origin}.");
            return;
        }

        if (_map.AnyTaken(origin, record.Width, record.Height, static taken => taken.Id != 0))
        {
            Log.Error("Conflict with another building!");
            return;
        }

        var newId = id == -1 ? _lastId + 1 : id;
        var building = new UnitAbstractData(type, newId, origin) { BuildingType = record.BuildingType };
        if (!Editor.AddBuilding(building))
            return;
        _lastId = Math.Max(_lastId, newId);
        Draw(x, y, type, newId);
        _map.Mark(origin, record.Width, record.Height, new BuildingIdentity(type, newId));
    }

    /// <summary>Removes the selected area type's building of that id, and frees all its cells; nothing changes when the store refuses.
    /// Always false.</summary>
    public bool RemoveBuilding(int type, int id)
    {
        if (Editor.GetBuilding(id) is not { } stored || !Editor.RemoveBuilding(id))
            return false;

        var (w, h) = Footprint(stored.Type, stored.RotationDegree);
        _map.Mark(stored.Position, w, h, default);
        if (_buildings.Remove(id, out var drawn))
            drawn.Destroy();
        return false;
    }

    /// <summary>Turns the building half round, its cells with it; a road, a missing id, or a turn over the grid's edge changes nothing.
    /// </summary>
    public void RotateBuilding(int id)
    {
        if (Editor.GetBuilding(id) is not { } stored)
            return;

        var (oldW, oldH) = Footprint(stored.Type, stored.RotationDegree);
        var (newW, newH) = Footprint(stored.Type, (stored.RotationDegree + 180) % 360);
        if (stored.BuildingType != BuildingType.Road && !_map.Fits(stored.Position, newW, newH))
        {
            Log.Error($"The building {id} cannot turn here: turned, it would reach over the edge of the area's grid.");
            return;
        }

        if (!Editor.RotateBuilding(id))
            return;

        _map.Mark(stored.Position, oldW, oldH, default);
        _map.Mark(stored.Position, newW, newH, new BuildingIdentity(stored.Type, id));
        if (_buildings.TryGetValue(id, out var drawn))
            Turn(drawn);
    }

    /// <summary>Forgets what is drawn, with an empty grid of the editor's side, and counts ids from 0 again.</summary>
    public void ResetValues()
    {
        foreach (var drawn in _buildings.Values)
            drawn.Destroy();
        _buildings.Clear();
        _map = new LocalGrid<BuildingIdentity>(Editor.MaxTiles);
        _lastId = 0;
    }

    /// <summary>Shows a stored building, turned as it was stored, on the cells of its footprint that lie on the grid.</summary>
    public void DrawBuilding(UnitAbstractData record)
    {
        _lastId = Math.Max(_lastId, record.Id);
        var (w, h) = Footprint(record.Type, record.RotationDegree);
        if (!_map.Mark(record.Position, w, h, new BuildingIdentity(record.Type, record.Id)))
            Log.Warning($"The building {record.Id} reaches over the edge of the area's grid; only its cells on the grid are taken.");
        Draw(record.Position.x, record.Position.y, record.Type, record.Id);
        if (record.RotationDegree == 180)
            Turn(_buildings[record.Id]);
    }

    protected override void Start()
    {
        base.Start();
        _map = new LocalGrid<BuildingIdentity>(Editor.MaxTiles);
        buildingContainer.Clear();
        buildingContainer.Add("Clear", () => ChangeSelectedbuildingType(0));
        foreach (var record in Properties.GetAllBuildings().Where(record => record.BuildingType != BuildingType.Item))
        {
            var type = record.Type;
            buildingContainer.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", record.Name, type),
                () => ChangeSelectedbuildingType(type));
        }
    }

    private (int Width, int Height) Footprint(int type, int rotation)
    {
        var size = Properties.GetDetails(type).Size;
        return rotation == 180 ? (size.y, size.x) : (size.x, size.y);
    }

    /// <summary>Turns the drawn object about its upright axis: mirrored across, as the town shows a turned building.</summary>
    private static void Turn(Node drawn) => drawn.Scale = drawn.Scale with { X = -drawn.Scale.X };

    private void Draw(int x, int y, int type, int id)
    {
        var record = Properties.GetDetails(type);
        var position = Editor.WorldOf(new Point2INT(x, y));
        Node drawn;
        if (record.BuildingType == BuildingType.Road || record.Template is null)
        {
            // A road shows the piece that the build shop shows for it, where there is one.
            var piece = $"town/roads/{record.Name}-piece";
            drawn = Node.Add(Stage.Content.Exists($"art/{piece}.svg") ? AreaCellArt.Cell(piece) : new Sprite());
            drawn.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}_{2}", record.Name, type, id);
        }
        else
        {
            drawn = Node.Add(record.Template());
            SwitchOff(drawn);
        }

        drawn.Scale = Vector2.One;
        drawn.Position = position;
        drawn.Sorting = new Sorting(SortingLayer.Lifted);
        _buildings[id] = drawn;
    }

    /// <summary>A preview is only a picture: what would move it, take its clicks, register it with the town or order it goes.</summary>
    private static void SwitchOff(Node preview)
    {
        IEnumerable<Component> parts =
        [
            .. preview.FindAll<BuildingMoveHandler>(), .. preview.FindAll<BuildingInputHandler>(),
            .. preview.FindAll<BuildingVisualHandler>(), .. preview.FindAll<Building>(), .. preview.FindAll<VisibilityHandler>(),
            .. preview.FindAll<IsoObject>(),
        ];
        foreach (var part in parts)
            part.Destroy();
        foreach (var collider in preview.FindAll<Collider>())
            collider.IsEnabled = false;
    }
}
