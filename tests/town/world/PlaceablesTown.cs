using System.Text.Json.Nodes;
using Autofac;

namespace Pebblemoor.Tests;

/// <summary>
/// A map scene with the town's real stores, land, camera and building layer over an island that is land from x = 10 to 109 and all of
/// zone 1, whose buildings are the design data's with their real templates, and a narrow unit of the test's own beside them.
/// </summary>
internal sealed class PlaceablesTown : TownDriver
{
    /// <summary>A large building two cells by three, drawn as the resort, whose parts are the resort's.</summary>
    public const int NarrowUnit = 299;

    public PlaceablesTown(bool zLayering = false, Action<Bindings>? more = null, bool editMode = false)
        : base(scene => Bind(scene, zLayering, more), editMode)
    {
        PlayerXp.Instance.Setup(5, 0, DatabasePlayerXpDetails.Instance!.GetAllLevelsRequiredXp());
        SegmentDatabase.Instance!.Setup(JsonNode.Parse("""{"openedMapSegments":[1]}"""));
        Get<MetricsHelper>().Town = new PlacementTown.Records();
        Step();
    }

    public ForeGroundLayer Layer => ForeGroundLayer.Instance!;

    public FlowState State => StateManager.Instance!.CurrentState;

    /// <summary>The design data of the game, and the narrow unit.</summary>
    public static PropertiesContainer Design { get; } =
        WithNarrowUnit(ContentStore.Default.Load<PropertiesContainer>(PropertiesContainer.File));

    /// <summary>Places a saved building and gives it its first frame.</summary>
    public T Place<T>(int type, int id, int x, int y, int rotation = 0, params UnitItemAbstractData[] parts)
        where T : Building
    {
        var kind = Design.Units.Any(unit => unit.Type == type) ? BuildingType.Unit
            : type is Road.CarRoadType or Road.WalkwayType ? BuildingType.Road
            : BuildingType.Item;
        var record = new UnitAbstractData(type, id, new Point2INT(x, y), rotation) { BuildingType = kind, unitItems = [.. parts] };
        Layer.PutBuilding(record, save: true);
        Step();
        return (T)Layer.GetBuilding(type, id)!;
    }

    private static PropertiesContainer WithNarrowUnit(PropertiesContainer design)
    {
        var resort = design.Units.Single(unit => unit.Type == UnitItem.RESORT_TYPE);
        var narrow = (UnitProperties)resort.Clone();
        (narrow.Type, narrow.Name, narrow.Art, narrow.Width, narrow.Height) = (NarrowUnit, "narrow", "buildings/resort", 2, 3);
        return new PropertiesContainer { Items = design.Items, Units = [.. design.Units, narrow] };
    }

    private static void Bind(Bindings scene, bool zLayering, Action<Bindings>? more)
    {
        scene
            .Single(_ => new IsoWorldManager())
            .Single(_ => new LayerManager(Rect.Around(Vector2.Zero, new Vector2(151, 75))) { ZLayering = zLayering })
            .Instance(Design)
            .Instance(TownBuildingTemplates.From(Design))
            .Instance(SegmentsContainer.From(new SegmentsDesign([new AreaTypeDesign(1, 1, "square", ["1"])], [])))
            .Single(_ => BackgroundLayer.Of(Land()))
            .Single(context => DatabaseGround.Over(
                _ => null, (_, _) => { }, () => "", context.Resolve<BackgroundLayer>(), default, 120, 120))
            .Single<GroundLayer>()
            .Single<StateManager>()
            .Single<FloatingTexts>()
            .Single<CharacterSpots>()
            .Single<PlacementTown.Zones>()
            .Single<PlacementTown.LockedAreas>()
            .Single<PlacementTown.PanelStandIn>()
            .Single<PlacementTown.Hud>()
            .Single<PlacementTown.PurchaseXp>()
            .Single<ForeGroundLayer>()
            .Single<PlacementTown.TownInput>();
        more?.Invoke(scene);
    }

    private static byte[,] Land()
    {
        var land = new byte[120, 120];
        for (var x = 10; x < 110; x++)
        {
            for (var y = 0; y < 60; y++)
                land[x, y] = 1;
        }

        return land;
    }
}
