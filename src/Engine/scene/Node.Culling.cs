namespace Pebblemoor.Engine;

public partial class Node
{
    /// <summary>What <see cref="DrawnBounds"/> gives for a node that may draw anywhere: it is never left out as off screen.</summary>
    public static readonly Rect Anywhere = new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    private Action<bool>? _visibilityChanged;

    /// <summary>
    /// Told, at the end of a frame, true when something that the node or its children draw has come onto the screen, and false when all
    /// of it has left, the node has been switched off, or it is destroyed, as when its scene closes.
    /// </summary>
    public event Action<bool>? VisibilityChanged
    {
        add
        {
            _visibilityChanged += value;
            Stage.Visibility.Watch(this);
        }

        remove
        {
            _visibilityChanged -= value;
            if (_visibilityChanged is null)
                Stage.Visibility.Unwatch(this);
        }
    }

    /// <summary>As last told to <see cref="VisibilityChanged"/>; false for a node that nobody asks about.</summary>
    public bool IsVisible { get; internal set; }

    internal bool IsWatched { get; set; }

    /// <summary>The child of a <see cref="CullingGroup"/> that this node belongs to, itself or one above it; null outside any.</summary>
    internal Node? CullEntry { get; private set; }

    /// <summary>What a culling group knows of this node, when it is one of the group's children.</summary>
    internal CullState? Cull { get; set; }

    /// <summary>
    /// Where it draws, in its own space: null for nowhere, <see cref="Anywhere"/> for no bound. A node under a
    /// <see cref="CullingGroup"/> or with <see cref="VisibilityChanged"/> listeners is seen only where this says.
    /// </summary>
    protected virtual Rect? DrawnBounds => Size == Vector2.Zero ? null : Bounds;

    /// <summary>Call it when the node comes to draw elsewhere than its transform and <see cref="DrawnBounds"/> said before.</summary>
    protected internal void InvalidateBounds()
    {
        CullEntry?.MarkCullDirty();
        Stage.Triggers.Moved(this);
    }

    /// <summary>The rectangle around all that the node and its active children draw or collide with, in the space that
    /// <paramref name="toSpace"/> leads to.</summary>
    internal Rect? ExtentIn(in Matrix3x2 toSpace)
    {
        Rect? extent = null;
        if (!IsActive)
            return null;
        if (IsPinnedToScreen)
            return Anywhere;

        if (DrawnBounds is { } drawn)
            extent = Join(extent, drawn, toSpace);
        if (ColliderCount > 0)
        {
            foreach (var component in Components)
            {
                if (component is Collider { IsEnabled: true } collider)
                    extent = Join(extent, collider.LocalBounds, toSpace);
            }
        }

        if (this is CullingGroup group)
            return Union(extent, group.ChildrenExtentIn(toSpace));

        foreach (var child in Children)
        {
            extent = Union(extent, child.ExtentIn(child.LocalMatrix * toSpace));
            if (IsAnywhere(extent))
                break;
        }

        return extent;

        static Rect? Join(Rect? extent, Rect rect, in Matrix3x2 toSpace) =>
            Union(extent, IsAnywhere(rect) ? Anywhere : rect.Transform(toSpace));
    }

    /// <summary>Negative when <paramref name="a"/> comes first in the tree, drawn behind <paramref name="b"/> among equals.</summary>
    internal static int CompareTreeOrder(Node a, Node b)
    {
        if (a == b)
            return 0;

        var (pathA, pathB) = (PathOf(a), PathOf(b));
        var shared = 0;
        while (shared < pathA.Count && shared < pathB.Count && pathA[shared] == pathB[shared])
            shared++;

        if (shared == pathA.Count)
            return -1;
        if (shared == pathB.Count)
            return 1;
        return shared == 0 ? 0 : SiblingRank(pathA[shared]).CompareTo(SiblingRank(pathB[shared]));

        static List<Node> PathOf(Node node)
        {
            var path = new List<Node>();
            for (Node? step = node; step is not null; step = step.Parent)
                path.Add(step);
            path.Reverse();
            return path;
        }

        static long SiblingRank(Node node) => node.Cull?.Rank ?? node.Parent!.Children.IndexOf(node);
    }

    internal void RaiseVisibilityChanged(bool isVisible) => Log.Guard(_visibilityChanged, isVisible);

    internal static bool IsAnywhere(Rect? rect) => rect is { } known && float.IsInfinity(known.Size.X);

    internal void MarkCullDirty()
    {
        if (Cull is { IsDirty: false } cull && Parent is CullingGroup group)
        {
            cull.IsDirty = true;
            group.MarkDirty(this);
        }
    }

    private static Rect? Union(Rect? a, Rect? b) => (a, b) switch
    {
        (null, _) => b,
        (_, null) => a,
        _ => a.Value.Union(b.Value),
    };

    private void SetCullEntry(Node? entry)
    {
        if (CullEntry == entry)
            return;

        CullEntry = entry;
        if (this is CullingGroup)
            return;

        foreach (var child in Children)
            child.SetCullEntry(entry);
    }
}
