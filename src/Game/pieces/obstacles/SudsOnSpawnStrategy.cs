/*
 * Starts the "creation" clip as suds spawn and queues a looping idle behind it, so the foam-up
 * shows first.
 */
namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Suds foam up, then keep bubbling.</summary>
public sealed class SudsOnSpawnStrategy(StaticItemFacade suds) : IOnSpawnStrategy
{
    public void OnSpawn()
    {
        suds.EntitySkeletonAnimationController.Play("creation");
        suds.EntitySkeletonAnimationController.AddToPlayList(SkeletonAnimationNames.Idle, loop: true);
    }
}
