using Autofac;
using Pebblemoor.MapUI.Town.Guidance.Scenes;
using Pebblemoor.MapUI.Town.Placement;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Roads;
using Pebblemoor.Town.World.Segments;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds the town's world to the map scene: its grid, its land and the island under it, and the wiring that sets it up.</summary>
public static class TownSceneInstaller
{
    /// <summary>The playable world's outline, in world units: with the island's tile it makes a grid of 120 cells a side. It lies
    /// around the camera's move area and holds all the land.</summary>
    public static Rect WorldCollider => Rect.Around(TownCamera.MoveArea.Center, new Vector2(151, 75));

    /// <summary>The town's tile and outline. Bind them first: the grid is measured from these two when it is first asked for, and the
    /// land and the stores ask as they are made.</summary>
    public static void InstallGrid(Bindings bindings) => bindings
        .Single(context => InScene(context, new IsoWorldManager()))
        .Single(context => InScene(context, new LayerManager(WorldCollider)));

    /// <summary>The island and the town on it, after the stores, which load the saved town as they start.</summary>
    public static void InstallWorld(Bindings bindings)
    {
        TownHandOver.InstallBindings(bindings);
        bindings
            .Single(context => TownBuildingTemplates.From(context.Resolve<PropertiesContainer>()))
            .Single<IslandView>()
            .Single<BackgroundLayer>()
            .Single<DatabaseGround>()
            .Single<RoadManager>()
            .Single<TownStaticBuildings>()
            .Single<GroundLayer>()
            .Single<CharacterSpots>()
            .Single<ForeGroundLayer>()
            .Single(_ => new RegionDatabase())
            .Single<ScenarioManager>()
            .Single<RegionManager>()
            .Single<SegmentLayer>()
            .Single<PlacementPanel>();
    }

    // Put into the scene as it is made, while the container is still making the rest, so that the land finds it when it measures the grid.
    private static T InScene<T>(IComponentContext context, T component)
        where T : Component
    {
        context.Resolve<ContainerRoot>().Add(new Node(typeof(T).Name)).Attach(component);
        return component;
    }
}
