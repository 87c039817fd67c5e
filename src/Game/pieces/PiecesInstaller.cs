namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Binds the views of a level's pieces and slots.</summary>
public static class PiecesInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Single<ItemSpawner.Factory>()
        .Single<ItemAddOnSpawner.Factory>()
        .Single<StaticItemSpawner.Factory>()
        .Single<SlotFacade.Factory>()
        .Single<WallController.Factory>()
        .Single<GeneratorManager.Factory>()
        .Single<ItemCreationController.Factory>()
        .Single<ParticleManager>();
}
