using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Shop;

/// <summary>Finds a package's picture and its items.</summary>
public sealed class ShopHelper(Sprites sprites)
{
    /// <summary>The package's own picture, or the one that stands in for its kind.</summary>
    public string GetPicture(ShopPackage package) =>
        package.IconSprite ?? GetShopPackageSprite(package.PackageType != PackageType.Gem, package.SortOrder);

    public string GetShopPackageSprite(bool isOffer, int sortOrder) => (isOffer, sortOrder) switch
    {
        (false, _) => sprites.GemPackageSprite,
        (true, 1) => sprites.OfferSprite,
        _ => throw new ArgumentOutOfRangeException(nameof(sortOrder), sortOrder, null),
    };

    public ShopItem GetShopItem(ResourceType type, IEnumerable<ShopItem> items) =>
        items.FirstOrDefault(item => item.ResourceType == type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, null);
}
