/*
 * Turns the last swap into at most one entry in ExplosiveItemsToHit. Operate empties that list,
 * then reads both dragged slots and items from the interaction data and reduces each item to its
 * explosive kind. One explosive keeps its own kind, and two are merged by Combine.
 */
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;
using static Pebblemoor.Foundation.Kinds.ExplosiveItemType;

namespace Pebblemoor.Rules.Combinations;

/// <summary>Queues the explosive item or the combination that a swap sets off.</summary>
public sealed class ExplosiveItemDetectionSystem(GamePlayData gamePlayData, InteractionData interactionData) : ISystem
{
    /// <summary>Each pair is listed in one order only; the other gives None.</summary>
    public static ExplosiveItemType FindRelatedCombinationalExplosiveItem(ExplosiveItemType first, ExplosiveItemType second) =>
        (first, second) switch
        {
            (Rainbow, Rainbow) => RainbowRainbowCombination,
            (Bomb, Rainbow) => RainbowBombCombination,
            (Bomb, Bomb) => BombBombCombination,
            (VerticalLineBlaster or HorizontalLineBlaster, Rainbow) => RainbowBlastCombination,
            (VerticalLineBlaster or HorizontalLineBlaster, Bomb) => BlasterBombCombination,
            (VerticalLineBlaster or HorizontalLineBlaster, VerticalLineBlaster or HorizontalLineBlaster) => BlasterBlasterCombination,
            (Rocket, Rainbow) => RainbowRocketCombination,
            (Rocket, Bomb) => RocketBombCombination,
            (Rocket, VerticalLineBlaster) => RocketVerticalBlasterCombination,
            (Rocket, HorizontalLineBlaster) => RocketHorizontalBlasterCombination,
            (Rocket, Rocket) => RocketRocketCombination,
            _ => None,
        };

    public void Operate(Action? callback = null)
    {
        // Cleared before the early return below can happen, so a call without a full swap leaves
        // the list empty.
        gamePlayData.ExplosiveItemsToHit.Clear();
        FindPotentialExplosiveItems();
    }

    /// <summary>
    /// A missing item counts as None, just like an item with no explosive kind.
    /// </summary>
    private static ExplosiveItemType KindOf(ItemData? item) => item?.Item.explosiveItemType ?? None;

    /// <summary>
    /// Tries the pair as given and then reversed, so the order of the swap does not matter:
    /// (Rainbow, Bomb) finds nothing at first, and (Bomb, Rainbow) then gives
    /// RainbowBombCombination.
    /// </summary>
    public static ExplosiveItemType Combine(ExplosiveItemType first, ExplosiveItemType second) =>
        FindRelatedCombinationalExplosiveItem(first, second) is not None and var kind
            ? kind
            : FindRelatedCombinationalExplosiveItem(second, first);

    private void FindPotentialExplosiveItems()
    {
        if (interactionData is not { DragOriginSlot: { } origin, DragDestinationSlot: { } destination })
            return;

        // A single item fires from where the swap has taken it, and a pair from where it meets.
        var (slot, kind) = (KindOf(interactionData.DragOriginItem), KindOf(interactionData.DragDestinationItem)) switch
        {
            (var dragged, None) => (destination, dragged),
            (None, var resting) => (origin, resting),
            var (dragged, resting) => (destination, Combine(dragged, resting)),
        };
        // Carpet under either end is enough, even when a single item fires from the end that has
        // none.
        var hasCarpet = origin.HasCarpet || destination.HasCarpet;
        // Two plain items match the first case above with kind None and so queue nothing.
        if (kind != None)
            gamePlayData.AddExplosiveItemToHit(slot.Coord, kind, hasCarpet, countAsTarget: true, isBonusSystem: false);
    }
}
