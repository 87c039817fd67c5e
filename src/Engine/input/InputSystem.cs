namespace Pebblemoor.Engine;

/// <summary>Takes the host's mouse and keys at any time, and hands them out in order at the next frame.</summary>
public sealed class InputSystem
{
    /// <summary>Design pixels that a press must travel to become a drag.</summary>
    public const float DragThreshold = 14;

    private readonly Stage _stage;
    private readonly Queue<Action> _events = new();
    private readonly HashSet<Key> _pressedKeys = [];
    private Vector2 _reportedPosition = new(float.MaxValue);
    private Vector2 _pressPosition;
    private Gesture _gesture;
    private bool _isDragging;
    private IHoverHandler? _hovered;

    internal InputSystem(Stage stage) => _stage = stage;

    public Vector2 PointerPosition { get; private set; } = new(float.MaxValue);

    /// <summary>The pointer is over something that can be clicked, as of the last <see cref="RefreshHover"/>.</summary>
    public bool ShowsHand { get; private set; }

    public ITypingHandler? Focus { get; set; }

    /// <summary>The key went down in this frame.</summary>
    public bool WasPressed(Key key) => _pressedKeys.Contains(key);

    /// <summary>The topmost node that stops the pointer at a point of the screen.</summary>
    public Node? HitTest(Vector2 screenPoint)
    {
        Node? top = null;
        Sorting sorting = default;
        _stage.Root.HitTree(new DrawContext(null, _stage.Camera.WorldToScreenMatrix), screenPoint, ref top, ref sorting);
        return top;
    }

    public void MovePointer(Vector2 screenPoint)
    {
        if (screenPoint != _reportedPosition)
            QueueMove(_reportedPosition = screenPoint);
    }

    public void PressPointer() => _events.Enqueue(Press);

    public void ReleasePointer() => _events.Enqueue(() => Release(canClick: true));

    public void TurnWheel(float notches) => _events.Enqueue(() => HitTest(PointerPosition)?.FindAbove<IWheelHandler>()?.OnWheel(notches));

    public void PressKey(Key key) => _events.Enqueue(() =>
    {
        _pressedKeys.Add(key);
        Shown(Focus)?.OnKey(key);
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
        HadEvents = _events.Count > 0;
        while (_events.TryDequeue(out var handle))
            Log.Guard(handle);
    }

    private static T? Alive<T>(T? handler)
        where T : class => handler is SceneObject { IsDestroyed: true } ? null : handler;

    private static T? Shown<T>(T? handler)
        where T : class => handler is SceneObject { IsDestroyed: true } or SceneObject { IsActiveInTree: false } ? null : handler;

    private PointerEvent Event(Vector2 delta = default) => new(PointerPosition, _pressPosition, delta);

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
        _pressPosition = PointerPosition;
        var hit = HitTest(PointerPosition);
        _gesture = new Gesture(hit?.FindAbove<IPressHandler>(), hit?.FindAbove<IDragHandler>(), hit?.FindAbove<IClickHandler>());
        _gesture.Press?.OnPointerDown(Event());
    }

    // A handler that has been hidden meanwhile still hears of the end, or it would be held when it is next shown.
    private void Release(bool canClick)
    {
        var (gesture, wasDragging) = (_gesture, _isDragging);
        (_gesture, _isDragging) = (default, false);
        Alive(gesture.Press)?.OnPointerUp(Event());
        if (wasDragging)
            Alive(gesture.Drag)?.OnEndDrag(Event());
        else if (canClick && gesture.Click is { } clicked && HitTest(PointerPosition)?.FindAbove<IClickHandler>() == clicked)
            clicked.OnClick(Event());
    }

    /// <summary>The handlers that a press found. They keep it until the release, whatever becomes of the node that was hit.</summary>
    private readonly record struct Gesture(IPressHandler? Press, IDragHandler? Drag, IClickHandler? Click);
}
