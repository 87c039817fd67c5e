/*
 * Fills in the two steps of StrikeSystem.Operate for the booster kind LineBlast: Swing pays and
 * shows the tool, and Strike gathers a cross of cells at the blow.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Pieces.Boosters.Hits;

/// <summary>The sledgehammer hits a cell's row and column within the current region.</summary>
public sealed class SledgehammerHitSystem(
    CoreGameStateManager levelStates,
    InteractionData interactionData,
    GamePlayData gamePlayData,
    Inventory inventory,
    BoosterStock stock,
    SledgehammerController.Factory viewFactory,
    CoreSFXManager coreSfxManager) : StrikeSystem(levelStates, interactionData, gamePlayData, inventory)
{
    protected override void Swing(Int2 tapped, Action onHit)
    {
        stock.Consume(Booster.LineBlast);
        coreSfxManager.PlaySledgehammerSFX();
        viewFactory.Create(tapped, onHit);
    }

    protected override void Strike(Int2 tapped)
    {
        List<Int2> struck = [tapped];
        foreach (var coord in Inventory.CurrentRegionSlotsCoord.Where(coord => coord.x == tapped.x || coord.y == tapped.y))
        {
            // The tapped cell is in the list from the start, even if its explosive fires, and must
            // not be added twice. Another cell is either fired or struck: a tap on (2, 3) fires a
            // free bomb at (2, 5) and strikes a bead at (4, 3).
            if (!TryFire(coord) && coord != tapped)
                struck.Add(coord);
        }

        Hit(struck);
    }
}
