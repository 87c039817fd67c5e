namespace Pebblemoor.Engine;

/// <summary>
/// A node whose children are found by where they are: only those in view are drawn, and only those under the pointer are hit, so that a
/// town of thousands costs a frame what the few on the screen cost.
/// </summary>
/// <remarks>
/// Each child is filed by the rectangle around all that it and its children draw or collide with (their drawn bounds and their
/// colliders). That rectangle is found again only after something in it has moved, turned, changed size, come, gone or been switched
/// on or off. The children in view are drawn and hit in their order, as under any node. Leave the group's own size and pivot alone:
/// they move every child.
/// </remarks>
public class CullingGroup(float cellSize = 4) : Node
{
    // A child that spans more cells than this is looked at by every search instead.
    private const int MostCellsOfAChild = 64;

    private readonly Dictionary<(int X, int Y), List<Node>> _cells = [];
    private readonly List<Node> _wide = [];
    private readonly List<Node> _dirty = [];
    private readonly List<Node> _found = [];

    // The lists of cells that were left empty: walkers cross cells at every step, and lists made anew for them were most of the
    // garbage on a map at rest.
    private readonly Stack<List<Node>> _spareCells = [];
    private bool _isSearching;
    private long _nextRank;
    private int _stamp;
    private int _seenStamp;
    private (Vector2 Size, Vector2 Pivot) _layout;

    /// <summary>The side of the squares, in this node's units, by which children are filed.</summary>
    public float CellSize => cellSize;

    /// <summary>The active children whose rectangles meet <paramref name="area"/>, given in this node's space, in their order.</summary>
    public List<Node> FindIn(Rect area)
    {
        var found = new List<Node>();
        Search(area, found);
        return found;
    }

    internal void Enter(Node child)
    {
        child.Cull = new CullState(_nextRank++);
        child.MarkCullDirty();
    }

    internal void Leave(Node child)
    {
        if (child.Cull is not { } cull)
            return;

        Unfile(child, cull);
        child.Cull = null;
    }

    internal void MarkDirty(Node child)
    {
        _dirty.Add(child);
        InvalidateBounds();
    }

    internal void Renumber()
    {
        for (var i = 0; i < Children.Count; i++)
            Children[i].Cull!.Rank = i;
        _nextRank = Children.Count;
    }

    /// <summary>The rectangle around all children, in the space that <paramref name="toSpace"/> leads to.</summary>
    internal Rect? ChildrenExtentIn(in Matrix3x2 toSpace)
    {
        Refresh();
        Rect? extent = null;
        foreach (var child in Children)
        {
            if (child.Cull?.Bounds is not { } bounds)
                continue;
            if (IsAnywhere(bounds))
                return Anywhere;

            var moved = bounds.Transform(toSpace);
            extent = extent is { } known ? known.Union(moved) : moved;
        }

        return extent;
    }

    /// <summary>Marks the children on the screen, once a check, for whoever asks whether a node under them is seen.</summary>
    internal void MarkSeen(int stamp, in Matrix3x2 worldToScreen)
    {
        if (_seenStamp == stamp)
            return;

        _seenStamp = stamp;
        if (!IsActiveInTree || !Matrix3x2.Invert(WorldMatrix * worldToScreen, out var inverse))
            return;

        var found = Rent();
        Search(Screen.Bounds.Transform(inverse), found);
        foreach (var child in found)
            child.Cull!.SeenStamp = stamp;
        Return(found);
    }

    private protected override void DrawChildren(in DrawContext context)
    {
        if (!Matrix3x2.Invert(context.Transform, out var inverse))
            return;

        var found = Rent();
        Search(context.Clip.Transform(inverse), found);
        foreach (var child in found)
            child.DrawTree(context);
        Return(found);
    }

    private protected override void HitChildren(in DrawContext context, Vector2 point, List<HitCandidate> hits)
    {
        if (!Matrix3x2.Invert(context.Transform, out var inverse))
            return;

        var local = Vector2.Transform(point, inverse);
        var found = Rent();
        Search(new Rect(local, local), found);
        foreach (var child in found)
            child.HitTree(context, point, hits);
        Return(found);
    }

