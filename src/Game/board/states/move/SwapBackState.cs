/*
 * Exchanges the two slots of the drag and runs the ordinary swap again; Operate takes no
 * arguments, so the flag and the exchanged slots are put into the shared InteractionData before
 * the call.
 */
using Pebblemoor.Board.Input;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Audio;

namespace Pebblemoor.Board.States.Move;

/// <summary>Undoes a swap that set nothing off.</summary>
public sealed class SwapBackState(InteractionData interactionData, BoardSwapSystem swapSystem, CoreSFXManager coreSfxManager)
    : LevelStateBase
{
    public override void Initialize()
    {
        interactionData.IsSwapBack = true;
        (interactionData.DragOriginSlot, interactionData.DragDestinationSlot) =
            (interactionData.DragDestinationSlot, interactionData.DragOriginSlot);
        swapSystem.Operate();
        coreSfxManager.PlaySwapBackSFX();
    }
}
