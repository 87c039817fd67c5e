using Autofac;
using static Pebblemoor.CoreGame.Board.ExplosiveItemType;

namespace Pebblemoor.CoreGame.Rules;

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
            .Single<RocketHitHandler>()
            .Single<RocketTargetHandler>()
            .Single<RocketTargetHandlers>()
            .Single<RainbowHitHandler>()
            .Single<RainbowColorPicker>()
            .Single<RainbowController>()
            .Template<BlasterWarHeadController>();

        Kind<RainbowHitSystem>(Rainbow);
        Kind<BombHitSystem>(Bomb);
        Kind<LineBlasterHitSystem>(VerticalLineBlaster, new[] { Side.Bottom, Side.Top });
        Kind<LineBlasterHitSystem>(HorizontalLineBlaster, new[] { Side.Right, Side.Left });
        Kind<RocketHitSystem>(Rocket);
        Kind<RocketRocketCombinationHitSystem>(RocketRocketCombination);
        Kind<RocketPayloadCombinationHitSystem>(RocketVerticalBlasterCombination, VerticalLineBlaster);
        Kind<RocketPayloadCombinationHitSystem>(RocketHorizontalBlasterCombination, HorizontalLineBlaster);
        Kind<RocketPayloadCombinationHitSystem>(RocketBombCombination, Bomb);
        Kind<BlasterBlasterCombinationHitSystem>(BlasterBlasterCombination);
        Kind<BlasterBombCombinationHitSystem>(BlasterBombCombination);
        Kind<BombBombCombinationHitSystem>(BombBombCombination);
        Kind<RainbowPayloadCombinationHitSystem>(RainbowRocketCombination, Rocket);
        Kind<RainbowPayloadCombinationHitSystem>(RainbowBlastCombination, LineBlaster);
        Kind<RainbowPayloadCombinationHitSystem>(RainbowBombCombination, Bomb);
        Kind<RainbowRainbowCombinationHitSystem>(RainbowRainbowCombination);

        // A system that serves several kinds takes what tells them apart as its first parameter.
        void Kind<T>(ExplosiveItemType kind, object? variant = null)
            where T : IExplosiveHitSystem => bindings.Builder.RegisterType<T>()
            .Keyed<IExplosiveHitSystem>(kind)
            .WithParameters(variant is null ? [] : [new PositionalParameter(0, variant)])
            .SingleInstance();
    }
}
