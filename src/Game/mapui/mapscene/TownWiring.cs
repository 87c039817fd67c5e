using Pebblemoor.MapUI.Hud;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Setup;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Lays the town's camera and pointer under the map's HUD, and sets the town up in its one order once all of it has started.
/// </summary>
public sealed class TownWiring(Scene scene, MainCanvasController hud, GroundLayer ground) : Component, IInitializable
{
    /// <summary>The town's set-up of this visit, whose finished steps a test can follow.</summary>
    public TownSetup Setup { get; } = new();

    /// <summary>The town's pointer input over the whole move area, behind the rest of the world.</summary>
    public InputHandler? Input { get; private set; }

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static TownWiring? Instance => Stage.Current.Scenes.Scene.Lookup<TownWiring>();

    /// <summary>Every component of the map has woken by now; the camera's handlers wake here, and all start in this frame.</summary>
    public void Initialize()
    {
        ground.Node.Sorting = new Sorting(SortingLayer.Ground);
        Input = TownCamera.Build(scene, hud);
    }

    protected override void Start() => StartRoutine(SettingUp());

    private IEnumerator<Wait> SettingUp()
    {
        // Some of the town start after this component, in this same frame.
        yield return Wait.Frame;
        Setup
            .Then("ground", ground.SubscribeForSetupComplete)
            .Then("auto-tiling", ground.ModifyAllSpritesInGrid)
            .Run();
    }
}
