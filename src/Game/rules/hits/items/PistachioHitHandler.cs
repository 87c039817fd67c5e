using Pebblemoor.Board.Kinds;
using Pebblemoor.Board.Model;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Items;

/// <summary>Cracks a pistachio.</summary>
public sealed class PistachioHitHandler(Inventory inventory, GoalCollector goals)
    : LayeredItemHitHandler(TargetItem.Pistachio, inventory, goals);
