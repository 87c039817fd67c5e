using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Pooling;

namespace Pebblemoor.Town.World.Grid;

/// <summary>Puts a town object and the objects below it in isometric drawing order from its grid position.</summary>
/// <remarks>
/// Objects further up the screen (a larger x + y) get lower orders and draw behind those below them. The engine draws by order alone,
/// so the depth that depth layering gives is only kept in <see cref="ZSortOrder"/>, for the objects that take theirs from another.
/// </remarks>
public class IsoObject : Component
{
    /// <summary>The scale of positions in the drawing order.</summary>
    public const double Resolution = 100.0;

    /// <summary>The depth of a building held for moving, in front of everything else.</summary>
    public const int HeldDepth = -48000;

    private readonly List<Sprite> _renderers = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<SkeletonController> _anims = [];
    private List<IsoObject> _isoChildes = [];
    private double _lastDegree;
    private Node? _parent;
    private Vector2? _orderedAt;

    /// <summary>Added to every degree that the object is given.</summary>
    public double AdditionalDegree { get; set; }

    /// <summary>Whether the sort components below the object are ordered with it.</summary>
    public bool ChangedIsoObjectsInChildren { get; set; } = true;

    /// <summary>Off, the order changes only when the position is given; on, it follows the world position every frame.</summary>
    public bool DynamicLayering
    {
        get;
        set
        {
            field = value;
            IsUpdating = value;
        }
    } = true;

    /// <summary>The grid position in cells, fractional while the object moves.</summary>
    public Vector2 position { get; private set; }

    /// <summary>The drawing order computed last.</summary>
    public int SortOrder { get; private set; } = -1;

    /// <summary>The depth given with depth layering; seated characters take theirs from their building.</summary>
    public int ZSortOrder { get; private set; }

    /// <summary>Sprites that draw one order above the rest of the object.</summary>
    public List<Sprite> exceptions { get; } = [];

    /// <summary>The footprint that the drawing order counts from.</summary>
    public Point2INT Size { get; set; }

    /// <summary>The building on the same object, if any.</summary>
    public Building? building { get; set; }

    /// <summary>The degree that the drawing order uses: the one given last, with <see cref="AdditionalDegree"/>.</summary>
    public double Degree => _lastDegree;

    public IReadOnlyList<IsoObject> Children => _isoChildes;

    /// <summary>Sets the grid position and the degree, and orders the object and its children.</summary>
    public void ChangePosition(Vector2 position, double degree)
    {
        this.position = position;
        _lastDegree = AdditionalDegree + degree;
        UpdateSortOrder(position);
    }

    public void ChangePosition(Point2INT cell, double degree) => ChangePosition(new Vector2(cell.x, cell.y), degree);

    /// <summary>Computes the order at the position and, with depth layering, the depth; then orders the views and the children.</summary>
    public void UpdateSortOrder(Vector2 p)
    {
        var grid = WorldSpecifications.Instance;
        SortOrder = SortOrderAt(p, Size, _lastDegree, grid.gridWidth, grid.gridHeight);
        if (LayerManager.Instance is { ZLayering: true })
            ZSortOrder = building?.MoveComponent is { IsUnitStanded: true } ? HeldDepth : -SortOrder;
        UpdateViews(p);
    }

    /// <summary>The drawing order of a footprint at a grid position in a grid of the given size.</summary>
    /// <remarks>A degree from 1 to 8 counts one less, so the 3.5 of buildings gives them 2.5 above the bare order.</remarks>
    public static int SortOrderAt(Vector2 p, Point2INT size, double degree, int gridWidth, int gridHeight)
    {
        var d = degree is >= 1 and <= 8 ? degree - 1 : degree;
        return (int)(d + (Resolution * ((gridWidth + gridHeight) - (p.X + p.Y + (size.x / 2.0) + (size.y / 2.0)))));
    }

    /// <summary>Gives the views the order and puts every child at the same position, each with its own degree over 3.5.</summary>
    public void UpdateViews(Vector2 p)
    {
        foreach (var renderer in _renderers)
            renderer.Sorting = WithOrder(renderer.Sorting, SortOrder);
        foreach (var canvas in _canvases)
            canvas.Sorting = WithOrder(canvas.Sorting, SortOrder);
        foreach (var exception in exceptions)
            exception.Sorting = WithOrder(exception.Sorting, SortOrder + 1);
        foreach (var anim in _anims)
            anim.ChangeSortingOrder(SortOrder);
        foreach (var child in _isoChildes)
        {
            child.position = p;
            child._lastDegree = child.AdditionalDegree + 3.5;
            child.UpdateSortOrder(p);
        }
    }

    /// <summary>Gathers the active views below the object again and gives the children its size; with the flag, orders them now.</summary>
    public void UpdateViewElements(bool update)
    {
        _renderers.Clear();
        _canvases.Clear();
        _anims.Clear();
        Gather(Node, isRoot: true);
        if (ChangedIsoObjectsInChildren)
            _isoChildes = [.. Node.FindAll<IsoObject>().Where(iso => iso != this)];
        foreach (var child in _isoChildes)
            child.Size = Size;
        if (update)
            UpdateViews(position);
    }

    protected override void Awake()
    {
        _parent = Node.Parent;
        building = Node.Get<Building>();
        UpdateViewElements(false);
    }

    // Only an object that follows its world position, and has gone somewhere since it was last ordered, has anything to order.
    protected override double SecondsUntilUpdate => HasMoved ? 0 : double.PositiveInfinity;

    private bool HasMoved => DynamicLayering && Node.WorldPosition != _orderedAt;

    protected override void Update() => Follow();

    /// <summary>With depth layering on, orders the object at its world position now, if it has moved since it was last ordered.</summary>
    /// <remarks>For a mover that steps in its own update, so that the frame in which it moves orders it, not the one after.</remarks>
    public void Follow()
    {
        if (!HasMoved || IsoWorldManager.Instance is not { } iso)
            return;
        var at = Node.WorldPosition;
        _orderedAt = at;
        position = iso.CartToIso(at);
        UpdateSortOrder(position);
    }

    /// <summary>The node whose place the depth belongs to: the parent at creation, or the object itself.</summary>
    public Node DepthHolder => _parent is { IsDestroyed: false } parent && Node.Parent == parent ? parent : Node;

    private static Sorting WithOrder(Sorting? sorting, int order) => new(sorting?.Layer ?? SortingLayer.World, order);

    private void Gather(Node node, bool isRoot)
    {
        if (!node.IsActive)
            return;
        if (node is Sprite sprite && !exceptions.Contains(sprite))
            _renderers.Add(sprite);
        if (node is Canvas canvas)
            _canvases.Add(canvas);
        if (node.Get<SkeletonController>() is { } anim)
            _anims.Add(anim);
        if (!isRoot && !ChangedIsoObjectsInChildren && node.Get<IsoObject>() is not null)
            return;
        foreach (var child in node.Children)
            Gather(child, isRoot: false);
    }
}
