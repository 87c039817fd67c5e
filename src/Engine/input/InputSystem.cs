namespace Pebblemoor.Engine;

/// <summary>Takes the host's mouse and keys at any time, and hands them out in order at the next frame.</summary>
/// <remarks>
/// A press goes to the nearest handlers on the front hit or above it. Its release tells the press handler, then the click handler when
/// the release is a click, then the drag handler when it was a drag. The wheel turns what it is over; over the world, and over nothing,
/// each notch is a pinch of two fingers that starts and ends at once.
/// </remarks>
public sealed class InputSystem
{
    /// <summary>Design pixels that a press must travel to become a drag.</summary>
    public const float DragThreshold = 14;

    /// <summary>How far apart, in centimetres, the fingers of the pinch that a notch of the wheel stands for spread.</summary>
    public const float WheelPinchCentimetres = 0.15f;

    // In centimetres: how far apart those fingers are when they touch.
    private const float WheelPinchSpan = 3;

    private const double HoldTolerance = 1e-5;

    private readonly Stage _stage;
    private readonly Queue<Action> _events = new();
    private readonly HashSet<Key> _pressedKeys = [];
    private readonly HashSet<Key> _releasedKeys = [];
    private readonly HashSet<Key> _heldKeys = [];
    private readonly List<HitCandidate> _candidates = [];
    private Vector2 _reportedPosition = new(float.MaxValue);
    private Vector2 _pressPosition;
    private double _pressTime;
    private Gesture _gesture;
    private bool _isPressed;
    private bool _isDragging;
    private bool _hasHeld;
    private IHoverHandler? _hovered;

    internal InputSystem(Stage stage) => _stage = stage;

    /// <summary>Reports of a pinch, wherever it is: the wheel's stand-ins among them.</summary>
    public event Action<Pinch>? Pinched;

    public Vector2 PointerPosition { get; private set; } = new(float.MaxValue);

    /// <summary>Fingers on the screen: 1 while the mouse button is down, 2 while a pinch is told.</summary>
    public int TouchCount { get; private set; }

    /// <summary>The pointer is over something that can be clicked, as of the last <see cref="RefreshHover"/>.</summary>
    public bool ShowsHand { get; private set; }

