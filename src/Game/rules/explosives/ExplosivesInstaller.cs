namespace Pebblemoor.CoreGame.Rules;

/// <summary>Binds a level's explosive items and their combinations.</summary>
public static class ExplosivesInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Single<ExplosiveItemHitSystem>()
        .Single<ExplosiveItemDetectionSystem>();
}
