using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Floor;

/// <summary>Lays carpet on a bare slot; carpet spreads only in a level that has it as a goal.</summary>
public sealed class CarpetHitHandler(Inventory inventory, TargetData targetData, GoalCollector goals)
{
    public void Handle(Int2 coord)
    {
        var slot = inventory.Slot.GetSlot(coord);
        if (slot.HasCarpet || !targetData.LevelRemainedTargetItems.ContainsKey(TargetItem.Carpet))
            return;

        slot.HasCarpet = true;
        slot.Facade.HitController.CarpetTargetHit();
        goals.Count(TargetItem.Carpet);
    }
}
