using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.Town.World.Segments;

/// <summary>
/// The locked-area object of one area: the veiled square with its lock, the label with the area's name, and the tap that takes the
/// camera there and shows its description, or, in a zone still closed, the locked-zone popup. It plays the opening and then stands
/// open, taking no taps, until the large building inside is unlocked.
/// </summary>
public sealed class WorldSegment : Component
{
    /// <summary>How long the area's opening plays before it stands open.</summary>
    public const float OpeningSeconds = 2.5f;

    public const string LockedClip = "area_locked";
    public const string UnlockedClip = "idle_unlocked";
    public const string TapClip = "tap_on_area";
    public const string OpeningClip = "area_unlocking";

    private const int OpeningTrack = 2;
    private const float LockRise = 1.5f;

    // The lock bobs and the veil breathes once, and then all holds still for as long as the map's side buttons do: enough to show that
    // the area waits to be opened, and the map rests in the pause. They step at the clouds' slow rate: a breath changes the veil by a
    // few shades, which more steps would not show, while each step draws again all that the veil covers, up to half of a close view.
    private const float IdleStepsPerSecond = AmbientMotion.SlowStepsPerSecond;
    private const int IdleBobs = 1;
    private const float IdleStillSeconds = 10;

    private SegmentLayer? _manager;
    private InputHandler? _input;
    private InputHandler? _town;
    private float _lockY;
    private Routine? _idlePause;

    // Counts the clips begun, so that a bob of an idle that another clip has since replaced begins no next one.
    private int _clips;

    /// <summary>The area's look: its rig, lock, label and description.</summary>
    public LockedAreaView? View { get; set; }

    /// <summary>Divides the distance that a tap's camera move covers into its seconds.</summary>
    public float CameraMovementSpeed { get; set; } = 13;

    public Segment? Details { get; private set; }

    /// <summary>The area's footprint rows.</summary>
    public Map Map { get; private set; } = new();

    /// <summary>The region id of the area's origin cell.</summary>
    public int Zone { get; private set; } = -1;

    public AreaState state { get; private set; }

    /// <summary>The area's default building of kind Unit, its large building.</summary>
    public Buildings.UnitAbstractData? UnitData { get; private set; }

    /// <summary>The world point of the area's middle, where the camera looks.</summary>
    public Vector2 Center
    {
        get
        {
            var side = Map.Rows.Count;
            var across = side > 0 ? Map.Rows[0].Entries.Count : 0;
            var iso = IsoWorldManager.Instance;
            return iso?.IsoToCart(new Vector2(Position.x + (side / 2f), Position.y + (across / 2f))) ?? Vector2.Zero;
        }
    }

    /// <summary>The cell in the middle of the large building inside.</summary>
    public Point2INT AreaUnitCenterPosition
    {
        get
        {
            if (UnitData is not { } unit)
                return Position;
            var size = PropertiseDatabase.Instance?.GetUnitSize(unit.Type) ?? new Point2INT(0, 0);
            if (unit.RotationDegree == 180)
                size = new Point2INT(size.y, size.x);
            return unit.Position + new Point2INT(size.x / 2, size.y / 2);
        }
    }

    public bool IsSelected => _manager?.selectedArea == this;

    private Point2INT Position => Details?.Position ?? new Point2INT(0, 0);

    /// <summary>Takes its area: stands on the area's origin, learns its zone, names it, and shows it locked or open.</summary>
    public void Setup(Segment segment, SegmentLayer layer, AreaTypes type)
    {
        Details = segment;
        _manager = layer;
        Map = type.Map;
        UnitData = segment.Buildings.LastOrDefault(building => building.BuildingType == Buildings.BuildingType.Unit);
        Node.Position = IsoWorldManager.Instance?.IsoToCart(segment.Position) ?? Vector2.Zero;
        Zone = RegionManager.Instance?.GetRegion(segment.Position) ?? -1;
        segment.ZoneType = Zone;
        View?.Describe(type);
        _lockY = View?.LockIcon.Position.Y ?? 0;
        SetState(SegmentDatabase.Instance?.GetUnlockedSegments().Contains(segment.Id) == true ? AreaState.UnitLocked : AreaState.Locked);
    }

    public void SetState(AreaState next)
    {
        state = next;
        if (next == AreaState.UnitLocked)
        {
            View?.Rig.ClearTrack(OpeningTrack);
            Play(UnlockedClip, loop: true);
            Node.Get<Collider>()?.IsEnabled = false;
        }
        else if (next == AreaState.Locked)
        {
            PlayIdle();
        }
    }

    /// <summary>A tap on the area: the locked-zone popup in a closed zone, else the camera goes there and the description opens.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (Tutorials?.FirstTownTutorialRuns == true || IsSelected || state != AreaState.Locked)
            return;

        var zones = RegionManager.Instance;
        if (zones?.IsLocked(Zone) == true)
        {
            zones.ShowLockedZone(zones.GetRegion(AreaUnitCenterPosition));
            return;
        }

        var buildings = ForeGroundLayer.Instance;
        if (buildings?.IsUnitStanded == true)
        {
            buildings.OnClicked(pointer);
            return;
        }

