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

        context = ForChildren(context);
        foreach (var child in Children)
            child.DrawTree(context);
    }

    internal void HitTree(in DrawContext parent, Vector2 point, ref Node? top, ref Sorting topSorting)
    {
        if (!IsActive || IgnoresPointer || (!BlocksPointer && Children.Count == 0))
            return;

        var context = Enter(parent);
        if (BlocksPointer && (top is null || context.Sorting.Rank >= topSorting.Rank) && context.Covers(Bounds, point))
            (top, topSorting) = (this, context.Sorting);

        context = ForChildren(context);
        foreach (var child in Children)
            child.HitTree(context, point, ref top, ref topSorting);
    }

    /// <summary>Draws the node itself, in its own space, behind its children. Never called without a window.</summary>
    protected virtual void Draw(in DrawContext context)
    {
    }

    /// <summary>Changes how the node and its children are drawn, but not where they are for the pointer or the game.</summary>
    protected virtual DrawContext Style(in DrawContext context) => context;

    private DrawContext Enter(in DrawContext parent) => parent with
    {
        Transform = IsPinnedToScreen ? LocalMatrix : LocalMatrix * parent.Transform,
        Tint = parent.Tint * Tint,
        Sorting = Sorting ?? parent.Sorting,
    };

    private DrawContext ForChildren(in DrawContext context) => ClipsChildren ? context.ClippedTo(Bounds) : context;
}
