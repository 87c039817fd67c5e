using Autofac;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>Takes the pointer on a building: a tap selects it, a press held long enough lifts it, a drag moves it.</summary>
/// <remarks>
/// <para>A press that stays still starts the hold: after <see cref="HoldDelay"/> the ring shows over the building and fills for
/// <see cref="pointerHoldThreshod"/>, and then the building is lifted. A tap, a drag or another press gives the hold up.</para>
/// <para>A drag on a lifted building moves it a cell at a time, the grabbed cell under the finger, from XP level 5 on; any other drag
/// pans the camera, and once a drag was handed to the camera its every step and its end are too, so that the HUD, which a pan makes
/// let the pointer through, always gets it back.</para>
/// <para>A trigger collider tagged <see cref="UnitDeactivatorSceneObjectTag"/> that comes over the building's collider counts, and
/// switches the building off; one that leaves only counts down.</para>
/// </remarks>
public class BuildingInputHandler : Component, IPressHandler, IClickHandler, IDragHandler, ITriggerHandler
{
    /// <summary>The tag of the scene's objects that switch off the buildings that they cross.</summary>
    public const string UnitDeactivatorSceneObjectTag = "UnitDeactivator";

    /// <summary>Seconds of a still press before the ring shows.</summary>
    public const float HoldDelay = 0.3f;

    /// <summary>The building type that the moving tutorial lets the player hold.</summary>
    public const int TutorialItemType = 153;

    private Routine? _waitingCR;
    private bool _dragging;
    private bool _cameraDrags;
    private Vector2 _originDragPos;
    private Vector2 _currentDragPos;
    private Point2INT _draggingtOffset = new(-1, -1);
    private PointerHoldEffector? _holdEffector;
    private bool _isActive = true;
    private WorldOwner _currentMode;
    private int _unitDeactivatorCount;

    /// <summary>Seconds that the ring fills before the building is lifted.</summary>
    public float pointerHoldThreshod { get; set; } = 0.6f;

    /// <summary>The camera's drag input, which gets the drags that do not move the building.</summary>
    public InputHandler? input { get; set; }

    public bool IsActive => _isActive;

    public bool IsWaiting => _waitingCR is { IsRunning: true };

    /// <summary>The deactivator objects that touch the building now.</summary>
    public int UnitDeactivatorCount => _unitDeactivatorCount;

    bool IClickHandler.TakesWholeGestures => true;

    private Building Building => Node.FindAbove<Building>() ?? throw new InvalidOperationException($"{Node} holds no building.");

    private static ForeGroundLayer? Layer => ForeGroundLayer.Instance;

    private static IPlacementGuidance? Guidance => IPlacementGuidance.Instance;

    private static bool EditMode => GameController.IsEditMode;

    private bool IsLifted => Building.MoveComponent?.IsUnitStanded == true;

    private static IsoWorldManager Iso =>
        IsoWorldManager.Instance ?? throw new InvalidOperationException("The town has no IsoWorldManager.");

    /// <summary>Takes the pointer again: the building is hit on the default layer.</summary>
    public void Active()
    {
        _isActive = true;
        Node.Layer = CollisionLayers.Default;
    }

    /// <summary>Lets the pointer through to what lies behind.</summary>
    public void Deactive()
    {
        _isActive = false;
        Node.Layer = CollisionLayers.IgnoreRaycast;
    }

    /// <summary>The cell under a point of the screen.</summary>
    public Point2INT ScreenPosToIsoPoint(Vector2 screen) => new(GridPoint(screen), rounded: false);

    /// <summary>Gives up a hold under way and hides its ring.</summary>
    public void StopWaiting()
    {
        _waitingCR?.Cancel();
        _waitingCR = null;
        _holdEffector?.Deactive();
    }

    public void OnClick(PointerEvent pointer)
    {
        var building = Building;
        if (Layer is { IsUnitStanded: true } layer && building is Unit && AllPartsLocked(building))
        {
            layer.OnClicked(pointer);
            return;
        }

        if (Guidance is { } guidance && guidance.IsRunning(PlacementTutorial.FirstRun))
        {
            if (building.Type != guidance.FirstRunUnitType)
                return;
            building.OnClicked(ScreenPosToIsoPoint(pointer.Position));
            guidance.FirstRunBuildingClicked();
            return;
        }

        StopWaiting();
        if (!_isActive || _dragging)
            return;
        building.OnClicked(ScreenPosToIsoPoint(pointer.Position));
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!MayHold())
            return;
        StopWaiting();
        _waitingCR = StartRoutine(Waiting(pointer));
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _dragging = true;
        _cameraDrags = false;
        if (!_isActive || IsRunning(PlacementTutorial.Shop))
        {
            if (_currentMode == WorldOwner.Others)
                ToCamera(pointer);
            return;
        }

