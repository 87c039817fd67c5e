/*
 * Counts a cookie layer on every hit, the last included, and leaves to LayeredItemHitHandler the
 * choice between wearing the cookie down and collecting it.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Items;

/// <summary>Takes a bite out of a cookie.</summary>
public sealed class CookieHitHandler(Inventory inventory, GoalCollector goals) : LayeredItemHitHandler(TargetItem.Cookie, inventory, goals)
{
    public override void Handle(Int2 coord)
    {
        Goals.CountLayer(totals => totals.RegionIndexToAllCookiesLayers);
        base.Handle(coord);
    }
}
