/*
 * Builds the view of an ice add-on, the one kind it accepts, and refuses others before a view is
 * made.
 */
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.ItemStrategies;

namespace Pebblemoor.Pieces.Framework;

/// <summary>Builds an add-on view with the strategies of its kind.</summary>
public static class ItemAddOnInstaller
{
    public static ItemAddOnFacade Build(ItemAddOn design)
    {
        if (design.ItemAddOnType != ItemAddOnType.Ice)
            throw new ArgumentOutOfRangeException(nameof(design), design.ItemAddOnType, null);

        var ice = new ItemAddOnFacade(design);
        // Each strategy takes the finished view, so they are set after it is built, and before
        // ItemAddOnSpawner.Factory calls Appear, which already uses them.
        ice.Strategies = new()
        {
            Hit = new IceHitStrategy(ice),
            TargetHit = new IceTargetHitStrategy(ice),
            Layer = new IceLayerStrategy(ice),
        };
        return ice;
    }
}
