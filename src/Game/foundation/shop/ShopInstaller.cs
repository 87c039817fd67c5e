/*
 * Registers the shop's data, state machine, helper and view as singles, its controllers as
 * templates, and its states by key. ShopStateManager is given the data, the view and the keyed
 * states.
 */
using Pebblemoor.Foundation.Shop.States;
using Pebblemoor.Foundation.Shop.Views;
using Pebblemoor.Foundation.States;

namespace Pebblemoor.Foundation.Shop;

/// <summary>Binds the shop in the project's container, so that the map and a level open the same one.</summary>
public static class ShopInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        bindings
            .Single<ShopData>()
            .Single<ShopStateManager>()
            .Single<ShopHelper>()
            .Single<ShopView>()
            .Template<ShopCanvasController>()
            .Template<OfferPackageController>()
            .Template<GemPackageController>();
        // These six bindings cover the six values of ShopStateEntity, Null included because
        // CloseShop enters it. A new value needs a binding before ChangeState can enter it.
        bindings.State<NullState>(ShopStateEntity.Null);
        bindings.State<DefaultState>(ShopStateEntity.Default);
        bindings.State<PurchaseState>(ShopStateEntity.Purchase);
        bindings.State<FailResultState>(ShopStateEntity.FailResult);
        bindings.State<MarketUnavailableState>(ShopStateEntity.MarketUnavailable);
        bindings.State<SuccessfulResultState>(ShopStateEntity.SuccessfulResult);
    }
}
