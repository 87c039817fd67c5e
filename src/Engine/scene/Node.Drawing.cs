namespace Pebblemoor.Engine;

public partial class Node
{
    /// <summary>Multiplies the colours of this node and of all under it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The opacity of this node and of all under it.</summary>
    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }

    /// <summary>Its place in the one order of drawing and pointer hits; null takes the parent's. Equals go by tree order.</summary>
    public Sorting? Sorting { get; set; }

    /// <summary>The sorting that holds for this node: its own, or the nearest above it.</summary>
    public Sorting EffectiveSorting => Sorting ?? Parent?.EffectiveSorting ?? Engine.Sorting.Default;

    /// <summary>Nothing under it is drawn or hit outside its rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The pointer stops at its rectangle, seen or not; events go to the nearest handler on it or above it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The pointer passes through this node and all under it.</summary>
    public bool IgnoresPointer { get; set; }

    internal void DrawTree(in DrawContext parent)
    {
        if (!IsActive || Tint.A <= 0)
            return;

        var context = Style(Enter(parent));
        Draw(context);
        if (Children.Count == 0)
            return;

        DrawChildren(ForChildren(context));
    }

    /// <summary>Adds what stops the pointer at a point of the screen, this node and those under it, in tree order.</summary>
    internal void HitTree(in DrawContext parent, Vector2 point, List<HitCandidate> hits)
    {
        if (!IsActive || IgnoresPointer || this is Canvas { RaycastsPointer: false }
            || (!BlocksPointer && ColliderCount == 0 && Children.Count == 0))
            return;

        var context = Enter(parent);
        if (Layer != CollisionLayers.IgnoreRaycast && IsHitAt(context, point))
            hits.Add(new HitCandidate(this, context.Sorting.Rank, hits.Count));

        if (Children.Count > 0)
            HitChildren(ForChildren(context), point, hits);
    }

    private protected virtual void DrawChildren(in DrawContext context)
    {
        foreach (var child in Children)
            child.DrawTree(context);
    }

    private protected virtual void HitChildren(in DrawContext context, Vector2 point, List<HitCandidate> hits)
    {
        foreach (var child in Children)
            child.HitTree(context, point, hits);
    }

    /// <summary>Draws the node itself, in its own space, behind its children. Never called without a window.</summary>
    protected virtual void Draw(in DrawContext context)
    {
    }

    /// <summary>Changes how the node and its children are drawn, but not where they are for the pointer or the game.</summary>
    protected virtual DrawContext Style(in DrawContext context) => context;

    private bool IsHitAt(in DrawContext context, Vector2 point)
    {
        if (BlocksPointer && context.Covers(Bounds, point))
            return true;
        if (ColliderCount == 0 || !context.Clip.Contains(point) || !Matrix3x2.Invert(context.Transform, out var inverse))
            return false;

        var local = Vector2.Transform(point, inverse);
        foreach (var component in Components)
        {
            if (component is Collider { IsEnabled: true } collider && collider.Contains(local))
                return true;
        }

        return false;
    }

    private DrawContext Enter(in DrawContext parent) => parent with
    {
        Transform = IsPinnedToScreen ? LocalMatrix : LocalMatrix * parent.Transform,
        Tint = parent.Tint * Tint,
        Sorting = Sorting ?? parent.Sorting,
    };

    private DrawContext ForChildren(in DrawContext context) => ClipsChildren ? context.ClippedTo(Bounds) : context;
}
