using System.Text.Json.Nodes;
using Autofac;

namespace Pebblemoor.Tests;

/// <summary>
/// A map scene with the town's real stores, land, camera and building layer over a small made-up island, with stand-ins for the
/// zones, the locked areas, the placement panel and the HUD, and small buildings of the test's own.
/// </summary>
/// <remarks>
/// The land: sea for x below 10, a wall at x = 60, a border road at y = 60 (x below 60), nothing beyond x = 110, land elsewhere. Zone 1
/// is x below 60 and y below 60, zone 2 above the road, zone 3 beyond the wall; only zone 1 is open until a test opens more. Area 1
/// (open) holds the default spots of the cart at (40, 40) and of the fountain at (44, 40) turned; area 2 (closed) the cart at (80, 20).
/// </remarks>
internal sealed class PlacementTown : TownDriver
{
    public const int Cart = 153;
    public const int Fountain = 301;
    public const int Stall = 302;
    public const int Buoy = 303;
    public const int ResortType = 232;
    public const int CarRoad = 975;
    public const int CartPrice = 100;
    public const int CartXp = 20;

    /// <summary>A new town's purse: enough for every purchase that a test makes.</summary>
    public const int StartingCoins = 5000;

    /// <param name="realPanel">The HUD's own placement panel stands in the scene, in place of the stand-in.</param>
    /// <param name="editMode">The town is the designers' tool.</param>
    public PlacementTown(int xpLevel = 5, MemoryPreferenceStorage? storage = null, bool realPanel = false, bool editMode = false)
        : base(scene => Bind(scene, realPanel), editMode, storage)
    {
        _xpLevel = xpLevel;
        if (storage is null)
            this.Saved().ResourcesData.Coins = StartingCoins;
        Setup();
    }

    private readonly int _xpLevel;

    public ForeGroundLayer Layer => ForeGroundLayer.Instance!;

    public Zones ZoneMap => Scene.Container.Resolve<Zones>();

    public LockedAreas Areas => Scene.Container.Resolve<LockedAreas>();

    public PanelStandIn PanelStandInOf => Scene.Container.Resolve<PanelStandIn>();

    public Hud PlacementHud => Scene.Container.Resolve<Hud>();

    public PurchaseXp Xp => Scene.Container.Resolve<PurchaseXp>();

    public ForegroundDatabase Saved => ForegroundDatabase.Instance!;

    public int Coins => this.Saved().ResourcesData.Coins;

    /// <summary>Starts another game on this one's save.</summary>
    public PlacementTown RestartTown(int? xpLevel = null) => new(xpLevel ?? _xpLevel, Leave(TimeSpan.Zero, kill: false));

    public static UnitAbstractData Record(int type, int id, int x, int y, int rotation = 0, BuildingType kind = BuildingType.Item) =>
        new(type, id, new Point2INT(x, y), rotation) { BuildingType = kind };

    /// <summary>Where on the screen the middle of a cell is now.</summary>
    public Vector2 OnScreen(Point2INT cell) =>
        Scene.Camera.WorldToScreen(IsoWorldManager.Instance!.IsoToCart(new Vector2(cell.x + 0.5f, cell.y + 0.5f)));

    /// <summary>Puts the camera over the cell at once.</summary>
    public void LookAt(Point2INT cell)
    {
        Scene.Camera.Position = IsoWorldManager.Instance!.IsoToCart(new Vector2(cell.x + 0.5f, cell.y + 0.5f));
        Step();
    }

    /// <summary>The cells that the layer marks with the building.</summary>
    public List<Point2INT> CellsOf(Building building)
    {
        var cells = new List<Point2INT>();
        for (var x = 0; x < 120; x++)
        {
            for (var y = 0; y < 120; y++)
            {
                if (Layer.GetOccupant(new Point2INT(x, y)) == (building.Type, building.Id))
                    cells.Add(new Point2INT(x, y));
            }
        }

        return cells;
    }

