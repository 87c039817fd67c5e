/*
 * Gives StrikeSystem what it needs for the hammer: the rig, the sound and a reach of just the
 * tapped cell, while the swing and the hit stay in the base class.
 */
namespace Pebblemoor.CoreGame.Pieces;

/// <summary>The hammer hits one cell.</summary>
public sealed class HammerHitSystem(
    CoreGameStateManager levelStates,
    InteractionData interactionData,
    GamePlayData gamePlayData,
    Inventory inventory,
    Scene scene,
    CoreSFXManager coreSfxManager) : StrikeSystem(levelStates, interactionData, gamePlayData, inventory, scene)
{
    protected override string RigName => "boosters/hammer";

    protected override void PlaySound() => coreSfxManager.PlayHammerSFX();

    protected override IEnumerable<Int2> Reach(Int2 tapped) => [tapped];
}
