/*
 * Takes a bead off its cell in a single hit, whatever the hit: GoalCollector gets the goal of its
 * colour and both its strategies, then the inventory drops its data.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Items;

/// <summary>Bursts a bead, or sends it to its colour's goal.</summary>
public sealed class BeadHitHandler(Inventory inventory, GoalCollector goals)
{
    public void Handle(Int2 coord)
    {
        var bead = inventory.Item.GetItem(coord);
        var goal = TargetHelper.GetTargetItemFromBeadColor(bead.Item.BeadColor);
        goals.CollectInFlight(goal, bead.Facade.HitStrategy, bead.Facade.TargetHitStrategy);
        inventory.Item.RemoveItemData(bead.Index);
    }
}
