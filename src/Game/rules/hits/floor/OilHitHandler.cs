using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Floor;

/// <summary>Cleans the oil off a slot, which keeps all oil from spreading after this move.</summary>
public sealed class OilHitHandler(Inventory inventory, GamePlayData gamePlayData, GoalCollector goals)
{
    public void Handle(Int2 coord)
    {
        goals.Count(TargetItem.Oil);
        var slot = inventory.Slot.GetSlot(coord);
        slot.HasOil = false;
        slot.Facade.HitController.HitOil();
        gamePlayData.HasAnyOilHit = true;
    }
}
