namespace Pebblemoor.CoreGame.Pieces;

/// <summary>A jelly's last layers are thin enough to show whether a cherry lies under it.</summary>
public sealed class JellyStrategy(StaticItemFacade jelly, StaticItemData data, Inventory inventory)
    : PeelingLayerStrategy(jelly, topLayer: 6), IHitStrategy
{
    private const int ThinLayers = 2;

    private bool HoldsCherry => inventory.Item.FindItem(data.Coord)?.Item.ItemType == ItemType.Cherry;

    private string Content => HoldsCherry ? "blackberry" : "item";

    public void Hit() => Skeleton.Play($"{SkeletonAnimationNames.Transition1To0}_{Content}", Piece.Remove);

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
