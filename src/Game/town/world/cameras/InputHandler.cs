namespace Pebblemoor.Town.World.Cameras;

/// <summary>Turns the pointer's events on a thing of the town into six notifications, with a hold after a press that stays still.</summary>
/// <remarks>
/// It sits on the thing's node, beside its collider, and other handlers may hand it their events too, as a building hands on the drags
/// that are the camera's. Every press on it ends in a click or a drag's end; a click that comes just before the end of a drag is not
/// passed on. While the first-run or the shop tutorial runs, or while it is switched off, drags neither start nor go on, and a drag that
/// was under way is ended for the listeners at the first event that is held back, so that whatever its start switched off comes back on.
/// </remarks>
public class InputHandler : Component, IPressHandler, IClickHandler, IDragHandler, IHoldHandler
{
    private PointerEvent? _waitingPress;
    private bool _isDragging;
    private Vector2 _startDragPos;
    private Collider? _collider;

    /// <summary>Raised on a release that was not a drag.</summary>
    public event Action<PointerEvent>? OnPointerClicked;

    public event Action<PointerEvent>? OnDragStart;

    public event Action<PointerEvent>? OnDragging;

    public event Action<PointerEvent>? OnDragEnd;

    /// <summary>Raised with the press, once it has been held still for <see cref="pointerHoldThreshod"/>.</summary>
    public event Action<PointerEvent>? OnPointerHold;

    public event Action<PointerEvent>? OnPointerUpEv;

    /// <summary>Seconds that a press must stay down, without a drag, to be a hold.</summary>
    public float pointerHoldThreshod { get; set; } = 1;

    public DebugMode dbgMode { get; set; }

    /// <summary>Off, as while the first-run tutorial's boat arrives, it passes on nothing but the end of a drag under way.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>Whether the pointer turns into a hand over the thing.</summary>
    public bool ShowsHand { get; set; } = true;

    /// <summary>A drag that was passed on has not ended yet.</summary>
    public bool IsDragging => _isDragging;

    /// <summary>Where on the screen the last drag that was passed on began.</summary>
    public Vector2 StartDragPosition => _startDragPos;

    /// <summary>The collider of the handler's node, looked up again once the one found is gone.</summary>
    public Collider? InputCollider
    {
        get
        {
            if (_collider is null or { IsDestroyed: true } && IsAttached)
                _collider = Node.Get<Collider>();
            return _collider;
        }
    }

    float IHoldHandler.HoldSeconds => pointerHoldThreshod;

    bool IClickHandler.TakesWholeGestures => true;

    private bool HoldsDrags => !IsEnabled || Stage.Scenes.Scene.Lookup<ITownTutorials>() is { HoldsDrags: true };

    /// <summary>The press that is down now will not become a hold.</summary>
    public void StopWaiting() => _waitingPress = null;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        Trace(DebugMode.SoftDebug, "PClick");
        if (!IsEnabled)
            return;

        StopWaiting();
        if (!_isDragging)
            Log.Guard(OnPointerClicked, pointer);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        Trace(DebugMode.SoftDebug, "Begin drag");
        if (HoldsDrags)
            return;

        _isDragging = true;
        _startDragPos = pointer.Position;
        Log.Guard(OnDragStart, pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        Trace(DebugMode.HardDebug, "Dragging");
        if (HoldsDrags)
        {
            EndDrag(pointer);
            return;
        }

        StopWaiting();
        Log.Guard(OnDragging, pointer);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        Trace(DebugMode.SoftDebug, "End drag");
        EndDrag(pointer);
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        Trace(DebugMode.SoftDebug, "PDown");
        if (IsEnabled)
            _waitingPress = pointer;
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        Trace(DebugMode.SoftDebug, "PUp");
        StopWaiting();
        if (IsEnabled)
            Log.Guard(OnPointerUpEv, pointer);
    }

    void IClickHandler.OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    void IHoldHandler.OnHold(PointerEvent pointer)
    {
        if (_waitingPress is not { } press || !IsEnabled)
            return;

        _waitingPress = null;
        Trace(DebugMode.SoftDebug, "PHold");
        Log.Guard(OnPointerHold, press);
    }

    // Held back, only a drag that was passed on is ended, and only once.
    private void EndDrag(PointerEvent pointer)
    {
        if (!_isDragging && HoldsDrags)
            return;

        _isDragging = false;
        Log.Guard(OnDragEnd, pointer);
    }

    private void Trace(DebugMode level, string message)
    {
        if (dbgMode >= level)
            Log.Info(message);
    }
}
