/*
 * Shows layer 2 at rest and plays the peeling transition for any other layer, even when isInitial
 * is true.
 */
namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Ice is thick or cracked.</summary>
public sealed class IceLayerStrategy(ItemAddOnFacade ice) : LayerStrategy(ice, topLayer: 2)
{
    protected override void Show(int layer, bool isInitial)
    {
        if (layer == TopLayer)
            Rest(layer);
        else
            Peel("transition_2_1", SkeletonAnimationNames.IdleLayer1);
    }
}