    private void Setup()
    {
        PlayerXp.Instance.Setup(_xpLevel, 0, DatabasePlayerXpDetails.Instance!.GetAllLevelsRequiredXp());
        SegmentDatabase.Instance!.Setup(JsonNode.Parse("""{"openedMapSegments":[1]}"""));
        Get<MetricsHelper>().Town = new Records();
        Step();
    }

    private static void Bind(Bindings scene, bool realPanel)
    {
        if (realPanel)
            scene.Single<PlacementPanel>();
        else
            scene.Single<PanelStandIn>();
        Bind(scene);
    }

    private static void Bind(Bindings scene) => scene
        .Single(_ => new IsoWorldManager())
        .Single(_ => new LayerManager(Rect.Around(Vector2.Zero, new Vector2(151, 75))))
        .Instance(new PropertiesContainer { Items = [.. Items()] })
        .Instance(new BuildingTemplates([.. Items().Select(WithTemplate)], [Resort232()]))
        .Instance(SegmentsContainer.From(AreaDesign))
        .Single(_ => BackgroundLayer.Of(Land()))
        .Single(context => DatabaseGround.Over(
            _ => null, (_, _) => { }, () => "", context.Resolve<BackgroundLayer>(), default, 120, 120))
        .Single<GroundLayer>()
        .Single<StateManager>()
        .Single<FloatingTexts>()
        .Single<Zones>()
        .Single<LockedAreas>()
        .Single<Hud>()
        .Single<PurchaseXp>()
        .Single<ForeGroundLayer>()
        .Single<TownInput>();

    private static SegmentsDesign AreaDesign => new(
        [new AreaTypeDesign(1, 1, "square", ["11", "11"])],
        [
            new SegmentDesign(1, 1, 40, 40,
            [
                new DefaultBuildingDesign(Cart, 60, 40, 40, BuildingType.Item),
                new DefaultBuildingDesign(Fountain, 61, 44, 40, BuildingType.Item, Rotation: 180),
            ]),
            new SegmentDesign(1, 2, 80, 20, [new DefaultBuildingDesign(Cart, 62, 80, 20, BuildingType.Item)]),
        ]);

    private static IEnumerable<ItemProperties> Items()
    {
        yield return Design(Cart, "flower-cart", 1, 1, CartPrice, CartXp);
        yield return Design(Fountain, "fountain", 2, 2, 300, 50);
        yield return Design(Stall, "fruit-stall", 2, 3, 200, 30);
        yield return Design(Buoy, "buoy", 1, 1, 50, 5, PlacementType.Sea);
        var road = Design(CarRoad, "car", 1, 1, 10, 0);
        road.BuildingType = BuildingType.Road;
        yield return road;
    }

    private static ItemProperties Design(int type, string name, int width, int height, int price, int xp, PlacementType on = default) =>
        new(type)
        {
            Name = name,
            Title = name,
            BuildingType = BuildingType.Item,
            Width = width,
            Height = height,
            Price = price,
            XpReward = xp,
            placementType = on,
        };

    // A road piece is the town's own: the ground shows it, so it needs nothing of the test's.
    private static ItemProperties WithTemplate(ItemProperties item)
    {
        if (item.BuildingType == BuildingType.Road)
            return TownBuildingTemplates.From(new PropertiesContainer { Items = [item] }).Items[0];
        var scene = (ItemProperties)item.Clone();
        scene.Template = () => Template(new Decoration());
        return scene;
    }

    private static UnitProperties Resort232() => new(ResortType)
    {
        Name = "resort",
        BuildingType = BuildingType.Unit,
        Width = 6,
        Height = 6,
        Template = () => Template(new Resort()),
    };

    private static Node Template(Building building)
    {
        var node = new Node("building");
        node.Attach(building);
        node.Attach(new BuildingMoveHandler());
        node.Attach(new BuildingInputHandler());
        node.Attach(new BoxCollider());
        return node;
    }

