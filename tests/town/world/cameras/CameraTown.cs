namespace Pebblemoor.Tests;

/// <summary>A map scene on the engine alone, with the town's camera as the map sets it up and a HUD with one button over it.</summary>
internal sealed class CameraTown : StageDriver
{
    /// <summary>Design pixels to a world unit at the widest view.</summary>
    public const float PixelsPerUnit = Screen.Height / 2 / TownCamera.MaxZoom;

    public CameraTown(MemoryPreferenceStorage? storage = null, Action<Scene>? beforeStart = null)
        : base(
            (preferences, log, clock) => new Stage(new StageOptions
            {
                Preferences = preferences,
                Logger = log,
                WallClock = clock,
                InstallProject = project => project.Single<WorldSpecifications>().Single<ViewExtents>(),
                Scenes = [new SceneDefinition("Map", _ => { }), new SceneDefinition("Level", _ => { })],
            }),
            storage,
            null)
    {
        Step();
        Build(beforeStart);
    }

    public Engine.Camera Camera => Scene.Camera;

    public InputHandler Input { get; private set; } = null!;

    public Canvas Hud { get; private set; } = null!;

    public Button HudButton { get; private set; } = null!;

    public int HudClicks { get; private set; }

    public ZoomHandler Zoom => ZoomHandler.Instance!;

    public CameraMoveHandler Mover => CameraMoveHandler.Instance!;

    public CameraMotionHandler Motion => CameraMotionHandler.Instance!;

    /// <summary>Where on the screen a point of the world is now.</summary>
    public Vector2 OnScreen(Vector2 world) => Camera.WorldToScreen(world);

    /// <summary>Leaves the map for another scene, and comes back to a new map.</summary>
    public void ReturnToMap(Action<Scene>? beforeStart = null)
    {
        Stage.Scenes.Load("Level");
        Step();
        Stage.Scenes.Load("Map");
        Step();
        Build(beforeStart);
    }

    private void Build(Action<Scene>? beforeStart)
    {
        Hud = Scene.Add(new Canvas());
        HudButton = Hud.Add(new Button("hud") { Size = new(200, 100), Position = new(800, -440) });
        HudButton.Clicked += () => HudClicks++;
        Input = TownCamera.Build(Scene, Hud);
        beforeStart?.Invoke(Scene);
        Step();
    }
}
