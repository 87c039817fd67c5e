using Autofac.Features.Indexed;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Shop.Views;
using Pebblemoor.Foundation.States;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Foundation.Shop;

/// <summary>The shop's state machine, which both scenes and the offers' popups share.</summary>
/// <remarks>Null, the closed shop, is a state. Entering the current state does nothing, except for a success: each one is another
/// product to grant.</remarks>
public sealed class ShopStateManager(
    ShopData data, AnalyticsEventEmitter analytics, IIndex<ShopStateEntity, IStateEntity> states, ShopView view)
    : StateMachine<ShopStateEntity>(states, new() { None = null, Reenters = static state => state == ShopStateEntity.SuccessfulResult })
{
    public void OpenShopOnButtonClick()
    {
        NoteOpening(EventTriggerMethod.Button, ShopOpenSource.MetaShopIcon);
        ChangeState(ShopStateEntity.Default);
    }

    public void OpenShopOnDemand(ShopOpenSource source)
    {
        NoteOpening(EventTriggerMethod.OnDemand, source);
        analytics.Design.ShopOpenOnNoGem();
        ChangeState(ShopStateEntity.Default);
    }

    /// <summary>Starts a purchase, from the shop's cards or from an offer's popup; the shop returns to where it was afterwards.</summary>
    public void Buy(ShopPackage package)
    {
        if (CurrentState == ShopStateEntity.Purchase)
            return;
        data.PackageToBuy = package;
        data.BeforePurchaseState = data.IsShopShowing ? ShopStateEntity.Default : ShopStateEntity.Null;
        ChangeState(ShopStateEntity.Purchase);
    }

    /// <summary>The back key's meaning while the shop shows: it closes the screen, unless a purchase or its message is on top.</summary>
    public void RequestClose()
    {
        if (CurrentState == ShopStateEntity.Default)
            view.Close();
    }

    /// <summary>The shop's screen is gone.</summary>
    public void CloseShop()
    {
        data.IsShopShowing = false;
        data.OpenMethod = EventTriggerMethod.None;
        data.OpenSource = ShopOpenSource.None;
        data.BeforePurchaseState = ShopStateEntity.Null;
        ChangeState(ShopStateEntity.Null);
    }

    private void NoteOpening(EventTriggerMethod method, ShopOpenSource source)
    {
        data.IsShopPageExpanded = false;
        data.OpenMethod = method;
        data.OpenSource = source;
    }
}
