using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Services.Store;

/// <summary>Ties the store's product ids to the packages that this player can buy.</summary>
public sealed class StoreCatalogue(ShopPackages packages, PreferencesManager preferences)
{
    /// <summary>The store's own trial product: it is consumed like any other, and holds nothing.</summary>
    public const string TestProductId = "test";

    public IReadOnlyCollection<string> ProductIds => [TestProductId, .. Packages.Select(package => package.SKU)];

    private IEnumerable<ShopPackage> Packages => packages.GetStorePackages(preferences.NetworkData.Cohort);

    public ShopPackage? Find(string productId) => Packages.FirstOrDefault(package => package.SKU == productId);
}
