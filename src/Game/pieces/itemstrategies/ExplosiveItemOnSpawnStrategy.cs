using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.ItemStrategies;

/// <summary>An explosive item appears in a flash, with a sound unless the board is still being built.</summary>
public sealed class ExplosiveItemOnSpawnStrategy(ItemFacade item, Lazy<CoreGameStateManager> stateManager, CoreSFXManager coreSfxManager)
    : IOnSpawnStrategy
{
    public void OnSpawn()
    {
        if (stateManager.Value.CurrentState != GameState.Creation)
            coreSfxManager.PlayExplosiveItemGenerationSFX();

        item.EntitySkeletonAnimationController.Play(SkeletonAnimationNames.ExplosiveItemCreation);
        item.EntitySkeletonAnimationController.AddToPlayList(SkeletonAnimationNames.IdleLayer1, loop: true);
    }
}
