using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Obstacles;

/// <summary>A jelly's last layers are thin enough to show whether a cherry lies under it.</summary>
public sealed class JellyLayerStrategy(StaticItemFacade jelly, StaticItemData data, Inventory inventory)
    : PeelingLayerStrategy(jelly, topLayer: 6)
{
    private const int ThinLayers = 2;

    /// <summary>What the clips of the thin layers end in.</summary>
    public string Content => HoldsCherry ? "blackberry" : "item";

    private bool HoldsCherry => inventory.Item.FindItem(data.Coord)?.Item.ItemType == ItemType.Cherry;

    protected override void Show(int layer, bool isInitial)
    {
        if (layer > ThinLayers)
        {
            base.Show(layer, isInitial);
            return;
        }

        // The rig spells this one clip so.
        var content = layer == 2 && HoldsCherry ? "balckberry" : Content;
        Peel($"{SkeletonAnimationNames.TransitionTo(layer)}_{content}", $"{SkeletonAnimationNames.IdleOf(layer)}_{Content}");
    }
}

/// <summary>A jelly bursts off what lies under it.</summary>
public sealed class JellyHitStrategy(StaticItemFacade jelly, JellyLayerStrategy layers) : IHitStrategy
{
    public void Hit() =>
        jelly.EntitySkeletonAnimationController.Play($"{SkeletonAnimationNames.Transition1To0}_{layers.Content}", jelly.Remove);
}
