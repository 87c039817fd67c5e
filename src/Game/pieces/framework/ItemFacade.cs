using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Framework;

/// <summary>The view of an item. It is pooled, and shows many items of its kind in turn.</summary>
public sealed class ItemFacade : PieceFacade
{
    public ItemFacade(Item design, Inventory inventory, AnimationsConfig animationsConfig)
        : base(design)
    {
        itemSpawner = new ItemSpawner(this, inventory);
        ItemGravityController = new ItemGravityController(this, inventory, animationsConfig);
    }

    public ItemDataHolder ItemDataHolder { get; } = new();

    public ItemSpawner itemSpawner { get; }

    public ItemGravityController ItemGravityController { get; }

    public IHintStrategy HintStrategy => Strategies.Hint;

    public IOnGravityFinishedStrategy OnGravityFinishedStrategy => Strategies.OnGravityFinished;

    /// <summary>While it is set, the item is drawn only within this part of the world.</summary>
    public Rect? VisibleArea { get; internal set; }

    internal override void Remove() => itemSpawner.Dispose();

    protected override DrawContext Style(in DrawContext context) =>
        VisibleArea is { } area ? context with { Clip = context.Clip.Intersect(area.Transform(context.WorldToScreen)) } : context;
}
