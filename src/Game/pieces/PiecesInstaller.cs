/*
 * Registers the piece view settings kept under config/piece-views, then the installers, factories
 * and helpers that build and animate slots and pieces, in one chain run against the caller's
 * bindings.
 */
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Generators;
using Pebblemoor.Pieces.Hud;
using Pebblemoor.Pieces.Obstacles.Hotdogs;
using Pebblemoor.Pieces.Obstacles.Surprise;
using Pebblemoor.Pieces.Slots;
using Pebblemoor.Pieces.Slots.Features;

namespace Pebblemoor.Pieces;

/// <summary>Binds what makes the views of a level's slots and pieces.</summary>
public static class PiecesInstaller
{
    /// <summary>
    /// Views made anew for each use, such as ItemCreationController, are bound through their nested
    /// factories; GoalFlight is bound itself, as it keeps nothing about a single flight.
    /// </summary>
    public static void InstallBindings(Bindings bindings) => bindings
        .Config<PieceViewsConfig>("config/piece-views")
        .Single<ItemInstaller>()
        .Single<StaticItemInstaller>()
        .Single<GoalFlight>()
        .Single<SurpriseBoxContents>()
        .Single<HotdogDelivery>()
        .Single<ItemSpawner.Factory>()
        .Single<ItemAddOnSpawner.Factory>()
        .Single<StaticItemSpawner.Factory>()
        .Single<SlotInstaller>()
        .Single<SlotFacade.Factory>()
        .Single<WallController.Factory>()
        .Single<GeneratorManager.Factory>()
        .Single<GeneratorController.Factory>()
        .Single<ItemCreationController.Factory>()
        .Single<RemainedMoveEffectController.Factory>()
        .Single<ParticleManager>();
}
