/*
 * Takes three pictures of one town whose state grows from each to the next: the first area
 * opening, a tapped area's description, and the offer at level 8. ZonesDriver starts a stage with
 * the game's project and a single scene, where Bind registers the land, zones and areas, and
 * Island adds the ground picture and the camera. NothingPlaced stands in for the area builder, so
 * opened areas stay empty.
 */
namespace Pebblemoor.Tools;

/// <summary>The island's zones and areas: a new town with its first area opening under the clouds, a tapped area's description, and
/// the offer of zone 2's first area at level 8.</summary>
public sealed class TownZonesPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var town = new ZonesDriver();
        var zones = RegionManager.Instance!;
        zones.Setup();
        GroundLayer.Instance!.ModifyAllSpritesInGrid();
        town.Step();
        var zoom = ZoomHandler.Instance!;
        // The zoom limit is moved along with the zoom for this wide view, and both return to
        // TownCamera.MaxZoom before the next picture.
        zoom.maxZoomAmount = 34;
        zoom.SetZoom(0, 34);
        town.Scene.Camera.Position = new Vector2(18, 68);
        town.Run(1.2f);
        shots.Take("town-zones-new-town", town.Stage);

        zoom.maxZoomAmount = TownCamera.MaxZoom;
        zoom.SetZoom(0, TownCamera.MaxZoom);
        // The first area's opening is given its full length to play out before another area is
        // tapped.
        town.Run(WorldSegment.OpeningSeconds);
        var restaurant = SegmentLayer.Instance!.LockedSegments[2];
        // The camera moves first because the tap's screen point is worked out from where it
        // stands.
        town.Scene.Camera.Position = restaurant.Center;
        town.Step();
        town.ClickAt(town.Scene.Camera.WorldToScreen(restaurant.Center));
        town.Run(1);
        shots.Take("town-zones-area-description", town.Stage);

        // The XP is added without a level-up notice, so the page itself announces level 8 through
        // OnLevelUp once the areas below are open.
        PlayerXp.Instance.AddXp(MetaProgressFix.XpBefore(8), notify_levelup: false, null);
        // Each area is opened in the segment layer and then recorded with the region manager, both
        // before the offer is asked for.
        foreach (var id in (int[])[2, 3, 4])
        {
            SegmentLayer.Instance.OpenSegment(id);
            zones.FixOpenedSegment(id);
        }

        town.Run(WorldSegment.OpeningSeconds);
        zones.OnLevelUp(8);
        town.Run(1.6f);
        shots.Take("town-zones-offer", town.Stage);
    }

    /// <summary>The game's project under a map of the town's land, camera, zones and areas, with nothing placed on the areas.</summary>
    private sealed class ZonesDriver : StageDriver
    {
        public ZonesDriver()
            : base((preferences, log, clock) => new Stage(new StageOptions
            {
                Preferences = preferences,
                Logger = log,
                WallClock = clock,
                InstallProject = bindings => PebblemoorGame.InstallProject(bindings, new LaunchOptions { SkipsOpening = true }),
                Scenes = [new(nameof(GameScene.MainWorld), Bind)],
            }), null, null)
        {
            Step(2);
        }

        /// <summary>
        /// Static because it is handed to the base constructor, where the instance can't be used
        /// yet.
        /// </summary>
        private static void Bind(Bindings scene)
        {
            SceneInstaller.InstallBindings(scene);
            TownStoreInstaller.InstallBindings(scene);
            scene
                .Instance<IAreaBuilder>(new NothingPlaced())
                .Single(_ => new LayerManager(Rect.Around(Vector2.Zero, new Vector2(151, 75))))
                .Single(_ => new IsoWorldManager())
                .Single<Island>()
                .Single<StateManager>()
                .Single<BackgroundLayer>()
                .Single<DatabaseGround>()
                .Single<GroundLayer>()
                .Single(_ => new RegionDatabase())
                .Single<ScenarioManager>()
                .Single<RegionManager>()
                .Single<SegmentLayer>();
        }
    }

    /// <summary>The island's picture under the town, and the camera over it.</summary>
    private sealed class Island(Scene scene) : IInitializable
    {
        public void Initialize()
        {
            scene.Add(BuildingArt.Standing("town/island/ground")).Sorting = new Sorting(SortingLayer.Backdrop, 1);
            TownCamera.Build(scene, null);
        }
    }

    /// <summary>
    /// Takes the calls for buildings, road tiles and sprite updates and does nothing with them.
    /// </summary>
    private sealed class NothingPlaced : IAreaBuilder
    {
        public void PutBuilding(UnitAbstractData building)
        {
        }

        public void AddNewRoadTile(Point2INT cell, TileAbs tile)
        {
        }

        public void ModifySpriteWithArounds(Point2INT cell)
        {
        }
    }
}
