using Pebblemoor.Board.Config;
using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Pieces.ItemStrategies;

/// <summary>A bead that is no goal bursts.</summary>
public sealed class BeadHitStrategy(ItemFacade bead, ItemConfig itemConfig) : BreakStrategy(bead, itemConfig.ExplosionAnimation);

/// <summary>A bead that is a goal flies to the icon of its colour.</summary>
public sealed class BeadTargetHitStrategy(ItemFacade bead, Inventory inventory, GoalFlight goalFlight) : ITargetHitStrategy
{
    public void TargetHit(Action? callback = null)
    {
        var color = inventory.Item.GetItem(bead.ItemDataHolder.Index).Item.BeadColor;
        goalFlight.Collect(bead, goalFlight.IconOf(TargetHelper.GetTargetItemFromBeadColor(color)), callback);
    }
}

/// <summary>A bead looks the same at any layer.</summary>
public sealed class BeadLayerStrategy(ItemFacade bead) : ILayerStrategy
{
    public void ChangeLayer(int layer, bool isInitial) => bead.EntitySkeletonAnimationController.Play(SkeletonAnimationNames.IdleLayer1);
}
