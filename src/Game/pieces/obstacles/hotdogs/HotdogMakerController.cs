using Pebblemoor.Board.Grid;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;

namespace Pebblemoor.Pieces.Obstacles.Hotdogs;

/// <summary>Throws a maker's hotdog onto the board.</summary>
public sealed class HotdogMakerController(StaticItemFacade maker, HotdogDelivery delivery) : Component
{
    /// <summary>The caller has raised the Hit state's count of pending work; it is lowered after <paramref name="callback"/>.</summary>
    public void SpawnHotdog(Int2 mainCoord, Action? callback)
    {
        var slot = delivery.ChooseSlot(mainCoord);
        maker.Rig.Aim(TargetBoneController.Bone, slot?.Position ?? maker.WorldPosition);
        maker.EntitySkeletonAnimationController.AddToPlayList(
            SkeletonAnimationNames.Transition1To0, () => delivery.Land(mainCoord, slot, callback));
    }
}