    // The collider covers the diamond around the footprint, whose bottom corner is the node's point.
    private static void FitCollider(Building building)
    {
        var (iso, size) = (IsoWorldManager.Instance!, building.Size);
        var collider = building.Node.Get<BoxCollider>()!;
        collider.Offset = iso.IsoToCart(new Vector2(size.x / 2f, size.y / 2f));
        collider.Size = new Vector2((size.x + size.y) * iso.tileWidth / 2, (size.x + size.y) * iso.tileHeight / 2);
    }

    private static byte[,] Land()
    {
        var land = new byte[120, 120];
        for (var x = 0; x < 120; x++)
        {
            for (var y = 0; y < 120; y++)
            {
                land[x, y] = x < 10 ? (byte)10 : x == 60 ? (byte)11 : x < 60 && y == 60 ? (byte)21 : x >= 110 ? (byte)0 : (byte)1;
            }
        }

        return land;
    }

    /// <summary>Builds the town's camera and input under the scene and hands the input to the building layer before it starts.</summary>
    public sealed class TownInput(Scene scene, ForeGroundLayer layer) : IInitializable
    {
        public void Initialize()
        {
            layer.input = TownCamera.Build(scene, hud: null);
            scene.Add(new WorldCanvasHandler());
        }
    }

    /// <summary>Stands in for what analytics asks of the town: every item in zone 1.</summary>
    public sealed class Records : ITownRecords
    {
        public int OpenAreaCount => 1;

        public int GetItemZone(int itemId) => 1;

        public int GetUnitZone(int unitId) => 1;

        public IEnumerable<int> GetZoneItems(int zone) => Items().Select(item => item.Type);
    }

    /// <summary>Stands in for the zones: zone 1 below x = 60 and y = 60 (region 1), zone 2 above (region 2), zone 3 beyond (region 4).
    /// </summary>
    public sealed class Zones : IZoneMap
    {
        public int LastOpenedZoneNumber { get; set; } = 1;

        public int GetRegion(Point2INT cell) => cell switch
        {
            { x: < 60, y: < 60 } => 1,
            { x: < 60, y: > 60 } => 2,
            { x: > 60 } => 4,
            _ => -1,
        };

        public bool IsInOpenedZone(Point2INT cell) => GetRegion(cell) switch
        {
            4 => LastOpenedZoneNumber >= 3,
            var region => region <= LastOpenedZoneNumber,
        };
    }

    /// <summary>Stands in for the segment layer: the cells that a test locks.</summary>
    public sealed class LockedAreas : ILockedAreas
    {
        public HashSet<Point2INT> Locked { get; } = [];

        public int Released { get; private set; }

        public int Drawn { get; private set; }

        public bool BuildingCanSit(int x, int y) => !Locked.Contains(new Point2INT(x, y));

        public void SubscribeForSetupComplete(Action callback) => callback();

        public void DrawAllDefaultBuildings() => Drawn++;

        public void ReleaseSelectedArea() => Released++;
    }

    /// <summary>Stands in for the placement panel: its buttons, and what it shows.</summary>
    public sealed class PanelStandIn : IPlacementPanel
    {
        public event Action? TickClicked;

        public event Action? CrossClicked;

        public event Action? SellClicked;

        public event Action? RotateClicked;

        public (bool Sell, bool Rotate, bool Cross) Buttons { get; private set; }

        public bool CommentShown { get; private set; }

        public int? Price { get; private set; }

        public void Tick() => TickClicked?.Invoke();

        public void Cross() => CrossClicked?.Invoke();

        public void Sell() => SellClicked?.Invoke();

        public void Rotate() => RotateClicked?.Invoke();

        public void ShowButtons(bool sell, bool rotate, bool cross) => Buttons = (sell, rotate, cross);

        public void ShowMoveComment() => CommentShown = true;

        public void HideMoveComment() => CommentShown = false;

        public void OpenItemPrice(int price) => Price = price;

        public void CloseItemPrice() => Price = null;
    }

