namespace Pebblemoor.Shop;

/// <summary>The shop's screen, as its state machine sees it.</summary>
public interface IShopView
{
    void Open();

    /// <summary>Starts to close the screen, which calls <see cref="ShopStateManager.CloseShop"/> once it is gone.</summary>
    void Close();
}
