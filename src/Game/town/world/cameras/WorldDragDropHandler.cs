namespace Pebblemoor.Town.World.Cameras;

/// <summary>Lets a thing of the world follow the finger and be dropped onto others like it, which hear of what was dropped.</summary>
/// <remarks>
/// It listens to the <see cref="InputHandler"/> on its node, adding one when there is none. Both the release and the drag's end drop, so
/// a thing that follows the finger is dropped twice at the end of a drag; and since a new handler counts as dragged, the first release
/// on it drops even without a drag.
/// </remarks>
public sealed class WorldDragDropHandler : Component
{
    private InputHandler? _input;
    private bool _isDrag = true;

    public event Action<PointerEvent>? OnDragStart;

    public event Action<PointerEvent>? OnDragging;

    public event Action<PointerEvent>? OnDragEnd;

    /// <summary>Raised with the thing that was dropped onto this one.</summary>
    public event Action<Node>? OnDropEv;

    /// <summary>The thing follows the finger while it is dragged.</summary>
    public bool canMove { get; set; }

    public Collider? InputCollider => _input?.InputCollider;

    /// <summary>Tells this one that a thing was dropped onto it.</summary>
    public void OnDrop(Node dropped) => Log.Guard(OnDropEv, dropped);

    protected override void Awake()
    {
        _input = Node.Get<InputHandler>() ?? Node.Attach(new InputHandler());
        _input.OnDragStart += BeginDrag;
        _input.OnDragging += Drag;
        _input.OnDragEnd += Drop;
        _input.OnPointerUpEv += Drop;
    }

    protected override void OnDestroy()
    {
        (OnDragStart, OnDragging, OnDragEnd, OnDropEv) = (null, null, null, null);
        if (_input is null)
            return;

        _input.OnDragStart -= BeginDrag;
        _input.OnDragging -= Drag;
        _input.OnDragEnd -= Drop;
        _input.OnPointerUpEv -= Drop;
    }

    private void BeginDrag(PointerEvent pointer)
    {
        Log.Guard(OnDragStart, pointer);
        _isDrag = true;
    }

    private void Drag(PointerEvent pointer)
    {
        Log.Guard(OnDragging, pointer);
        if (canMove)
            Node.WorldPosition = Stage.Camera.ScreenToWorld(pointer.Position);
    }

    // The dragged thing steps onto the layer that casts skip while it looks for what lies under it, so that it does not find itself.
    private void Drop(PointerEvent pointer)
    {
        if (!_isDrag && !canMove)
            return;

        _isDrag = false;
        Log.Guard(OnDragEnd, pointer);
        var layer = Node.Layer;
        Node.Layer = CollisionLayers.IgnoreRaycast;
        try
        {
            foreach (var collider in Stage.CollidersAt(Node.WorldPosition))
                collider.Node.Find<WorldDragDropHandler>()?.OnDrop(Node);
        }
        finally
        {
            Node.Layer = layer;
        }
    }
}