    /// <summary>Stands in for the HUD: which footer shows, sliding the HUD's own placement panel when it is there, and the XP
    /// previews asked for.</summary>
    public sealed class Hud : IPlacementHud
    {
        public bool EditPanelShown { get; private set; }

        public List<int> Previews { get; } = [];

        public void ShowEditPanel()
        {
            EditPanelShown = true;
            PlacementPanel.Instance?.EditPanel.Open();
        }

        public void ShowMainFooter()
        {
            EditPanelShown = false;
            PlacementPanel.Instance?.EditPanel.Close();
        }

        public void UpdateShopItemXp(int xpAmount) => Previews.Add(xpAmount);
    }

    public sealed class PurchaseXp : IPurchaseXp
    {
        public List<int> Registered { get; } = [];

        public void RegisterAddXp(int value) => Registered.Add(value);
    }

    /// <summary>The smallest decoration: a footprint from its record that turns, and nothing to show.</summary>
    public class Decoration : Pebblemoor.Town.World.Buildings.Item
    {
        public override Point2INT Size => Properties is null ? new Point2INT(1, 1)
            : rotaionDegree == 180 ? new Point2INT(Properties.Height, Properties.Width) : Properties.Size;

        public override void Init(int type, string? border, bool is_new_unit)
        {
            Properties = PropertiseDatabase.Instance!.GetDetails(type);
            Type = type;
            SitMatrix = (TileType[,])Properties.SitMatrix!.Clone();
            if (rotaionDegree == 180)
                SitMatrix = Transposed(SitMatrix);
            MoveComponent!.Setup(border, is_new_unit);
            FitCollider(this);
        }

        public override void Setup(UnitAbstractData details, string? border)
        {
            (Position, Id, rotaionDegree, BuildingType) = (details.Position, details.Id, details.RotationDegree, details.BuildingType);
            Init(details.Type, border, false);
        }

        public override void Rotate(string? borderSprite)
        {
            SitMatrix = Transposed(SitMatrix);
            rotaionDegree = (rotaionDegree + 180) % 360;
            MoveComponent!.Setup(borderSprite, true);
            MoveComponent.UpdateBorderStatus();
            FitCollider(this);
        }

        public override void TurnUnitCanvas(bool is_on)
        {
        }

        public override void Active() => Input?.Active();

        public override void Deactive() => Input?.Deactive();

        protected override void Awake()
        {
            MoveComponent = Node.Get<BuildingMoveHandler>();
            Input = Node.Get<BuildingInputHandler>();
            Layer = ForeGroundLayer.Instance;
        }

        private static TileType[,] Transposed(TileType[,] matrix)
        {
            var turned = new TileType[matrix.GetLength(1), matrix.GetLength(0)];
            for (var i = 0; i < matrix.GetLength(0); i++)
            {
                for (var j = 0; j < matrix.GetLength(1); j++)
                    turned[j, i] = matrix[i, j];
            }

            return turned;
        }
    }

    /// <summary>A large building as small as the decoration.</summary>
    public sealed class Resort : Unit
    {
        public override Point2INT Size => new(6, 6);

        public override void Init(int type, string? border, bool is_new_unit)
        {
            Properties = PropertiseDatabase.Instance!.GetDetails(type);
            Type = type;
            SitMatrix = new TileType[6, 6];
            MoveComponent!.Setup(border, is_new_unit);
            FitCollider(this);
        }

        public override void Setup(UnitAbstractData details, string? border)
        {
            (Position, Id, rotaionDegree, BuildingType) = (details.Position, details.Id, details.RotationDegree, details.BuildingType);
            Init(details.Type, border, false);
        }

        public override void TurnUnitCanvas(bool is_on)
        {
        }

        protected override void Awake()
        {
            MoveComponent = Node.Get<BuildingMoveHandler>();
            Input = Node.Get<BuildingInputHandler>();
            Layer = ForeGroundLayer.Instance;
        }
    }
}
