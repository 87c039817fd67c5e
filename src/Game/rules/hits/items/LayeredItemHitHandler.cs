/*
 * Gives layered items their shared hit: each call takes off one layer or, at layer 1, collects the
 * item and removes its data.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Items;

/// <summary>Takes a layer off an item, and collects it with its last.</summary>
public abstract class LayeredItemHitHandler(TargetItem goal, Inventory inventory, GoalCollector goals)
{
    protected GoalCollector Goals => goals;

    public virtual void Handle(Int2 coord)
    {
        var item = inventory.Item.GetItem(coord);
        if (item.Layer > 1)
        {
            // From 2 the layer falls to 1 and the view is told 1; the next hit collects.
            item.Facade.LayerStrategy.ChangeLayer(--item.Layer, isInitial: false);
            return;
        }

        goals.CollectInPlace(goal, item.Facade.HitStrategy, item.Facade.TargetHitStrategy);
        inventory.Item.RemoveItemData(item.Index);
    }
}
