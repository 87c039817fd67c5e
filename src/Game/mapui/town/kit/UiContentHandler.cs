using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.MapUI.Town.Kit;

/// <summary>A grid that hands out running ids for the items put into it, and grows and shrinks with them by whole rows or columns.
/// </summary>
/// <remarks>
/// Its cells are laid out from the top right, the first item rightmost. Ids count from 0 again once the grid has been empty; the grid
/// counts its children, which a removed item stays among until the end of its frame.
/// </remarks>
public sealed class UiContentHandler : Node, IPaddedLayout
{
    private readonly Dictionary<int, Node> _items = [];
    private int _count;
    private float _increaseAmount;
    private bool _isLayingOut;

    public UiContentHandler(Vector2 cellSize, Vector2 spacing, Insets padding = default, Vector2? size = null)
        : base("Content")
    {
        CellSize = cellSize;
        Spacing = spacing;
        Padding = padding;
        Size = size ?? Vector2.Zero;
    }

    /// <summary>The grid's size follows its items.</summary>
    public bool ModifyContinerSize { get; init; } = true;

    /// <summary>Items in one row of a grid that grows in height, or in one column of one that grows in width; at least 1.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Less than 1.</exception>
    public int IncreasePer
    {
        get;
        init => field = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(IncreasePer), value, "At least 1.");
    } = 1;

    public WidthOrHeight IncreaseWhat { get; init; } = WidthOrHeight.Width;

    public Vector2 CellSize { get; }

    public Vector2 Spacing { get; }

    public Insets Padding
    {
        get;
        set
        {
            field = value;
            LayOut();
        }
    }

    /// <summary>The grid places its children; off, they stay where they are.</summary>
    public bool IsLayoutEnabled
    {
        get;
        set
        {
            field = value;
            LayOut();
        }
    } = true;

    public int ItemNum => Children.Count;

    public enum WidthOrHeight
    {
        Width,
        Height,
    }

    /// <summary>Puts the item into the grid, at a place among the children unless that is -1, and returns its id.</summary>
    public int AddItem(Node item, int siblingIdx = -1)
    {
        if (Children.Count == 0)
            ResetSize();
        if (ModifyContinerSize && Children.Count % IncreasePer == 0)
            IncreaseSize();

        Add(item);
        item.Scale = Vector2.One;
        if (siblingIdx != -1)
            item.SetSiblingIndex(siblingIdx);
        _items[_count] = item;
        return _count++;
    }

    public void RemoveItem(int id)
    {
        if (!_items.TryGetValue(id, out var item))
            return;

        if (ModifyContinerSize && (Children.Count - 1) % IncreasePer == 0)
            DecreaseSize();
        if (item.Parent == this)
            item.Destroy();
        _items.Remove(id);
    }

    /// <summary>Destroys every child, at the end of the frame, and shrinks to the padding.</summary>
    public void Clear()
    {
        foreach (var item in _items.Values.Where(item => item.Parent == this))
            item.Destroy();
        for (var i = Children.Count - 1; i >= 0; i--)
            Children[i].Destroy();
        ResetSize();
    }

    /// <summary>Forgets the ids and, when the size follows the items, shrinks the growing side to the padding.</summary>
    public void ResetSize()
    {
        _items.Clear();
        _count = 0;
        if (!ModifyContinerSize)
            return;

        Anchor = Anchors.Center;
        Size = IncreaseWhat == WidthOrHeight.Height
            ? Size with { Y = Padding.Top + Padding.Bottom }
            : Size with { X = Padding.Left + Padding.Right };
        _increaseAmount = IncreaseWhat == WidthOrHeight.Height ? CellSize.Y + Spacing.Y : CellSize.X + Spacing.X;
    }

    public void IncreaseSize() => Grow(_increaseAmount);

    public void DecreaseSize() => Grow(-_increaseAmount);

    public Node? GetItem(int id) => _items.GetValueOrDefault(id);

    public Node? GetItemAt(int index) => index >= 0 && index < Children.Count ? Children[index] : null;

    public List<Node> GetAllItems() => [.. Children];

    public void Active()
    {
        IsLayoutEnabled = true;
        ResetSize();
    }

    public void Deactive()
    {
        Clear();
        IsLayoutEnabled = false;
    }

    protected override void Awake() => ResetSize();

    protected override void OnChildrenChanged() => LayOut();

    protected override void OnResized() => LayOut();

    private void Grow(float amount) =>
        Size = IncreaseWhat == WidthOrHeight.Height ? Size with { Y = Size.Y + amount } : Size with { X = Size.X + amount };

    private void LayOut()
    {
        if (!IsLayoutEnabled || _isLayingOut)
            return;

        _isLayingOut = true;
        var step = CellSize + Spacing;
        var topRight = Size / 2 - new Vector2(Padding.Right, Padding.Top) - CellSize / 2;
        for (var i = 0; i < Children.Count; i++)
        {
            var (across, along) = (i % IncreasePer, i / IncreasePer);
            var (column, row) = IncreaseWhat == WidthOrHeight.Height ? (across, along) : (along, across);
            var child = Children[i];
            child.Anchor = child.Pivot = Anchors.Center;
            child.Size = CellSize;
            child.Position = topRight - new Vector2(column * step.X, row * step.Y);
        }

        _isLayingOut = false;
    }
}
