/*
 * Shows a resource's picture above its count, taking the picture name from UIHelper. The nested
 * Factory creates it from a type and a count, as RewardItemController does for each reward.
 */
using Autofac;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>One resource with its count: so many of a thing, or so many minutes of infinite life.</summary>
public sealed class ResourceItemController : Node
{
    public ResourceItemController(ResourceType resourceType, int count, UIHelper uiHelper)
    {
        // Only the minutes get a space before them; the times sign follows the number directly.
        var unit = resourceType == ResourceType.InfiniteLife ? $" {Texts.Get("common.minutes")}" : Texts.Get("common.times");
        var amount = Texts.Number(count) + unit;
        // Picture and label need 130 and 56, so they overlap by 6 within the height of 180.
        Size = new(150, 180);
        Add(new Sprite(uiHelper.GetResourceTypeSprite(resourceType)) { Size = new(130), Dock = Anchors.Top });
        Add(new Label(amount, TextStyles.OnArt(42)) { Size = new(150, 56), Dock = Anchors.Bottom });
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<ResourceType, int, ResourceItemController>(scope);
}
