/*
 * Fills in the two steps of StrikeSystem.Operate for the hammer: Swing pays for it and shows it at
 * once, and Strike runs when the view reports the blow.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Pieces.Boosters.Hits;

/// <summary>The hammer hits one cell.</summary>
public sealed class HammerHitSystem(
    CoreGameStateManager levelStates,
    InteractionData interactionData,
    GamePlayData gamePlayData,
    Inventory inventory,
    BoosterStock stock,
    HammerController.Factory viewFactory,
    CoreSFXManager coreSfxManager) : StrikeSystem(levelStates, interactionData, gamePlayData, inventory)
{
    protected override void Swing(Int2 tapped, Action onHit)
    {
        stock.Consume(Booster.Hammer);
        coreSfxManager.PlayHammerSFX();
        viewFactory.Create(tapped, onHit);
    }

    protected override void Strike(Int2 tapped)
    {
        // TryFire queues a free explosive by itself, so the cell joins a hit pattern only when
        // there was none to fire.
        if (!TryFire(tapped))
            Hit([tapped]);
    }
}