    public ITypingHandler? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            FocusChanged?.Invoke();
        }
    }

    /// <summary>Another handler, or none, has the keyboard.</summary>
    public event Action? FocusChanged;

    /// <summary>A handler that is shown has the keyboard, so a key belongs to what is being typed.</summary>
    public bool IsTyping => Shown(Focus) is not null;

    /// <summary>A key went down; told after the handler with the keyboard, so that a listener can ask <see cref="IsTyping"/>.</summary>
    /// <remarks>It lets a listener hear keys without asking every frame, which would keep a resting host awake.</remarks>
    public event Action<Key>? KeyPressed;

    /// <summary>The key went down in this frame.</summary>
    public bool WasPressed(Key key) => _pressedKeys.Contains(key);

    /// <summary>The key came up in this frame.</summary>
    public bool WasReleased(Key key) => _releasedKeys.Contains(key);

    /// <summary>The key went down and has not come up since; a host that reports no releases leaves it down.</summary>
    public bool IsHeld(Key key) => _heldKeys.Contains(key);

    /// <summary>The topmost node that stops the pointer at a point of the screen.</summary>
    public Node? HitTest(Vector2 screenPoint)
    {
        Gather(screenPoint);
        if (_candidates.Count == 0)
            return null;

        var front = _candidates[0];
        foreach (var candidate in _candidates)
        {
            if (HitCandidate.FrontFirst(candidate, front) < 0)
                front = candidate;
        }

        return front.Node;
    }

    /// <summary>
    /// All that stops the pointer at a point of the screen, front first, as the drawing has it: the interface before the world, and in
    /// the world the higher layer and order, then the later in the tree. A node on <see cref="CollisionLayers.IgnoreRaycast"/> is left out.
    /// </summary>
    public List<PointerHit> HitsAt(Vector2 screenPoint)
    {
        Gather(screenPoint);
        _candidates.Sort(HitCandidate.FrontFirst);
        var world = _stage.Camera.ScreenToWorld(screenPoint);
        return _candidates.ConvertAll(candidate => new PointerHit(candidate.Node, world));
    }

    public void MovePointer(Vector2 screenPoint)
    {
        if (screenPoint != _reportedPosition)
            QueueMove(_reportedPosition = screenPoint);
    }

    public void PressPointer() => _events.Enqueue(Press);

    public void ReleasePointer() => _events.Enqueue(() => Release(canClick: true));

    /// <summary>Notches of the wheel; away from the player is positive, and over the world it zooms in.</summary>
    public void TurnWheel(float notches) => _events.Enqueue(() =>
    {
        var hit = HitTest(PointerPosition);
        if (hit?.FindAbove<IWheelHandler>() is { } wheel)
            wheel.OnWheel(notches);
        else if (hit?.FindAbove<Canvas>() is null)
            PinchBy(notches * WheelPinchCentimetres);
    });

    public void PressKey(Key key) => _events.Enqueue(() =>
    {
        _pressedKeys.Add(key);
        _heldKeys.Add(key);
        Shown(Focus)?.OnKey(key);
        Log.Guard(KeyPressed, key);
    });

    /// <summary>A key that was held comes up; one that was not held changes nothing.</summary>
    public void ReleaseKey(Key key) => _events.Enqueue(() =>
    {
        if (_heldKeys.Remove(key))
            _releasedKeys.Add(key);
    });

    public void Type(string text) => _events.Enqueue(() => Shown(Focus)?.OnText(text));

    /// <summary>Finds what is under the pointer now. It only changes looks, so a host calls it once a drawn frame, or never.</summary>
    public void RefreshHover()
    {
        var hit = HitTest(PointerPosition);
        ShowsHand = hit?.FindAbove<IClickHandler>()?.ShowsHand == true;
        var hovered = hit?.FindAbove<IHoverHandler>();
        if (hovered == _hovered)
            return;

        Alive(_hovered)?.OnHover(false);
        _hovered = hovered;
        hovered?.OnHover(true);
    }

    internal bool HasEvents => _events.Count > 0;

    /// <summary>Whether this frame dispatched any input.</summary>
    public bool HadEvents { get; private set; }

    internal void Dispatch()
    {
        _pressedKeys.Clear();
        _releasedKeys.Clear();
        HadEvents = _events.Count > 0;
        while (_events.TryDequeue(out var handle))
            Log.Guard(handle);

        if (_isPressed && !_isDragging && !_hasHeld && Shown(_gesture.Hold) is { } hold
            && _stage.Clock.Time - _pressTime >= hold.HoldSeconds - HoldTolerance)
        {
            _hasHeld = true;
            Log.Guard(hold.OnHold, Event());
        }
    }

    private static T? Alive<T>(T? handler)
        where T : class => handler is SceneObject { IsDestroyed: true } ? null : handler;

    private static T? Shown<T>(T? handler)
        where T : class => handler is SceneObject { IsDestroyed: true } or SceneObject { IsActiveInTree: false } ? null : handler;

    private void Gather(Vector2 screenPoint)
    {
        _candidates.Clear();
        _stage.Root.HitTree(new DrawContext(null, _stage.Camera.WorldToScreenMatrix), screenPoint, _candidates);
    }

    private PointerEvent Event(Vector2 delta = default) => new(PointerPosition, _pressPosition, delta)
    {
        Hit = HitTest(PointerPosition) is { } node ? new PointerHit(node, _stage.Camera.ScreenToWorld(PointerPosition)) : null,
    };

    private void QueueMove(Vector2 position) => _events.Enqueue(() => Move(position));

    private void Move(Vector2 position)
    {
        var delta = position - PointerPosition;
        PointerPosition = position;
        if (Shown(_gesture.Drag) is not { } dragged)
            return;

        if (!_isDragging && Vector2.Distance(position, _pressPosition) >= DragThreshold)
        {
            _isDragging = true;
            dragged.OnBeginDrag(Event(delta));
        }

        if (_isDragging)
            dragged.OnDrag(Event(delta));
    }

    private void Press()
    {
        Release(canClick: false);
        (_pressPosition, _pressTime, _isPressed, _hasHeld, TouchCount) = (PointerPosition, _stage.Clock.Time, true, false, 1);
        var hit = HitTest(PointerPosition);
        _gesture = new Gesture(
            hit?.FindAbove<IPressHandler>(),
            hit?.FindAbove<IDragHandler>(),
            hit?.FindAbove<IClickHandler>(),
            hit?.FindAbove<IHoldHandler>());
        _gesture.Press?.OnPointerDown(Event());
    }

    // A handler that has been hidden meanwhile still hears of the end, or it would be held when it is next shown.
    private void Release(bool canClick)
    {
        var (gesture, wasDragging) = (_gesture, _isDragging);
        (_gesture, _isDragging, _isPressed, TouchCount) = (default, false, false, 0);
        var pointer = Event();
        Alive(gesture.Press)?.OnPointerUp(pointer);
        if (canClick && Shown(gesture.Click) is { } clicked && IsClick(gesture, clicked, wasDragging))
            clicked.OnClick(pointer);
        if (wasDragging)
            Alive(gesture.Drag)?.OnEndDrag(pointer);
    }

    private bool IsClick(Gesture gesture, IClickHandler clicked, bool wasDragging)
    {
        var isWhole = clicked.TakesWholeGestures && ReferenceEquals(clicked, gesture.Drag);
        if (wasDragging && !isWhole)
            return false;

        var isOver = HitTest(PointerPosition)?.FindAbove<IClickHandler>() == clicked;
        return isOver || (isWhole && !wasDragging);
    }

    private void PinchBy(float centimetres)
    {
        var (center, touches) = (PointerPosition, TouchCount);
        var scale = Math.Max(0.05f, (WheelPinchSpan + centimetres) / WheelPinchSpan);
        TouchCount = 2;
        Log.Guard(Pinched, new Pinch(PinchPhase.Started, center, 1, 0));
        Log.Guard(Pinched, new Pinch(PinchPhase.Updated, center, scale, centimetres));
        Log.Guard(Pinched, new Pinch(PinchPhase.Ended, center, 1, 0));
        TouchCount = touches;
    }

    /// <summary>The handlers that a press found. They keep it until the release, whatever becomes of the node that was hit.</summary>
    private readonly record struct Gesture(IPressHandler? Press, IDragHandler? Drag, IClickHandler? Click, IHoldHandler? Hold);
}
