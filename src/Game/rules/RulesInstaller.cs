namespace Pebblemoor.CoreGame.Rules;

/// <summary>Binds a level's detection, hints, hits, goals and growth.</summary>
public static class RulesInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Single<MatchDetectionSystem>()
        .Single<DetectionSystem>()
        .Single<HintSystem>()
        .Single<ChunkHitSystem>()
        .Single<SlotHitHandler>()
        .Single<DropDownHitHandler>()
        .Single<HitData>()
        .Single<TargetData>()
        .Single<TargetGenerator>()
        .Single<TargetCheckingSystem>()
        .Single<SudsGrowthSystem>()
        .Single<OilGrowthSystem>()
        .Single<EncouragementSystem>();
}
