/*
 * Translates pointer events into a swap or a tap by filling InteractionData and then changing the
 * game state; the data has to come first, because the swap and tap systems work from it. A swap
 * comes from a drag, or from clicks on two neighbouring slots, the first of which is remembered in
 * _selectedCoord.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Boosters;

namespace Pebblemoor.Board.Input;

/// <summary>Turns drags and clicks on the slots into swaps and taps; it drops them while the board takes no input.</summary>
public sealed class BoardInputManager(
    CoreGameStateManager stateManager,
    GamePlayData gamePlayData,
    InteractionData interactionData,
    BoosterData boosterData,
    Inventory inventory)
{
    private Int2 _selectedCoord = Int2.invalid;

    private bool CanPlay => gamePlayData.CanPlay.Value;

    public void OnBeginDragging(Int2 coord)
    {
        if (!CanPlay)
            return;
        gamePlayData.IsUserInteracting.Value = true;
        interactionData.IsDragging = true;
        interactionData.SetDragOrigin(coord);
    }

    public void OnEndDragging()
    {
        if (!CanPlay)
            return;
        gamePlayData.IsUserInteracting.Value = false;
        interactionData.IsDragging = false;
    }

    public void OnDraggingDone()
    {
        if (CanPlay)
            stateManager.ChangeState(GameState.Swap);
    }

    /// <summary>The pointer, dragging from the slot at <paramref name="coord"/>, has moved toward a side.</summary>
    public void OnPointerExitSlot(Int2 coord, Side side)
    {
        // A side without a slot is ignored and the drag goes on, so the pointer may still leave
        // toward another.
        if (!interactionData.IsDragging || !CanPlay || !inventory.Slot.HasSlot(coord + side))
            return;
        interactionData.SetDragDestination(coord + side);
        // Clears IsDragging, so one drag asks for one swap at most. It precedes the state change
        // because it does nothing once CanPlay is false.
        OnEndDragging();
        OnDraggingDone();
    }

    public void OnPointerClickSlot(Int2 coord)
    {
        if (!CanPlay)
            return;
        if (boosterData.IsBoosterActive)
        {
            // These two also reach locked slots; with another booster active the click has no
            // effect.
            if (boosterData.ActiveBooster is Booster.LineBlast or Booster.Hammer)
                Tap(coord);
        }
        else if (!inventory.Slot.IsLocked(coord))
        {
            ClickWithoutBooster(coord);
        }
    }

    private void ClickWithoutBooster(Int2 coord)
    {
        var selected = _selectedCoord;
        if (selected != Int2.invalid)
            inventory.Slot.GetSlot(selected).Facade.FrameController.HideFrame();
        // Cleared before the cases below, so a tap or a swap leaves nothing selected.
        _selectedCoord = Int2.invalid;

        // With nothing selected, selected is (-1, -1). Even (0, 0) is 2 away from it, so a first
        // click on a cell with non-negative coordinates matches neither this case nor the swap.
        if (coord == selected)
        {
            Tap(coord);
        }
        else if (coord.FourSideDistanceTo(selected) == 1)
        {
            interactionData.SetDragOrigin(selected);
            interactionData.SetDragDestination(coord);
            stateManager.ChangeState(GameState.Swap);
        }
        else
        {
            Log.Info($"Selected {coord}");
            _selectedCoord = coord;
            inventory.Slot.GetSlot(coord).Facade.FrameController.ShowFrame();
        }
    }

    private void Tap(Int2 coord)
    {
        interactionData.SetTappedSlot(coord);
        stateManager.ChangeState(GameState.Tap);
    }
}
