/*
 * Decides what a tap does and returns to Waiting when it does nothing. TryTap sends it to the
 * booster hit system if LineBlast or Hammer is armed, and otherwise to TryFire, which queues the
 * explosive item and enters the Hit state.
 */
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Boosters;
using Pebblemoor.Pieces.Boosters.Hits;
using Pebblemoor.Pieces.Tutorial;

namespace Pebblemoor.Board.Input;

/// <summary>Fires a tapped explosive item, or hands the tap to the armed booster.</summary>
public sealed class TapSystem(
    CoreGameStateManager stateManager,
    GamePlayData gamePlayData,
    InteractionData interactionData,
    LevelData levelData,
    BoosterData boosterData,
    TutorialData tutorialData,
    BoosterHitSystem boosterHitSystem,
    MovesManager movesManager) : ISystem
{
    public void Operate(Action? callback = null)
    {
        if (!TryTap())
            stateManager.ChangeState(GameState.Waiting);
    }

    private bool TryTap()
    {
        if (interactionData.TappedSlot is not { } slot || !levelData.HasCurrentRegionCoord(slot.Coord))
            return false;
        var item = interactionData.TappedItem;
        return boosterData.IsArmed(Booster.LineBlast) || boosterData.IsArmed(Booster.Hammer) ? TryBooster(slot, item) : TryFire(slot, item);
    }

    private bool TryBooster(SlotData slot, ItemData? item)
    {
        // The hammer is refused on a drop-down in an unlocked slot; if the slot is locked, the hit
        // goes ahead.
        if (boosterData.IsArmed(Booster.Hammer) && !slot.IsLocked && item?.Item.ItemType == ItemType.DropDown)
            return false;
        boosterHitSystem.Operate();
        return true;
    }

    private bool TryFire(SlotData slot, ItemData? item)
    {
        // A null item fails the pattern too. A rainbow does not fire on a tap.
        if (item is not { HasAddOn: false, Item: { ItemType: ItemType.ExplosiveItem } design }
            || design.explosiveItemType == ExplosiveItemType.Rainbow
            || slot.IsLocked
            || !tutorialData.Allows(slot))
            return false;
        // The hit is queued before the state changes, so that Hit finds it. A move is spent only
        // here, after all checks, so a refused tap costs nothing.
        gamePlayData.AddExplosiveItemToHit(slot.Coord, design.explosiveItemType, slot.HasCarpet, countAsTarget: true, isBonusSystem: false);
        movesManager.DecrementMoves();
        stateManager.ChangeState(GameState.Hit);
        return true;
    }
}
