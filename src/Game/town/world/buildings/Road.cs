using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>A movable one-cell road piece, which writes its tile into the ground where it is put down.</summary>
/// <remarks>
/// It has no view of its own, as the ground draws its tile, and it is never selected. While any other building is held, roads ignore
/// taps, so that the held building can be put down over them.
/// </remarks>
public class Road : Item
{
    /// <summary>The type of the car road piece; a piece's road kind is its type less this.</summary>
    public const int CarRoadType = 975;

    /// <summary>The type of the walkway piece.</summary>
    public const int WalkwayType = 976;

    /// <summary>What the ground layer writes into its grid where the road is put or dropped.</summary>
    public TileAbs RoadTile { get; set; }

    /// <summary>Not used.</summary>
    public bool freshRoad { get; set; }

    /// <summary>Not used.</summary>
    public string? borderSprite { get; set; }

    public override Point2INT Size => new(1, 1);

    public override void Active() => Input?.Active();

    public override void Deactive() => Input?.Deactive();

    public override void Setup(UnitAbstractData details, string? border)
    {
        (Position, Id) = (details.Position, details.Id);
        BuildingType = BuildingType.Road;
        details.BuildingType = BuildingType.Road;
        Init(details.Type, border, false);
        IsoComp?.ChangePosition(Position, SortDegree);
    }

    public override void Init(int type, string? border, bool is_new_unit)
    {
        Properties = PropertiseDatabase.Instance?.GetDetails(type);
        SitMatrix = new[,] { { TileType.Road } };
        buildingNameText?.Text = Properties?.Title ?? "";
        Layer ??= TownLayer;
        IsoComp?.Size = new Point2INT(1, 1);
        Type = type;
        if (!isStaticUnit)
            MoveComponent?.Setup(border, is_new_unit);
        if (Layer is { } layer)
        {
            layer.OnBuildingStanded -= OnBuildingStanded;
            layer.OnBuildingSitted -= OnBuildingSitted;
            layer.OnBuildingStanded += OnBuildingStanded;
            layer.OnBuildingSitted += OnBuildingSitted;
        }

        Active();
    }

    public override void TurnUnitCanvas(bool is_on)
    {
    }

    public override void SetActiveDetailsPanel(bool on)
    {
    }

    /// <summary>A building was lifted: roads stay tappable only when a road was.</summary>
    public void OnBuildingStanded(Building building)
    {
        if (building is Road)
            Active();
        else
            Deactive();
    }

    public void OnBuildingSitted(Building building) => Active();

    /// <summary>Leaves the layer's events: the move handler's delete calls it before the road's object goes, as its end does.</summary>
    public void LeaveLayer()
    {
        if (Layer is not { } layer)
            return;
        layer.OnBuildingStanded -= OnBuildingStanded;
        layer.OnBuildingSitted -= OnBuildingSitted;
    }

    protected override void Awake()
    {
        GroundLayer = LayerManager.Instance?.Ground ?? Ground.GroundLayer.Instance;
        if (!isStaticUnit)
            MoveComponent = Node.Find<BuildingMoveHandler>() ?? Node.Attach(new BuildingMoveHandler());
        IsoComp = Node.Get<IsoObject>();
        Layer = TownLayer;
        Input = Node.Attach(new BuildingInputHandler());
    }

    protected override void Start()
    {
    }

    protected override void OnDestroy() => LeaveLayer();

    protected override void RegisterSpots()
    {
    }
}
