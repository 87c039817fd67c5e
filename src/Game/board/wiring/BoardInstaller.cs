/*
 * Registers the board's objects in the container as one chained expression. CoreGameInstaller
 * calls it ahead of the other installers, and the board's states then receive these objects
 * through their constructors. Much of the play depends on sharing: WaitingState, HitState and the
 * timeout handlers pass flags, counters and deadlines to one another through GamePlayData.
 */
using Autofac;
using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Gravity;
using Pebblemoor.Board.Input;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.Regions;
using Pebblemoor.Board.States.Move;
using Pebblemoor.Board.States.Start;
using Pebblemoor.Board.Watchdogs;

namespace Pebblemoor.Board.Wiring;

/// <summary>Binds a level's board: its model, builders, input, fall, regions and outcome.</summary>
public static class BoardInstaller
{
    /// <summary>
    /// The three registrations with a lambda expose the parts of SlotInventory under their own
    /// types, so a class can ask for one part and get the object that the inventory holds. A new
    /// class that a state takes in its constructor needs a line here or in another installer.
    /// </summary>
    public static void InstallBindings(Bindings bindings) => bindings
        .Single<LevelBackgroundController>()
        .Single<BoardRoot>()
        .Single<BoardGate>()
        .Single<Inventory>()
        .Single<SlotInventory>()
        .Single(context => context.Resolve<SlotInventory>().Items)
        .Single(context => context.Resolve<SlotInventory>().StaticItems)
        .Single(context => context.Resolve<SlotInventory>().Walls)
        .Single<LevelData>()
        .Single<GamePlayData>()
        .Single<InteractionData>()
        .Single<SlotGenerator>()
        .Single<WallGenerator>()
        .Single<BoardBorderGenerator>()
        .Single<ItemGenerator>()
        .Single<StaticItemGenerator>()
        .Single<BoardInputManager>()
        .Single<BoardSwapSystem>()
        .Single<TapSystem>()
        .Single<AutoShuffleSystem>()
        .Single<GravityPlanner>()
        .Single<GravitySystem>()
        .Single<HitTimeoutHandler>()
        .Single<GravityTimeoutHandler>()
        .Single<RocketAimPreparer>()
        .Single<HeadStart>()
        .Single<CameraController>()
        .Single<RegionChangerSystem>()
        .Single<ShowRegionsSystem>()
        .Single<MovesManager>()
        .Single<LevelOutcome>()
        .Single<WinData>()
        .Single<LoseData>()
        .Single<BonusTimeData>()
        .Single<WinSystem>()
        .Single<LoseSystem>()
        .Single<LevelAnalyticsSystem>();
}
