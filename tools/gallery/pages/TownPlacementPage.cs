using Autofac;

namespace Pebblemoor.Tools;

/// <summary>A flower cart bought and held on the island: its border green where it fits and red on the shore, its arrows, and the
/// placement panel with the price; then a player below level 5, who sees the hint and no sell button.</summary>
public sealed class TownPlacementPage : IGalleryPage
{
    private const int FlowerCart = 153;

    public void Play(IShots shots)
    {
        foreach (var level in (int[])[5, 3])
        {
            using var game = MapPlayer.Start(20);
            var layer = BuildTown(game, level);
            layer.CreateBuilding(FlowerCart);
            var cart = layer.standedBuilding!;
            var grass = Enumerable.Range(30, 10).SelectMany(x => Enumerable.Range(38, 8).Select(y => new Point2INT(x, y)))
                .First(cell => layer.BuildingCanSit(cell, cart));
            cart.MoveComponent!.Move(grass);
            game.Run(1);
            shots.Take($"town-placement-level-{level}", game.Stage);
            if (level != 5)
                continue;

            cart.MoveComponent.Move(new Point2INT(29, 40));
            layer.OnTickClick();
            game.Run(0.7f);
            shots.Take("town-placement-refused", game.Stage);
        }
    }

    // The map does not carry the town yet: its land, camera and building layer are laid over the map's own stores here.
    private static ForeGroundLayer BuildTown(GameDriver game, int xpLevel)
    {
        var scene = game.Scene;
        var container = scene.Container;
        var town = scene.Add(new Node("Town"));
        town.Attach(new IsoWorldManager());
        town.Attach(new LayerManager(Rect.Around(Vector2.Zero, new Vector2(151, 75))));
        var island = town.Add(new Node("Island") { Sorting = new Sorting(SortingLayer.Ground, -100) });
        island.Add(BuildingArt.Standing("town/island/ground"));
        var background = town.Attach(new BackgroundLayer(container.Resolve<AccessMapContainer>()));
        var store = town.Attach(new DatabaseGround(container.Resolve<PreferencesManager>(), game.Stage.Content, background));
        var editing = container.Resolve<GameController>();
        var ground = town.Attach(new GroundLayer(store, background, editing));

        var properties = container.Resolve<PropertiseDatabase>();
        var templates = TownBuildingTemplates.From(container.Resolve<PropertiesContainer>());
        foreach (var item in properties.items)
            item.Template = templates.Items.FirstOrDefault(made => made.Type == item.Type)?.Template;

        var panel = scene.Add(new PlacementPanel(container.Resolve<UIEventManager>()));
        var input = TownCamera.Build(scene, hud: null);
        scene.Add(new WorldCanvasHandler());
        var layer = town.Attach(new ForeGroundLayer(
            properties,
            container.Resolve<ForegroundDatabase>(),
            container.Resolve<SegmentDatabaseProperties>(),
            ground,
            editing,
            container.Resolve<PreferencesManager>(),
            container.Resolve<AnalyticsEventEmitter>(),
            container.Resolve<UISFXManager>(),
            zones: new AllOpen(),
            panel: panel,
            hud: new Footer(panel))
        { input = input });
        game.Step(2);
        PlayerXp.Instance.Setup(xpLevel, 0, container.Resolve<DatabasePlayerXpDetails>().GetAllLevelsRequiredXp());
        scene.Camera.Position = IsoWorldManager.Instance!.IsoToCart(new Point2INT(31, 40));
        game.Step();
        return layer;
    }

    /// <summary>Stands in for the zones, all of them open.</summary>
    private sealed class AllOpen : IZoneMap
    {
        public int GetRegion(Point2INT cell) => 1;

        public bool IsInOpenedZone(Point2INT cell) => true;
    }

    /// <summary>Stands in for the HUD's footer, which slides the placement panel in.</summary>
    private sealed class Footer(PlacementPanel panel) : IPlacementHud
    {
        public void ShowEditPanel() => panel.EditPanel.Open();

        public void ShowMainFooter() => panel.EditPanel.Close();

        public void UpdateShopItemXp(int xpAmount)
        {
        }
    }
}