        StopWaiting();
        if (!Building.isStaticUnit && IsLifted)
        {
            _originDragPos = GridPoint(pointer.Position);
            _draggingtOffset = ScreenPosToIsoPoint(pointer.Position) - Building.Position;
            return;
        }

        ToCamera(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_cameraDrags)
        {
            input?.OnDrag(pointer);
            return;
        }

        if (!_isActive || IsRunning(PlacementTutorial.Shop) || Building.isStaticUnit || !IsLifted)
            return;

        _currentDragPos = GridPoint(pointer.Position);
        if (Vector2.Distance(_currentDragPos, _originDragPos) < 1)
            return;
        if (PlayerXp.Instance.CurrentLevel >= ForeGroundLayer.MovingLevel || EditMode)
            Building.MoveComponent?.Move(new Point2INT(_currentDragPos, rounded: false) - _draggingtOffset);
        _originDragPos = _currentDragPos;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _dragging = false;
        _draggingtOffset = new Point2INT(-1, -1);
        if (!_cameraDrags)
            return;
        _cameraDrags = false;
        input?.OnEndDrag(pointer);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != UnitDeactivatorSceneObjectTag)
            return;
        _unitDeactivatorCount++;
        Building.Deactive();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag == UnitDeactivatorSceneObjectTag)
            _unitDeactivatorCount--;
    }

    protected override void Start()
    {
        _holdEffector = WorldCanvasHandler.Instance?.holdEffector;
        _currentMode = WorldSpecifications.Instance.CurrentOwner;
        if (_currentMode == WorldOwner.Others)
            Deactive();
        input ??= Layer?.input;
    }

    private static bool IsRunning(PlacementTutorial tutorial) => Guidance?.IsRunning(tutorial) == true;

    // A unit with no part set counts as all locked, as its part set would say.
    private static bool AllPartsLocked(Building building) => building is not Unit { UnitItem.AllLocked: false };

    private static bool FirstPartUnlocked(Building building) =>
        building is Unit { UnitItem.UnitItemProperties: [{ isUnlocked: true }, ..] };

    private static int CurrentMatchLevel =>
        Stage.Current.Scenes.Project.Container.ResolveOptional<PreferencesManager>()?.CoreGameData.CurrentLevel ?? 0;

    private Vector2 GridPoint(Vector2 screen) => Iso.CartToIso(Stage.Camera.ScreenToWorld(screen));

    private bool MayHold()
    {
        var building = Building;
        return !IsRunning(PlacementTutorial.FirstRun)
            && CurrentMatchLevel != 2
            && (!IsRunning(PlacementTutorial.ItemMovement) || building.Type == TutorialItemType)
            && (building is not Unit || EditMode || FirstPartUnlocked(building))
            && _isActive
            && !building.isStaticUnit
            && !IsLifted;
    }

    private void ToCamera(PointerEvent pointer)
    {
        _cameraDrags = input is not null;
        input?.OnBeginDrag(pointer);
    }

    private IEnumerator<Wait> Waiting(PointerEvent press)
    {
        var building = Building;
        if (!_isActive || (building is Unit && !EditMode))
            yield break;

        yield return Wait.Seconds(HoldDelay);
        var size = building.Size;
        var centre = Iso.IsoToCart(new Vector2(building.Position.x + (size.x / 2f), building.Position.y + (size.y / 2f)));
        _holdEffector?.Stablish(centre + new Vector2(0, (Iso.tileHeight / 5) + 1.4f));
        for (var elapsed = 0f; elapsed < pointerHoldThreshod;)
        {
            elapsed += Stage.Clock.DeltaTime;
            _holdEffector?.Fulling(elapsed / pointerHoldThreshod);
            yield return Wait.Frame;
        }

        _waitingCR = null;
        _holdEffector?.Deactive();
        building.MoveComponent?.OnPressAndHold(ScreenPosToIsoPoint(press.Position));
    }
}
