/*
 * Registers what a level needs to fire explosive items, in two groups. The first holds the shared
 * services, among them the firing queue and the helpers that the blasts use. The second ties each
 * kind of item or combination to the system that carries out its blast. ExplosiveItemHitSystem
 * receives the second group as an index and looks up the kind of each queue entry in it.
 */
using Autofac;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Combinations;
using Pebblemoor.Rules.Explosives.Blasters;
using Pebblemoor.Rules.Rainbows;
using Pebblemoor.Rules.Rockets;
using static Pebblemoor.Foundation.Kinds.ExplosiveItemType;

namespace Pebblemoor.Rules.Explosives;

/// <summary>Binds a level's explosive items and their combinations.</summary>
public static class ExplosivesInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        bindings
            .Single<ExplosiveItemHitSystem>()
            .Single<ExplosiveItemDetectionSystem>()
            .Single<TemporaryItems>()
            .Single<BlastEffects>()
            .Single<LineBlast>()
            .Single<RocketHitHandler>()
            .Single<RocketTargetHandler>()
            .Single<RocketTargets>()
            .Single<RocketDelivery>()
            .Single<RainbowHitHandler>()
            .Single<RainbowColorPicker>()
            .Single<RainbowController>()
            .Single<RainbowCharges>()
            .Template<BlasterWarHeadController>();

        // A kind that can be queued needs a line here, because ExplosiveItemHitSystem throws when
        // its lookup finds no system for the kind.
        Kind<RainbowHitSystem>(Rainbow);
        Kind<BombHitSystem>(Bomb);
        Kind<VerticalBlasterHitSystem>(VerticalLineBlaster);
        Kind<HorizontalBlasterHitSystem>(HorizontalLineBlaster);
        Kind<RocketHitSystem>(Rocket);
        Kind<RocketRocketCombinationHitSystem>(RocketRocketCombination);
        Kind<RocketVerticalBlasterCombinationHitSystem>(RocketVerticalBlasterCombination);
        Kind<RocketHorizontalBlasterCombinationHitSystem>(RocketHorizontalBlasterCombination);
        Kind<RocketBombCombinationHitSystem>(RocketBombCombination);
        Kind<BlasterBlasterCombinationHitSystem>(BlasterBlasterCombination);
        Kind<BlasterBombCombinationHitSystem>(BlasterBombCombination);
        Kind<BombBombCombinationHitSystem>(BombBombCombination);
        Kind<RainbowRocketCombinationHitSystem>(RainbowRocketCombination);
        Kind<RainbowBlastCombinationHitSystem>(RainbowBlastCombination);
        Kind<RainbowBombCombinationHitSystem>(RainbowBombCombination);
        Kind<RainbowRainbowCombinationHitSystem>(RainbowRainbowCombination);

        // The key is the way to reach a system, as it is not registered under its own type.
        // SingleInstance makes successive blasts of a kind share one object, so state belonging to
        // a single blast must live in locals or closures, not in fields.
        void Kind<T>(ExplosiveItemType kind)
            where T : IExplosiveHitSystem => bindings.Builder.RegisterType<T>().Keyed<IExplosiveHitSystem>(kind).SingleInstance();
    }
}