        buildings?.DeselectBuilding();
        _manager?.ReleaseSelectedArea();
        var zoom = ZoomHandler.Instance;
        var distance = Vector2.Distance(Stage.Camera.Position, Center);
        if (zoom is not null)
            distance = Math.Max(distance, zoom.maxZoomAmount - zoom.zoomAmount);
        var seconds = distance / CameraMovementSpeed;
        var center = Center;
        if (CameraMotionHandler.Instance is { } motion)
            motion.Move(center.X, center.Y, seconds, ShowDescriptionPanel);
        else
            ShowDescriptionPanel();
        zoom?.SetZoom(seconds, zoom.maxZoomAmount);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsSelected)
            _manager?.ReleaseSelectedArea();
        TownInput?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => TownInput?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => TownInput?.OnEndDrag(pointer);

    /// <summary>Becomes the selected area, and shows its name and description over it.</summary>
    public void ShowDescriptionPanel()
    {
        if (Node.IsDestroyed || state != AreaState.Locked)
            return;
        _manager?.AdjustSelectedArea(this);
        View?.ShowDescription(true);
        Play(TapClip);
    }

    public void DisableDescriptionPanel()
    {
        PlayIdle();
        View?.ShowDescription(false);
    }

    /// <summary>Shows the lock bouncing over the area while its unlock button waits: it rises for a second and at once falls back.
    /// </summary>
    public void ShowLockIcon()
    {
        if (View?.LockIcon is not { } icon)
            return;
        icon.IsActive = true;
        icon.Position = icon.Position with { Y = _lockY };
        icon.Sequence()
            .Then(() => icon.MoveYTo(_lockY + (LockRise * LockedAreaView.ArtPixelsPerUnit), 1, Ease.InQuad))
            .Then(() => icon.MoveYTo(_lockY, 1, Ease.OutBounce));
    }

    public void HideLockIcon() => View?.LockIcon.IsActive = false;

    /// <summary>Plays the opening; once it has played, the area stands open and the overlay over the HUD goes.</summary>
    public void OpenArea()
    {
        View?.ShowDescription(false);
        Play(OpeningClip, track: OpeningTrack);
        this.After(OpeningSeconds, StandOnState);
    }

    public void StandOnState()
    {
        RegionManager.Instance?.overlayPanel?.IsActive = false;
        SetState(AreaState.UnitLocked);
    }

    public void DestroySegment()
    {
        View?.ShowDescription(false);
        Unsubscribe();
        Node.Destroy();
    }

    /// <summary>Takes the area away once its large building has stood unlocked for a moment.</summary>
    public IEnumerator<Wait> UnlockUnit()
    {
        yield return Wait.Seconds(1.5f);
        Node.Destroy();
    }

    protected override void Awake()
    {
        _input = Node.Get<InputHandler>() ?? Node.Attach(new InputHandler());
        View ??= Node.Find<LockedAreaView>();
    }

    protected override void Start()
    {
        // In edit mode the areas only mark where the designers lay out buildings.
        if (Stage.Scenes.Scene.Lookup<GameController>()?.EditMode == true)
        {
            Node.Get<Collider>()?.IsEnabled = false;
            return;
        }

        _input!.OnPointerClicked += OnPointerClick;
        _input.OnDragStart += OnBeginDrag;
        _input.OnDragging += OnDrag;
        _input.OnDragEnd += OnEndDrag;
        View?.ShowDescription(false);
    }

    protected override void OnDestroy() => Unsubscribe();

    private static ITownTutorials? Tutorials => Stage.Current.Scenes.Scene.Lookup<ITownTutorials>();

    private InputHandler? TownInput => _town ??= CameraMoveHandler.Instance?.input;

    /// <summary>Plays a clip at the full frame rate, and ends the idle.</summary>
    private void Play(string clip, bool loop = false, int track = 0)
    {
        var rig = Replace(stepsPerSecond: 0);
        rig?.Play(clip, loop, track);
    }

    /// <summary>The idle of a locked area: some bobs at the town's ambient rate, a still pause, and again.</summary>
    private void PlayIdle()
    {
        Replace(IdleStepsPerSecond);
        Bob(IdleBobs, _clips);
    }

    private Rig? Replace(float stepsPerSecond)
    {
        _idlePause?.Cancel();
        _clips++;
        View?.Rig.StepsPerSecond = stepsPerSecond;
        return View?.Rig;
    }

    private void Bob(int left, int clip)
    {
        View?.Rig.Play(LockedClip, onComplete: () =>
        {
            if (clip != _clips)
                return;
            if (left > 1)
                Bob(left - 1, clip);
            else
                _idlePause = After(IdleStillSeconds, () => Bob(IdleBobs, clip));
        });
    }

    private void Unsubscribe()
    {
        if (_input is null)
            return;
        _input.OnPointerClicked -= OnPointerClick;
        _input.OnDragStart -= OnBeginDrag;
        _input.OnDragging -= OnDrag;
        _input.OnDragEnd -= OnEndDrag;
    }
}
