using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Obstacles;

/// <summary>Suds foam up, then keep bubbling.</summary>
public sealed class SudsOnSpawnStrategy(StaticItemFacade suds) : IOnSpawnStrategy
{
    public void OnSpawn()
    {
        suds.EntitySkeletonAnimationController.Play("creation");
        suds.EntitySkeletonAnimationController.AddToPlayList(SkeletonAnimationNames.Idle, loop: true);
    }
}

/// <summary>Suds pop.</summary>
public class SudsHitStrategy(StaticItemFacade suds) : BreakStrategy(suds, "destroy");

/// <summary>Suds that are a goal pop where they stand, like any others.</summary>
public sealed class SudsTargetHitStrategy(StaticItemFacade suds) : SudsHitStrategy(suds);

/// <summary>A suds maker cannot be broken; its "hit" is the puff with which it makes new suds.</summary>
public sealed class SudsMakerHitStrategy(StaticItemFacade maker) : ClipHitStrategy(maker, "making");
