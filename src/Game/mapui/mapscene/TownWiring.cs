using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.Services.Analytics.Metrics;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.Groups;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Repairs;
using Pebblemoor.Town.World.Roads;
using Pebblemoor.Town.World.Segments;
using Pebblemoor.Town.World.Setup;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Lays the town's camera and pointer under the map's HUD, and sets the town up in its one order once all of it has started.
/// </summary>
/// <remarks>
/// The order: the ground builds its tiles; the building layer places the saved buildings; the ground chooses every tile's picture; the
/// zones are found and make the locked areas; the save's repairs grant what it lacks and open the areas it has reached, which needs the
/// areas made; the road network reads the ground's roads, those of the areas just opened among them.
/// </remarks>
public sealed class TownWiring(
    Scene scene,
    MainCanvasController hud,
    GroundLayer ground,
    ForeGroundLayer buildings,
    RegionManager zones,
    SegmentLayer areas,
    MetaProgressFix repairs,
    RoadManager roads,
    MetricsHelper metrics,
    TownHandOver.TownRecords records,
    HUDManager townHud,
    NewBuildingCharacterPlacement newBuildingScene) : Component, IInitializable
{
    /// <summary>The town's set-up of this visit, whose finished steps a test can follow.</summary>
    public TownSetup Setup { get; } = new();

    /// <summary>The town's pointer input over the whole move area, behind the rest of the world.</summary>
    public InputHandler? Input { get; private set; }

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static TownWiring? Instance => Stage.Current.Scenes.Scene.Lookup<TownWiring>();

    /// <summary>Every component of the map has woken by now, and none has started; the camera's handlers wake here.</summary>
    public void Initialize()
    {
        ground.Node.Sorting = new Sorting(SortingLayer.Ground);
        Input = TownCamera.Build(scene, hud);
        buildings.input = Input;
        zones.input = Input;
        zones.mainCavas = hud;
        metrics.Town = records;
        newBuildingScene.cinematicPanel = townHud.CinematicPanel;
        BubbleLayout.KeepClearOf(hud.PlayButton);
        BubbleLayout.KeepClearOf(townHud.footerManager.mainFooterPanel);

        // Its round button stands out over the top of the footer.
        BubbleLayout.KeepClearOf(townHud.buildButton);
    }

    protected override void Start() => StartRoutine(SettingUp());

    protected override void OnDestroy()
    {
        if (metrics.Town == records)
            metrics.Town = null;
    }

    private IEnumerator<Wait> SettingUp()
    {
        // Some of the town start after this component, in this same frame.
        yield return Wait.Frame;
        Setup
            .Then("ground", ground.SubscribeForSetupComplete)
            .Then("buildings", buildings.SubscribeForSetupComplete)
            .Then("zones", done =>
            {
                zones.Setup();
                areas.SubscribeForSetupComplete(done);
            })
            .Then("repairs", repairs.Run)
            .Then("roads", roads.CreateRoadGraph)
            .Run();
    }
}
