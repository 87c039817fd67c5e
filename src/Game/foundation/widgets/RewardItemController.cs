using Autofac;
using Pebblemoor.Foundation.Catalogue;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>A reward with its count that pops up on a bone of a chest or gift box, and stays with it.</summary>
public sealed class RewardItemController(ShopItem shopItem, Node boneToFollow, ResourceItemController.Factory resourceItemFactory) : Node
{
    protected override void Awake()
    {
        var picture = resourceItemFactory.Create(shopItem.ResourceType, shopItem.Count, this);
        picture.Scale = Vector2.Zero;
        picture.ScaleTo(1, 0.25f, Ease.OutBack);
        Update();
    }

    protected override void Update() => WorldPosition = boneToFollow.WorldPosition;

    public sealed class Factory(ILifetimeScope scope) : Factory<ShopItem, Node, RewardItemController>(scope);
}
