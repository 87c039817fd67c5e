/*
 * Holds what the two hammers share. Operate calls Swing at once and passes it a callback; when the
 * blow lands, the callback runs Strike and moves the level to the Hit state. Strike leaves its
 * results in GamePlayData, through TryFire for explosives and Hit for plain cells.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Detection;

namespace Pebblemoor.Pieces.Boosters.Hits;

/// <summary>Swings a hammer at the tapped cell, and at the blow starts the hits.</summary>
public abstract class StrikeSystem(
    CoreGameStateManager levelStates,
    InteractionData interactionData,
    GamePlayData gamePlayData,
    Inventory inventory) : ISystem
{
    protected Inventory Inventory => inventory;

    public void Operate(Action? callback = null)
    {
        // A slot must have been tapped by now. Its coordinate is kept for the callback, so a later
        // tap can't move the blow.
        var tapped = interactionData.TappedSlot!.Coord;
        Swing(tapped, () =>
        {
            Strike(tapped);
            // The state changes last, so that the hits are already queued when it begins.
            levelStates.ChangeState(GameState.Hit);
        });
    }

    protected abstract void Swing(Int2 tapped, Action onHit);

    protected abstract void Strike(Int2 tapped);

    /// <summary>Queues the cell's explosive item, if it has one that nothing holds.</summary>
    protected bool TryFire(Int2 coord)
    {
        // An obstacle on the cell, or an add-on that blocks hits to its parent, keeps the
        // explosive from firing; the caller may then strike the cell instead.
        if (inventory.Item.FindItem(coord) is not { Item: { ItemType: ItemType.ExplosiveItem } item }
            || inventory.StaticItem.CoordToStaticItem.ContainsKey(coord)
            || inventory.Item.FindItemAddOn(coord) is { ItemAddOn.BlockParentItemHit: true })
            return false;
        var hasCarpet = inventory.Slot.GetSlot(coord).HasCarpet;
        gamePlayData.AddExplosiveItemToHit(coord, item.explosiveItemType, hasCarpet, countAsTarget: true, isBonusSystem: false);
        return true;
    }

    protected void Hit(IEnumerable<Int2> coords)
    {
        var pattern = new Pattern { IsExplosive = true };
        pattern.MainNodes.AddRange(coords);
        gamePlayData.MatchedBeadPatterns.Add(pattern);
    }
}
