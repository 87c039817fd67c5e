/*
 * Gives StrikeSystem the sledgehammer's rig, its sound and a cross-shaped reach.
 */
namespace Pebblemoor.CoreGame.Pieces;

/// <summary>The sledgehammer hits a cell's row and column within the current region.</summary>
public sealed class SledgehammerHitSystem(
    CoreGameStateManager levelStates,
    InteractionData interactionData,
    GamePlayData gamePlayData,
    Inventory inventory,
    Scene scene,
    CoreSFXManager coreSfxManager) : StrikeSystem(levelStates, interactionData, gamePlayData, inventory, scene)
{
    protected override string RigName => "boosters/sledgehammer";

    protected override void PlaySound() => coreSfxManager.PlaySledgehammerSFX();

    /// <summary>
    /// The tapped cell is put in front and Distinct drops its second appearance, so no cell is hit
    /// twice. In a full 3 by 3 region, a tap on the middle gives 5 cells.
    /// </summary>
    protected override IEnumerable<Int2> Reach(Int2 tapped) =>
        Inventory.CurrentRegionSlotsCoord.Where(coord => coord.x == tapped.x || coord.y == tapped.y).Prepend(tapped).Distinct();
}
