namespace Pebblemoor.Tests;

/// <summary>
/// A map scene with the game's own access map and areas, the town's camera, the zones, the locked areas and the story that opens a
/// zone, set up in the order that the map follows; the building layer is a recorder, and the level-up popup closes as each level comes.
/// </summary>
internal sealed class ZoneTown : IDisposable
{
    /// <param name="more">Bindings of the test's beside the zones', such as the story's stores.</param>
    public ZoneTown(bool popupsCloseAtOnce = true, PropertiesContainer? buildings = null, Action<Bindings>? more = null)
    {
        var layers = Layers;
        var popup = Popup;
        Game = new TownDriver(scene =>
        {
            Bind(scene, layers, popup, buildings);
            more?.Invoke(scene);
        });
        Listen(popupsCloseAtOnce);
    }

    private ZoneTown(ZoneTown before, bool popupsCloseAtOnce)
    {
        Layers = before.Layers;
        Popup = before.Popup;
        Layers.Placed.Clear();
        Game = before.Game.Restart();
        Listen(popupsCloseAtOnce);
    }

    public TownDriver Game { get; }

    public AreaRecorder Layers { get; } = new();

    public LockedZoneRecorder Popup { get; } = new();

    public RegionManager Zones => RegionManager.Instance!;

    public SegmentLayer Areas => SegmentLayer.Instance!;

    public SegmentDatabase Saved => SegmentDatabase.Instance!;

    public Node Overlay => Zones.overlayPanel!;

    public Button UnlockButton => Zones.unlockAreaButton!;

    public Engine.Camera Camera => Game.Scene.Camera;

    /// <summary>The map's set-up after the road network: the zones, which make the areas, then the save repairs.</summary>
    public ZoneTown SetUp(bool repair = true)
    {
        Zones.Setup();
        if (repair)
            MetaProgressFix.Instance!.Run();
        Game.Step();
        return this;
    }

    /// <summary>A save of the XP level with the areas open, written in this game and read by the next.</summary>
    public ZoneTown SaveAt(int level, params int[] openAreas)
    {
        Game.Saved().SetText(DatabasePlayerXp.Key, $$"""{"xp_level":{{level}},"xp":0}""");
        Game.Owned().XPLevel = level;
        Game.Saved().SetText(SegmentDatabase.Key, $$"""{"unlocked_segments":[],"openedMapSegments":[{{string.Join(',', openAreas)}}]}""");
        return this;
    }

    public ZoneTown Restart(bool popupsCloseAtOnce = true) => new(this, popupsCloseAtOnce);

    /// <summary>Gains the XP from the start of the current level to the start of another.</summary>
    public void GainTo(int level) => PlayerXp.Instance.AddXp(
        MetaProgressFix.XpBefore(level) - MetaProgressFix.XpBefore(PlayerXp.Instance.CurrentLevel), notify_levelup: true, null);

    /// <summary>A tap of the pointer on a point of the world, with the camera looking at it.</summary>
    public void TapWorld(Vector2 point)
    {
        CameraMotionHandler.Instance!.DontMove(point.X, point.Y, stay: true);
        Camera.Position = point;
        Game.Step();
        Game.ClickAt(Camera.WorldToScreen(point));
    }

    public Vector2 WorldOf(Point2INT cell) => IsoWorldManager.Instance!.IsoToCart(cell) + new Vector2(0, 0.64f);

    public void Dispose() => Game.Dispose();

    private void Listen(bool popupsCloseAtOnce)
    {
        if (popupsCloseAtOnce)
            PlayerXp.Instance.onLevelUp += level => Zones.OnLevelUp(level);
    }

    private static void Bind(Bindings scene, AreaRecorder layers, LockedZoneRecorder popup, PropertiesContainer? buildings)
    {
        if (buildings is not null)
            scene.Instance(buildings);
        scene
            .Instance<IAreaBuilder>(layers)
            .Instance<ILockedZonePopUp>(popup)
            .Single(_ => new LayerManager(Rect.Around(Vector2.Zero, new Vector2(151, 75))))
            .Single(_ => new IsoWorldManager())
            .Single<TownCameraSetup>()
            .Single<StateManager>()
            .Single<BackgroundLayer>()
            .Single(_ => new RegionDatabase())
            .Single<ScenarioManager>()
            .Single<RegionManager>()
            .Single<SegmentLayer>()
            .Single<ZoneAreaRepair>();
    }

    /// <summary>Puts the town's camera and pointer input on the map, as the map's wiring does.</summary>
    private sealed class TownCameraSetup(Scene scene) : IInitializable
    {
        public void Initialize() => TownCamera.Build(scene, null);
    }
}

/// <summary>Stands in for the HUD's locked-zone popup, and writes down the level of each zone that it is asked to show.</summary>
internal sealed class LockedZoneRecorder : ILockedZonePopUp
{
    public List<int> Shown { get; } = [];

    public void SetupPopUp(int xpLevel) => Shown.Add(xpLevel);
}
