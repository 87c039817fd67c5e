namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Binds a level's screens, HUD, boosters, power-ups, bonus phase and tutorial.</summary>
public static class CoreSceneInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Single<CoreSceneStateManager>()
        .Single<BoosterData>()
        .Single<BoosterHitSystem>()
        .Single<BonusSystem>()
        .Single<TutorialData>()
        .Single<TutorialSystem>()
        .Single<DestroyTutorialStepSystem>()
        .Single<BombBlasterPowerUpSystem>()
        .Single<RainbowPowerUpSystem>()
        .Single<DoubleRocketPowerUpSystem>()
        .Single<ParrotProgressionEventSystem>()
        .Single<TargetItemController.Factory>()
        .Single<ParrotProgressionEventWarningController.Factory>();
}
