using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Items;

/// <summary>Cracks a pistachio.</summary>
public sealed class PistachioHitHandler(Inventory inventory, GoalCollector goals)
    : LayeredItemHitHandler(TargetItem.Pistachio, inventory, goals);
