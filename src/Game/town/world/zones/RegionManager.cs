using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Segments;
using Pebblemoor.Town.World.Setup;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.Town.World.Zones;

/// <summary>
/// The town's zones: it finds them by filling the access map between its borders, queues each zone's locked areas by the XP level
/// that opens them, and at every level reached offers the next area, with a camera move and an unlock button. It lifts the clouds off
/// the zones about to open and answers a tap on a locked zone with the locked-zone popup.
/// </summary>
/// <remarks>
/// <para>Two numberings meet here. The fill numbers the regions 1 to 4 in the order in which its scan meets them; the zones open in the
/// order 1 to 4. <see cref="RegionNumberMap"/> joins them: zone 3 is region 4 and zone 4 is region 3. Everything that compares or
/// counts goes by zone number; the saved data and the areas' <see cref="Segment.ZoneType"/> keep region ids.</para>
/// <para>Each level reached is handled once and in order, one area at most per level: a level that arrives while an offer waits for
/// its button, or while a new zone's story plays, waits until the area before it has opened.</para>
/// <para>It starts before the road network is set up, so the camera targets of the locked zones are the fixed ones (the table's
/// middles are zero then), and <see cref="Setup"/> runs once the roads are: the integration calls it.</para>
/// </remarks>
public sealed class RegionManager(
    RegionDatabase database,
    SegmentDatabaseProperties catalogue,
    SegmentDatabase saved,
    GameController game,
    AnalyticsEventEmitter analytics,
    IZoneStory? story = null,
    ILockedZonePopUp? lockedZonePopUp = null) : Component, IZoneReveal, IZoneMap
{
    /// <summary>How long an offer's camera move and zoom take.</summary>
    public const float OfferSeconds = 1;

    /// <summary>The levels at which zones 2, 3 and 4 open, as the locked-zone popup shows them.</summary>
    public static readonly IReadOnlyList<int> LockedZoneLevels = [8, 18, 28];

    /// <summary>Zone number to region id.</summary>
    public static readonly IReadOnlyDictionary<int, int> RegionNumberMap = new Dictionary<int, int> { [1] = 1, [2] = 2, [3] = 4, [4] = 3 };

    private static readonly Vector2 FixedZone2Center = new(-38.3f, 113.6f);
    private static readonly Vector2 FixedZone3Center = new(81.8f, 94.1f);
    private static readonly Vector2 FixedZone4Center = new(75.4f, 69.1f);

    private readonly SetupSignal _regionsFound = new(keepsLateSubscribers: false);
    private readonly Queue<int> _waitingLevels = new();
    private BackgroundLayer? _background;
    private int[,] _tileRegion = new int[0, 0];
    private int _lastRegion;
    private int _lastOpenedZoneId;
    private int _highestLevelTaken;
    private int? _offerLevel;
    private Segment? _offered;
    private bool _storyPlays;
    private bool _offerWaits;
    private bool _opening;

    /// <summary>The map scene's zones; null in any other scene.</summary>
    public static RegionManager? Instance => Stage.Current.Scenes.Scene.Lookup<RegionManager>();

    /// <summary>The region table: entry r - 1 is region r.</summary>
    public RegionInfo[] regions { get; set; } = [.. RegionInfo.Island];

    /// <summary>The town's pointer input; the camera's when not given.</summary>
    public InputHandler? input { get; set; }

    /// <summary>The HUD's main canvas, hidden while a zone is shown.</summary>
    public Node? mainCavas { get; set; }

    /// <summary>Shown on an area that may open; made with <see cref="overlayPanel"/> at start when the scene gives none.</summary>
    public Button? unlockAreaButton { get; set; }

    /// <summary>Keeps the HUD from the player while the unlock button waits, and until the area has opened.</summary>
    public Node? overlayPanel { get; set; }

    /// <summary>Entry i lies over zone i + 2; made at start when the scene gives none.</summary>
    public List<ZoneCloud> zoneClouds { get; } = [];

    public DebugMode dbg { get; set; }

    /// <summary>Each region's locked areas in opening order, by region id; entry 0 holds none.</summary>
    public List<Segment>[] segments { get; private set; } = [];

    /// <summary>The region id of the zone now opening.</summary>
    public int LastOpenedZone => RegionNumberMap.GetValueOrDefault(_lastOpenedZoneId, -1);

    /// <summary>The number of the zone now opening.</summary>
    public int LastOpenedZoneNumber => _lastOpenedZoneId;

    /// <summary>The open areas beyond those of the zones before the current one.</summary>
    public int areaNumberOfZones { get; private set; }

    public Vector2 Zone2CenterPos { get; private set; }

    public Vector2 Zone3CenterPos { get; private set; }

    public Vector2 Zone4CenterPos { get; private set; }

    public bool ShowingZone { get; private set; }

    public bool isSet { get; private set; }

    /// <summary>An offer waits for its button, a story for its scene, or an area for its opening to end.</summary>
    public bool IsBusy => _offerWaits || _storyPlays || _opening;

    /// <summary>The zone number of a region id; -1 for none.</summary>
    public static int ZoneNumberOf(int region) =>
        RegionNumberMap.FirstOrDefault(pair => pair.Value == region) is { Value: > 0 } pair ? pair.Key : -1;

    /// <summary>Calls back once the regions are found, before the queues are built; at once when they are.</summary>
    public void SubscribeOnSetupComplete(Action callback) => _regionsFound.Subscribe(callback);

    /// <summary>The region id of a cell; -1 on a border, outside every region or outside the grid.</summary>
    public int GetRegion(int x, int y) =>
        x < 0 || y < 0 || x >= _tileRegion.GetLength(0) || y >= _tileRegion.GetLength(1) || _tileRegion[x, y] <= 0 ? -1 : _tileRegion[x, y];

    public int GetRegion(Point2INT cell) => GetRegion(cell.x, cell.y);

    public bool IsInOpenedZone(Point2INT cell) => ZoneNumberOf(GetRegion(cell)) is > 0 and var zone && zone <= _lastOpenedZoneId;

    /// <summary>Whether the zone of a region has not opened yet.</summary>
    public bool IsLocked(int region) => ZoneNumberOf(region) > _lastOpenedZoneId;

    public string GetRegionTitle(int region) => regions.FirstOrDefault(info => info.regionIndex == region)?.regionTitle ?? "";

    /// <summary>Finds the regions, builds the zones' queues and, in a new town, opens its first area. Once the roads are set up.</summary>
    public void Setup()
    {
        if (isSet)
            return;
        _background ??= BackgroundLayer.Instance;
        if (_background is null)
        {
            Log.Error("The zones cannot be found: the town has no access map.");
            return;
        }

        var access = new byte[_background.Width, _background.Height];
        for (var x = 0; x < _background.Width; x++)
        {
            for (var y = 0; y < _background.Height; y++)
                access[x, y] = _background.GetValueAt(new Point2INT(x, y));
        }

        (_tileRegion, var found) = RegionFill.Fill(access);
        Trace($"Boundry points count = {_background.GetAllBoundryPoints().Count}");
        foreach (var region in found)
            TakeRegion(region);

        _regionsFound.Complete();
        SetupRegions();
        if ((input ?? CameraMoveHandler.Instance?.input) is { } town)
        {
            town.OnPointerClicked += OnClick;
            town.OnDragStart += OnDrag;
            input = town;
        }

        if (!game.EditMode)
        {
            zoneClouds.ForEach(cloud => cloud.Show());
            HideClouds(CurrentLevel, animate: false);
        }

        areaNumberOfZones = saved.GetUnlockedSegments().Count - database.GetAllZonesSegmentsBeforeZone(_lastOpenedZoneId);
        isSet = true;
    }

    /// <summary>Takes a level reached, once, when its popup has closed: opens what it allows, after whatever opens before it.</summary>
    public void OnLevelUp(int level)
    {
        if (level <= _highestLevelTaken)
        {
            Log.Warning($"The zones have already taken XP level {level}.");
            return;
        }

        _highestLevelTaken = level;
        _waitingLevels.Enqueue(level);
        TakeNextLevel();
    }

    /// <summary>Offers the current zone's next area: at once in a new town, else with a camera move and the unlock button.</summary>
    public void MoveCameraAndUnlockSegment(bool newZone)
    {
        _storyPlays = false;
        var level = _offerLevel ?? CurrentLevel;
        if (Queue() is not { Count: > 0 } queue)
        {
            Log.Warning("No area waits to open in the current zone.");
            TakeNextLevel();
            return;
        }

        var head = queue[0];
        var opened = saved.GetUnlockedSegments().Count;
        var number = opened - database.GetAllZonesSegmentsBeforeZone(_lastOpenedZoneId) + 1;
        if (level < catalogue.GetSegmentTypeDetails(head.Type).RequiredXpLevel)
        {
            TakeNextLevel();
            return;
        }

        if (opened == 0 && !game.EditMode)
        {
            UnlockSegment(newZone);
            analytics.MetaProgress.AreaUnlock(LastOpenedZone, number);
            return;
        }

        _offerWaits = true;
        _offered = head;
        overlayPanel?.IsActive = true;
        var layer = SegmentLayer.Instance;
        layer?.LockIconShow(head.Id);
        var center = layer?.GetCenter(head.Id) ?? Vector2.Zero;
        CameraMotionHandler.Instance?.Move(center.X, center.Y, OfferSeconds);
        if (unlockAreaButton is { } button)
        {
            button.RemoveListeners();
            button.IsActive = true;
            button.Clicked += () =>
            {
                CloseUnlockAreaButton();
                button.RemoveListeners();
                UnlockSegment(newZone);
                analytics.MetaProgress.AreaUnlock(LastOpenedZone, number);
            };
        }
        else
        {
            Log.Error("The town has no unlock button: the area opens without one.");
            UnlockSegment(newZone);
        }

        if (ZoomHandler.Instance is { } zoom)
            zoom.SetZoom(OfferSeconds, zoom.maxZoomAmount);
    }

    /// <summary>Opens the head of the current zone's queue and drops it from the queue.</summary>
    public void UnlockSegment(bool newZone)
    {
        _offerWaits = false;
        _offered = null;
        if (Queue() is not { Count: > 0 } queue)
        {
            TakeNextLevel();
            return;
        }

        var head = queue[0];
        queue.RemoveAt(0);
        if (newZone)
        {
            Log.Info("New Zone!!");
            database.AddOpenedZone(_lastOpenedZoneId);
        }

        var layer = SegmentLayer.Instance;
        var opens = layer?.OpenSegment(head.Id) == true;
        layer?.LockIconHide(head.Id);
        areaNumberOfZones = saved.GetUnlockedSegments().Count - database.GetAllZonesSegmentsBeforeZone(_lastOpenedZoneId);
        if (!opens)
        {
            // Nothing plays that would hide the overlay.
            overlayPanel?.IsActive = false;
            TakeNextLevel();
            return;
        }

        _opening = true;
        this.After(WorldSegment.OpeningSeconds, () =>
        {
            _opening = false;
            TakeNextLevel();
        });
    }

    /// <summary>Takes an area that was opened out of turn, as the save repair opens one, out of whichever queue holds it, and works
    /// out the current zone again.</summary>
    public void FixOpenedSegment(int id)
    {
        var held = false;
        foreach (var queue in segments.Where(queue => queue is not null))
            held |= queue.RemoveAll(segment => segment.Id == id) > 0;
        if (!held)
            Log.Warning("Problem with FixOpenedSegment");
        if (_offered?.Id == id)
            WithdrawOffer();

        _lastOpenedZoneId = CurrentZone(CurrentLevel);
        areaNumberOfZones = saved.GetUnlockedSegments().Count - database.GetAllZonesSegmentsBeforeZone(_lastOpenedZoneId);
    }

    public void ShowZoneDetails(int region)
    {
        ShowingZone = true;
        mainCavas?.IsActive = false;
    }

    public void FinishShowZone()
    {
        if (!ShowingZone)
            return;
        ShowingZone = false;
        mainCavas?.IsActive = true;
    }

    public void CloseUnlockAreaButton() => unlockAreaButton?.IsActive = false;

    /// <summary>Shows the unlock button after some seconds.</summary>
    public IEnumerator<Wait> UnlockAreaButtonCR(float seconds)
    {
        yield return Wait.Seconds(seconds);
        unlockAreaButton?.IsActive = true;
    }

    /// <summary>A tap on the map: a locked zone shows its popup, and the camera goes to look at it.</summary>
    public void OnClick(PointerEvent pointer)
    {
        if (game.EditMode || Tutorials?.FirstTownTutorialRuns == true)
            return;

        SegmentLayer.Instance?.ReleaseSelectedArea();
        if (ShowingZone)
        {
            FinishShowZone();
            return;
        }

        if (IsoWorldManager.Instance is not { } iso)
            return;
        var region = GetRegion(iso.CellAt(Stage.Camera.ScreenToWorld(pointer.Position)));
        if (IsLocked(region))
            ShowLockedZone(region);
    }

    public void OnDrag(PointerEvent pointer) => FinishShowZone();

    /// <summary>Opens the locked-zone popup of a region's zone and takes the camera to look over the zone.</summary>
    public void ShowLockedZone(int region)
    {
        if (region > regions.Length)
            Log.Error("Region Data Wrong!!");
        var zone = ZoneNumberOf(region);
        if (zone < 2 || zone > 4)
            return;

        if (Zone2CenterPos == Vector2.Zero)
            Zone2CenterPos = FixedZone2Center;
        if (Zone3CenterPos == Vector2.Zero)
            Zone3CenterPos = FixedZone3Center;
        if (Zone4CenterPos == Vector2.Zero)
            Zone4CenterPos = FixedZone4Center;
        var target = zone switch
        {
            2 => Zone2CenterPos + new Vector2(20, -20),
            3 => Zone3CenterPos - new Vector2(46.75f, 13),
            _ => Zone4CenterPos,
        };
        if ((lockedZonePopUp ?? ILockedZonePopUp.Instance) is { } popup)
            popup.SetupPopUp(LockedZoneLevels[zone - 2]);
        else
            Log.Error("The town has no locked-zone popup to show.");
        if (ZoomHandler.Instance is { } zoom)
            zoom.SetZoom(OfferSeconds, zoom.maxZoomAmount);
        CameraMotionHandler.Instance?.Move(target.X, target.Y, OfferSeconds);
    }

    protected override void Start()
    {
        _background = BackgroundLayer.Instance;
        Zone2CenterPos = CenterOf(2);
        Zone3CenterPos = CenterOf(3);
        Zone4CenterPos = Vector2.Zero;
        Trace($"Detect {_lastRegion} regions");
        _lastOpenedZoneId = database.GetZone(CurrentLevel);
        if (unlockAreaButton is null && overlayPanel is null)
        {
            var prompt = Stage.Scenes.Scene.Add(new UnlockAreaPanel());
            unlockAreaButton = prompt.UnlockButton;
            overlayPanel = prompt.Overlay;
        }

        if (zoneClouds.Count == 0)
        {
            var parent = Stage.Scenes.Scene.Add(new Node("ZoneClouds"));
            zoneClouds.AddRange(Enumerable.Range(2, 3).Select(zone => parent.Add(new ZoneCloud(zone) { IsActive = false })));
        }

        CloseUnlockAreaButton();
        overlayPanel?.IsActive = false;
    }

    protected override void OnDestroy()
    {
        if (input is null)
            return;
        input.OnPointerClicked -= OnClick;
        input.OnDragStart -= OnDrag;
    }

    private static int CurrentLevel => PlayerXp.Instance.CurrentLevel;

    private ITownTutorials? Tutorials => Stage.Scenes.Scene.Lookup<ITownTutorials>();

    private Vector2 CenterOf(int zone)
    {
        var index = RegionNumberMap[zone] - 1;
        return index < regions.Length ? regions[index].Center : Vector2.Zero;
    }

    private List<Segment>? Queue() => LastOpenedZone > 0 && LastOpenedZone < segments.Length ? segments[LastOpenedZone] : null;

    private List<Segment>? QueueOfZone(int zone) =>
        RegionNumberMap.TryGetValue(zone, out var region) && region < segments.Length ? segments[region] : null;

    private void TakeRegion(RegionFill.Region region)
    {
        _lastRegion = region.Id;
        Trace($"Start flood fill from: {region.Start}");
        if (regions.Length < region.Id)
            Log.Error("Region Info Not Etered Correctly");
        else if (IsoWorldManager.Instance is { } iso)
            regions[region.Id - 1].Center = iso.IsoToCartOfCenterPoint(region.Low, region.High - region.Low);
        Trace($"Fill {region.Count} tiles in region {region.Id}");
    }

    private void SetupRegions()
    {
        segments = [.. Enumerable.Range(0, _lastRegion + 1).Select(region => region == 0 ? null! : new List<Segment>())];
        var open = saved.GetUnlockedSegments();
        foreach (var segment in catalogue.GetAllSegments().Values)
        {
            // Every area gets its zone, also one whose large building is unlocked and which has no object to give it one: a level-up
            // counts a zone's areas to tell whether any of them has opened.
            if (segment.ZoneType == -1)
                segment.ZoneType = GetRegion(segment.Position);
            if (!open.Contains(segment.Id) && segment.ZoneType > 0 && segment.ZoneType <= _lastRegion)
                segments[segment.ZoneType].Add(segment);
        }

        _lastOpenedZoneId = CurrentZone(CurrentLevel);
        for (var region = 1; region <= _lastRegion; region++)
            segments[region] = [.. segments[region].OrderBy(segment => catalogue.GetSegmentTypeDetails(segment.Type).RequiredXpLevel)];

        if (SegmentLayer.Instance is not { } layer)
        {
            Log.Error("The zones have no segment layer: no area opens.");
            return;
        }

        // A new town opens its first area as soon as the locked areas stand.
        layer.SubscribeForSetupComplete(() =>
        {
            if (saved.GetUnlockedSegments().Count == 0 && !game.EditMode)
                OnLevelUp(CurrentLevel);
        });
    }

    // The zone that the level reaches; an earlier zone while its areas are not all open and the level has passed none of them yet
    // is not reconsidered, as areas missed are opened by the save repair.
    private int CurrentZone(int level) => database.GetZone(level);

    private void TakeNextLevel()
    {
        while (!IsBusy && _waitingLevels.TryDequeue(out var level))
            TakeLevel(level);
        if (!IsBusy && _waitingLevels.Count == 0)
        {
            _offerLevel = null;
            overlayPanel?.IsActive = false;
        }
    }

    private void TakeLevel(int level)
    {
        _offerLevel = level;
        var newZone = false;
        if (Queue() is not { Count: > 0 } && _lastOpenedZoneId < database.newZoneXpLevels.Count
            && QueueOfZone(_lastOpenedZoneId + 1) is { Count: > 0 } next
            && level >= catalogue.GetSegmentTypeDetails(next[0].Type).RequiredXpLevel)
        {
            _lastOpenedZoneId++;
            newZone = true;
        }

        if (_lastOpenedZoneId > database.newZoneXpLevels.Count)
        {
            Log.Info("You Opened All Zones And Segmetns!!");
            _lastOpenedZoneId--;
            return;
        }

        HideClouds(level, animate: true);
        if (Queue() is not { Count: > 0 } queue)
            return;

        var inZone = catalogue.GetAllSegments().Values.Count(segment => segment.ZoneType == LastOpenedZone);
        if (!newZone && inZone != queue.Count)
        {
            MoveCameraAndUnlockSegment(false);
            return;
        }

        if (story is null)
        {
            Log.Error($"The town has no story to open zone {_lastOpenedZoneId} at XP level {level}.");
            return;
        }

        _storyPlays = true;
        if (!story.OnLevelUp(level))
            _storyPlays = false;
    }

    /// <summary>The area on offer has opened without its button: the button and the lock go, and the next level is taken.</summary>
    private void WithdrawOffer()
    {
        SegmentLayer.Instance?.LockIconHide(_offered!.Id);
        _offered = null;
        _offerWaits = false;
        CloseUnlockAreaButton();
        unlockAreaButton?.RemoveListeners();
        TakeNextLevel();
    }

    private void HideClouds(int level, bool animate)
    {
        var zone = database.GetZone(level + 1);
        if (zone < 2 || zoneClouds.Count < zone - 1)
            return;
        for (var i = 0; i <= zone - 2; i++)
            zoneClouds[i].Clear(animate);
    }

    private void Trace(string message)
    {
        if (dbg > DebugMode.Off)
            Log.Info(message);
    }
}
