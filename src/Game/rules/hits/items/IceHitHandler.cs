using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Items;

/// <summary>Takes a layer off the ice on an item, and frees the item with the last.</summary>
public sealed class IceHitHandler(Inventory inventory, GoalCollector goals)
{
    public void Handle(Int2 coord)
    {
        var ice = inventory.Item.GetItemAddOn(coord);
        goals.CountLayer(totals => totals.RegionIndexToAllIcesLayers);
        if (ice.Layer > 1)
        {
            ice.Facade.LayerStrategy.ChangeLayer(--ice.Layer, isInitial: false);
            return;
        }

        goals.CollectInPlace(TargetItem.Ice, ice.Facade.HitStrategy, ice.Facade.TargetHitStrategy);
        inventory.Item.RemoveItemAddOnData(ice.Index);
    }
}
