namespace Pebblemoor.CoreGame.Rules;

/// <summary>Cracks a pistachio.</summary>
public sealed class PistachioHitHandler(Inventory inventory, GoalCollector goals)
    : LayeredItemHitHandler(TargetItem.Pistachio, inventory, goals);
