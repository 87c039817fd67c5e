/*
 * Registers the rules of a level with the container in three groups, which InstallBindings runs
 * one after another. Each group is a single chain on the same Bindings object. Obstacle handlers
 * go through the local Obstacle extension, which binds them by their shared interface, while the
 * other types go through Single or Template.
 */
using Autofac;
using Pebblemoor.Rules.Detection;
using Pebblemoor.Rules.Encouragement;
using Pebblemoor.Rules.Goals;
using Pebblemoor.Rules.Growth;
using Pebblemoor.Rules.Hints;
using Pebblemoor.Rules.Hits;
using Pebblemoor.Rules.Hits.Floor;
using Pebblemoor.Rules.Hits.Items;
using Pebblemoor.Rules.Hits.Obstacles;

namespace Pebblemoor.Rules;

/// <summary>Binds a level's detection, hints, hits, goals and growth.</summary>
public static class RulesInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        InstallDetection(bindings);
        InstallHits(bindings);
        InstallGoals(bindings);
    }

    private static void InstallDetection(Bindings bindings) => bindings
        .Single<RegionSnapshot>()
        .Single<MatchPatternManager>()
        .Single<MatchFinder>()
        .Single<HintMoveSearch>()
        .Single<MatchDetectionSystem>()
        .Single<DetectionSystem>()
        .Single<HintChooser>()
        .Single<HintSystem>()
        .Template<CombinationHintEffectController>();

    /// <summary>
    /// A handler for a further kind of obstacle belongs among the Obstacle calls, since one bound
    /// by its own type alone would not turn up among the IObstacleHitHandler services.
    /// </summary>
    private static void InstallHits(Bindings bindings) => bindings
        .Single<ChunkHitSystem>()
        .Single<SlotHitHandler>()
        .Single<HitData>()
        .Single<WallHitHandler>()
        .Single<CarpetHitHandler>()
        .Single<OilHitHandler>()
        .Single<ItemHitHandlers>()
        .Single<BeadHitHandler>()
        .Single<CookieHitHandler>()
        .Single<PistachioHitHandler>()
        .Single<IceHitHandler>()
        .Single<ExplosiveItemHitHandler>()
        .Single<DropDownHitHandler>()
        .Single<ObstacleHitHandlers>()
        .Obstacle<BoxHitHandler>()
        .Obstacle<JellyHitHandler>()
        .Obstacle<ChainHitHandler>()
        .Obstacle<AppleBasketHitHandler>()
        .Obstacle<SudsHitHandler>()
        .Obstacle<SudsMakerHitHandler>()
        .Obstacle<SurpriseBoxHitHandler>()
        .Obstacle<StatueHitHandler>()
        .Obstacle<HotdogMakerHitHandler>()
        .Obstacle<RollerShutterHitHandler>();

    private static void InstallGoals(Bindings bindings) => bindings
        .Single<TargetData>()
        .Single<TargetGenerator>()
        .Single<TargetCheckingSystem>()
        .Single<GoalCollector>()
        .Single<SudsGrowthSystem>()
        .Single<OilGrowthSystem>()
        .Single<EncouragementSystem>()
        .Template<EncouragementController>();

    /// <summary>
    /// Returns the bindings it was given, so that it can stand in the same chain as Single.
    /// </summary>
    private static Bindings Obstacle<T>(this Bindings bindings)
        where T : IObstacleHitHandler
    {
        // As replaces Autofac's default of exposing the class itself, so a handler can't be
        // resolved as BoxHitHandler, for example. Asking for IEnumerable<IObstacleHitHandler>
        // yields all ten bound above, one shared instance of each.
        bindings.Builder.RegisterType<T>().As<IObstacleHitHandler>().SingleInstance();
        return bindings;
    }
}
