/*
 * Carries out the swap described by InteractionData, or returns to Waiting if it is not allowed.
 * Two explosive items are combined into one on the destination; other contents change places. In
 * both cases detection is started before the views move, and OnAnimationFinished, run by each
 * arriving view, joins it after the last one and picks the next state. A swap back takes the same
 * route but skips the checks and ends in Waiting.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Boosters;
using Pebblemoor.Pieces.Tutorial;
using Pebblemoor.Rules.Detection;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Board.Input;

/// <summary>Checks a swap, performs it while detection runs, and hands the outcome to the detection system.</summary>
public sealed class BoardSwapSystem(
    CoreGameStateManager stateManager,
    DetectionSystem detectionSystem,
    CoreSFXManager coreSfxManager,
    InteractionData interactionData,
    LevelData levelData,
    BoosterData boosterData,
    GamePlayData gamePlayData,
    TargetData targetData,
    TutorialData tutorialData,
    Inventory inventory,
    BoardGate gate) : ISystem
{
    /// <summary>
    /// Views still on their way; the swap is over when it returns to 0.
    /// </summary>
    private int _onAnimationFinishedCallbacks;

    private bool IsHandArmed => boosterData.IsArmed(Booster.Hand);

    public void Operate(Action? callback = null)
    {
        // Both slots must exist, but one of them may be empty, so an item can be swapped into a
        // free slot.
        if (interactionData is not { DragOriginSlot: { } origin, DragDestinationSlot: { } destination }
            || interactionData is { DragOriginItem: null, DragDestinationItem: null }
            || !(interactionData.IsSwapBack || CanSwap(origin, destination)))
        {
            stateManager.ChangeState(GameState.Waiting);
            return;
        }

        if (IsHandArmed)
            coreSfxManager.PlayHandSFX();
        interactionData.IsSwap = true;
        // The hand fires nothing, so for it two explosive items change places like any others.
        if (!IsHandArmed && IsExplosive(interactionData.DragOriginItem) && IsExplosive(interactionData.DragDestinationItem))
            Combine(origin, destination);
        else
            Exchange(origin, destination);
    }

    private static bool IsExplosive(ItemData? item) => item?.Item.ItemType == ItemType.ExplosiveItem;

    private bool CanSwap(SlotData origin, SlotData destination)
    {
        // Finds the side by trial: (2, 3) to (3, 3) gives Right. The same cell, a diagonal or a
        // longer distance gives Null and is refused below.
        var side = SideUtil.StraightSides.Where(side => origin.Coord + side == destination.Coord).DefaultIfEmpty(Side.Null).First();
        // The null check must stay ahead of MirrorSide, which turns Null into a real side. Both
        // slots are asked, each for the side facing the other, so a block on either one stops the
        // swap.
        return side.IsNotNull()
            && (!boosterData.IsBoosterActive || IsHandArmed)
            && CanLeave(origin, side)
            && CanLeave(destination, side.MirrorSide());
    }

    private bool CanLeave(SlotData slot, Side side) =>
        !inventory.Slot.IsSwappingBlocked(slot.Coord, side) && tutorialData.Allows(slot) && levelData.HasCurrentRegionCoord(slot.Coord);

    private void Exchange(SlotData origin, SlotData destination)
    {
        // The data changes first, so detection sees the board as it will be. Each slot then calls
        // its new contents to itself, which is why Move gets the same slot twice.
        inventory.Item.SwapItems(origin.Coord, destination.Coord);
        detectionSystem.PreCompute();
        Move(origin, origin, OnAnimationFinished);
        Move(destination, destination, OnAnimationFinished);
    }

    private void Combine(SlotData origin, SlotData destination)
    {
        detectionSystem.PreCompute();
        // The data stays unswapped during the movement, so on arrival KeepOne still finds the
        // dragged item at the origin. It must run before OnAnimationFinished, which leaves this
        // state.
        Move(origin, destination, () =>
        {
            KeepOne(origin.Coord, destination.Coord);
            OnAnimationFinished();
        });
    }

    private void Move(SlotData from, SlotData to, Action onArrival)
    {
        // Only a slot whose MoveContents returns true is waited for. The count rises after that
        // call, so the code relies on arrivals being reported later and not from within it.
        if (from.Facade.SwapController.MoveContents(to, onArrival))
            _onAnimationFinishedCallbacks++;
    }

    /// <summary>Leaves the item that plays the combination on the destination: a rainbow before a rocket before the others.</summary>
    private void KeepOne(Int2 origin, Int2 destination)
    {
        var dragged = inventory.Item.GetItem(origin).Item.explosiveItemType;
        var resting = inventory.Item.GetItem(destination).Item.explosiveItemType;
        // A dragged rocket replaces a resting rocket but yields to a resting rainbow; a dragged
        // item of another kind always gives way.
        if (dragged == ExplosiveItemType.Rainbow || (dragged == ExplosiveItemType.Rocket && resting != ExplosiveItemType.Rainbow))
        {
            // The resting item goes first, so that the swap moves the dragged one onto an empty
            // destination.
            inventory.Item.DestroyObjectAndRemoveItemData(destination);
            inventory.Item.SwapItems(origin, destination);
        }
        else
        {
            inventory.Item.DestroyObjectAndRemoveItemData(origin);
        }
    }

    private void OnAnimationFinished()
    {
        if (--_onAnimationFinishedCallbacks > 0)
            return;
        // Waits for the background work before HasAnythingToHit is read and the state moves on.
        gate.Join();
        interactionData.IsSwap = false;
        if (interactionData.IsSwapBack)
        {
            interactionData.IsSwapBack = false;
            stateManager.ChangeState(GameState.Waiting);
            return;
        }

        if (gamePlayData.HasAnythingToHit || IsHandArmed)
            CollectLandedDropDown();
        detectionSystem.GoToNextState(isAfterGravity: false);
    }

    private void CollectLandedDropDown()
    {
        if (!targetData.IsTargetItem(TargetItem.DropDownDoughnut))
            return;
        // The dragged item has precedence: if both are drop-downs, only that one is reported.
        var item = interactionData.DragOriginItem?.Item.ItemType == ItemType.DropDown
            ? interactionData.DragOriginItem
            : interactionData.DragDestinationItem;
        if (item?.Item.ItemType == ItemType.DropDown)
            item.Facade.OnGravityFinishedStrategy.OnGravityFinished(null);
    }
}