    private void Search(Rect area, List<Node> found)
    {
        Refresh();

        // When the area covers much of the group, the children in their order are found faster than the cells can be sorted.
        var (low, high) = (CellOf(area.Min), CellOf(area.Max));
        if ((long)(high.X - low.X + 1) * (high.Y - low.Y + 1) * 2 > _cells.Count)
        {
            foreach (var child in Children)
            {
                if (child.Cull?.Bounds is { } bounds && bounds.Touches(area) && child.IsActive)
                    found.Add(child);
            }

            return;
        }

        _stamp++;
        foreach (var child in _wide)
        {
            if (child.Cull!.Bounds!.Value.Touches(area) && child.IsActive)
                found.Add(child);
        }

        for (var x = low.X; x <= high.X; x++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                if (_cells.TryGetValue((x, y), out var children))
                    Collect(children, area, found);
            }
        }

        found.Sort(static (a, b) => a.Cull!.Rank.CompareTo(b.Cull!.Rank));
    }

    private void Collect(List<Node> children, Rect area, List<Node> found)
    {
        foreach (var child in children)
        {
            var cull = child.Cull!;
            if (cull.Stamp == _stamp)
                continue;

            cull.Stamp = _stamp;
            if (cull.Bounds!.Value.Touches(area) && child.IsActive)
                found.Add(child);
        }
    }

    private void Refresh()
    {
        if (_layout != (Size, Pivot))
        {
            _layout = (Size, Pivot);
            foreach (var child in Children)
                child.MarkCullDirty();
        }

        foreach (var child in _dirty)
        {
            if (child.Parent != this || child.Cull is not { IsDirty: true } cull)
                continue;

            cull.IsDirty = false;
            Unfile(child, cull);
            cull.Bounds = child.ExtentIn(child.LocalMatrix);
            File(child, cull);
        }

        _dirty.Clear();
    }

    private void File(Node child, CullState cull)
    {
        if (cull.Bounds is not { } bounds)
            return;

        var (low, high) = IsAnywhere(bounds) ? default : (CellOf(bounds.Min), CellOf(bounds.Max));
        if (IsAnywhere(bounds) || (long)(high.X - low.X + 1) * (high.Y - low.Y + 1) > MostCellsOfAChild)
        {
            _wide.Add(child);
            cull.IsWide = true;
            return;
        }

        cull.Cells = (low, high);
        for (var x = low.X; x <= high.X; x++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                if (!_cells.TryGetValue((x, y), out var children))
                    _cells[(x, y)] = children = _spareCells.TryPop(out var spare) ? spare : [];
                children.Add(child);
            }
        }
    }

    private void Unfile(Node child, CullState cull)
    {
        if (cull.IsWide)
            _wide.Remove(child);

        if (cull.Cells is var (low, high))
        {
            for (var x = low.X; x <= high.X; x++)
            {
                for (var y = low.Y; y <= high.Y; y++)
                {
                    var children = _cells[(x, y)];
                    children.Remove(child);
                    if (children.Count == 0 && _cells.Remove((x, y)))
                        _spareCells.Push(children);
                }
            }
        }

        (cull.IsWide, cull.Cells) = (false, null);
    }

    private (int X, int Y) CellOf(Vector2 point) => (Floor(point.X / cellSize), Floor(point.Y / cellSize));

    private static int Floor(float value) => (int)Math.Clamp(MathF.Floor(value), -1e9f, 1e9f);

    // A child drawn from inside a search, a group within a group, must not have its list taken from under it.
    private List<Node> Rent()
    {
        if (_isSearching)
            return [];

        _isSearching = true;
        return _found;
    }

    private void Return(List<Node> found)
    {
        if (found != _found)
            return;

        found.Clear();
        _isSearching = false;
    }
}

/// <summary>What a <see cref="CullingGroup"/> knows of one of its children.</summary>
internal sealed class CullState(long rank)
{
    public long Rank { get; set; } = rank;

    /// <summary>In the group's space; null while the child draws nothing.</summary>
    public Rect? Bounds { get; set; }

    public bool IsDirty { get; set; }

    public bool IsWide { get; set; }

    public ((int X, int Y) Low, (int X, int Y) High)? Cells { get; set; }

    /// <summary>The last search that looked at the child, so that one filed in several cells is found once.</summary>
    public int Stamp { get; set; }

    /// <summary>The last visibility check that found it in view.</summary>
    public int SeenStamp { get; set; }
}
