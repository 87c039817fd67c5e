using Pebblemoor.Foundation.Shop;

namespace Pebblemoor.Foundation.App;

/// <summary>Gives the open shop the first claim on the back key, in either scene.</summary>
public sealed class GameBackController(ShopData shopData, ShopStateManager shopStateManager)
{
    /// <returns>Whether the key was used up, so that the scene must leave it alone.</returns>
    public bool OnBack()
    {
        if (!shopData.IsShopShowing)
            return false;
        shopStateManager.RequestClose();
        return true;
    }
}
