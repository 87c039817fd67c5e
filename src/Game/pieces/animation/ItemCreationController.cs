using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Animation;

/// <summary>The sparkle on a cell whose item has just been replaced by a gift.</summary>
public sealed class ItemCreationController() : Rig("effects/item-creation")
{
    protected override void Start() => Play(SkeletonAnimationNames.ExplosiveItemCreation, onComplete: Destroy);

    /// <summary>Makes the sparkle on a cell.</summary>
    public sealed class Factory(Scene scene, Inventory inventory)
    {
        public ItemCreationController Create(Int2 coord) => scene.Add(new ItemCreationController
        {
            Position = inventory.Slot.GetSlot(coord).Position,
            Sorting = new Sorting(SortingLayer.Effects),
        });
    }
}
