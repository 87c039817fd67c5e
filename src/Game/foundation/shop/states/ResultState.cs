using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Shop.States;

/// <summary>The end of a purchase: the overlay gives way to a message, and dismissing that returns the shop to where it was.</summary>
public abstract class ResultState(ShopStateManager shop, ShopData data, UIEventManager uiEvents) : ShopState
{
    protected ShopData Data => data;

    protected void ShowResult(Action<Action?> showMessage)
    {
        uiEvents.FinishLoading();

        // Results of an inventory query come in a row. Their messages stack, and only the first, the last to go, leads back.
        var isFirst = shop.PreviousState is ShopStateEntity.Null or ShopStateEntity.Default or ShopStateEntity.Purchase;
        showMessage(isFirst ? () => shop.ChangeState(data.BeforePurchaseState) : null);
    }
}
