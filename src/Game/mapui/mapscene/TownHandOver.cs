using Autofac;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.MapUI.Town.Placement;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Repairs;
using Pebblemoor.Town.World.Roads;
using Pebblemoor.Town.World.Segments;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>
/// What the town's parts ask of each other across their folders, answered here from the map scene's own objects. Each is taken lazily:
/// the stores that ask are made before the layers that answer, and some of those ask the stores in turn.
/// </summary>
public static class TownHandOver
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Single<IZoneMap>(context => new ZoneMap(context.Resolve<Lazy<RegionManager>>()))
        .Single<ILockedAreas>(context => new LockedAreas(context.Resolve<Lazy<SegmentLayer>>()))
        .Single<IPurchaseXp>(context => new PurchaseXp(context.Resolve<Lazy<StateManager>>()))
        .Single<IAreaBuilder>(context => new AreaBuilder(
            context.Resolve<Lazy<ForeGroundLayer>>(), context.Resolve<Lazy<RoadManager>>(), context.Resolve<Lazy<GroundLayer>>()))
        .Single<IZoneLevelUp>(context => new ZoneLevelUp(context.Resolve<Lazy<RegionManager>>()))
        .Single<IPlacementHud>(context => new PlacementHud(context.Resolve<Lazy<HUDManager>>(), context.Resolve<Lazy<PlacementPanel>>()))
        .Single(context => new TownRecords(context.Resolve<Lazy<PropertiseDatabase>>(), context.Resolve<Lazy<SegmentDatabase>>()))
        .Single<ZoneAreaRepair>();

    /// <summary>The zones answer the building layer by zone number, while the saved buildings keep the region id.</summary>
    private sealed class ZoneMap(Lazy<RegionManager> zones) : IZoneMap
    {
        public int GetRegion(Point2INT cell) => zones.Value.GetRegion(cell);

        public bool IsInOpenedZone(Point2INT cell) =>
            zones.Value.GetRegion(cell) is > 0 and var region && !zones.Value.IsLocked(region);
    }

    private sealed class LockedAreas(Lazy<SegmentLayer> areas) : ILockedAreas
    {
        public bool BuildingCanSit(int x, int y) => areas.Value.BuildingCanSit(x, y);

        public void SubscribeForSetupComplete(Action callback) => areas.Value.SubscribeForSetupComplete(callback);

        public void DrawAllDefaultBuildings() => areas.Value.DrawAllDefaultBuildings();

        public void ReleaseSelectedArea() => areas.Value.ReleaseSelectedArea();
    }

    private sealed class PurchaseXp(Lazy<StateManager> flow) : IPurchaseXp
    {
        public void RegisterAddXp(int value) => flow.Value.RegisterAddXp(value);
    }

    /// <summary>An area that opens puts its buildings on the building layer, tells the road network of its roads, and redraws the ground.
    /// </summary>
    private sealed class AreaBuilder(Lazy<ForeGroundLayer> buildings, Lazy<RoadManager> roads, Lazy<GroundLayer> ground) : IAreaBuilder
    {
        public void PutBuilding(UnitAbstractData building) => buildings.Value.PutBuilding(building, save: true);

        public void AddNewRoadTile(Point2INT cell, TileAbs tile) => roads.Value.AddNewRoadTile(tile, cell);

        public void ModifySpriteWithArounds(Point2INT cell) => ground.Value.ModifySpriteWithArounds(cell);
    }

    /// <summary>While a building is held, the placement panel takes the footer's place, and the XP bar shows what placing it earns.
    /// </summary>
    private sealed class PlacementHud(Lazy<HUDManager> hud, Lazy<PlacementPanel> panel) : IPlacementHud
    {
        public void ShowEditPanel() => hud.Value.footerManager.ChangeFooterDrawer(panel.Value.EditPanel);

        public void ShowMainFooter() => hud.Value.footerManager.RestoreFooterDrawer(to_footer: true);

        public void UpdateShopItemXp(int xpAmount)
        {
            foreach (var slider in hud.Value.XP.xpSliders)
                slider.UpdateShopItemXp(xpAmount);
        }
    }

    /// <summary>What the analytics read of the town while the map is loaded: the zones of its types and how many areas are open.
    /// </summary>
    public sealed class TownRecords(Lazy<PropertiseDatabase> designs, Lazy<SegmentDatabase> areas) : ITownRecords
    {
        public int OpenAreaCount => areas.Value.GetUnlockedSegments().Count;

        public int GetItemZone(int itemId) => designs.Value.GetItemDetails(itemId).Zone;

        public int GetUnitZone(int unitId) => designs.Value.GetUnitDetails(unitId).Zone;

        public IEnumerable<int> GetZoneItems(int zone) =>
            designs.Value.GetZoneItems(zone).Where(item => item.BuildingType == BuildingType.Item).Select(item => item.Type);
    }

    private sealed class ZoneLevelUp(Lazy<RegionManager> zones) : IZoneLevelUp
    {
        public void OnLevelUp(int level) => zones.Value.OnLevelUp(level);
    }
}
