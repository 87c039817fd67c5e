using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.ItemStrategies;

/// <summary>An item that wiggles toward its hinted move, or in place.</summary>
public abstract class HintStrategy(ItemFacade item, ItemConfig itemConfig) : IHintStrategy
{
    protected ItemFacade Item => item;

    public abstract void ApplyHint(Int2 keyNode, bool isDirectional, Side direction);

    public virtual void StopHint() => item.EntityAnimationController.Stop();

    protected void WiggleInPlace() => item.EntityAnimationController.Play(itemConfig.HintInPlaceAnimation);

    protected void WiggleToward(Side direction) => item.EntityAnimationController.Play(direction switch
    {
        Side.Right => itemConfig.HintRightAnimation,
        Side.Top => itemConfig.HintTopAnimation,
        Side.Left => itemConfig.HintLeftAnimation,
        Side.Bottom => itemConfig.HintBottomAnimation,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    });
}

/// <summary>The beads of a hint glow, and the one that must move leans its way.</summary>
public sealed class BeadHintStrategy(ItemFacade bead, Inventory inventory, ItemConfig itemConfig) : HintStrategy(bead, itemConfig)
{
    private const string Glow = "hint";

    public override void ApplyHint(Int2 keyNode, bool isDirectional, Side direction)
    {
        Item.EntitySkeletonAnimationController.Play(Glow, loop: true);
        if (inventory.Item.GetItemCoord(Item.ItemDataHolder.Index) == keyNode)
            WiggleToward(direction);
        else
            WiggleInPlace();
    }

    public override void StopHint()
    {
        base.StopHint();

        // A bead that is already bursting must finish that, or it would never leave the board.
        if (Item.Rig.ClipOn() == Glow)
            Item.EntitySkeletonAnimationController.Play(SkeletonAnimationNames.IdleLayer1);
    }
}

/// <summary>An explosive item leans the hinted way, or throbs when it is to be tapped.</summary>
public sealed class ExplosiveItemHintStrategy(ItemFacade item, ItemConfig itemConfig) : HintStrategy(item, itemConfig)
{
    public override void ApplyHint(Int2 keyNode, bool isDirectional, Side direction)
    {
        if (direction == Side.Null)
            WiggleInPlace();
        else
            WiggleToward(direction);
    }
}
