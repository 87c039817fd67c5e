/*
 * Registers the shop's data, state machine, helper and view as single instances, its canvas and
 * package cards as templates, and its states under their enum values.
 */
using Autofac;

namespace Pebblemoor.Shop;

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
        BindState<NullState>(ShopStateEntity.Null);
        BindState<DefaultState>(ShopStateEntity.Default);
        BindState<PurchaseState>(ShopStateEntity.Purchase);
        BindState<FailResultState>(ShopStateEntity.FailResult);
        BindState<MarketUnavailableState>(ShopStateEntity.MarketUnavailable);
        BindState<SuccessfulResultState>(ShopStateEntity.SuccessfulResult);

        // The state is registered only as a keyed IStateEntity, so it is resolved by its enum
        // value and not by its class. One instance serves every entry into the state, so its
        // fields keep their values between entries.
        void BindState<T>(ShopStateEntity state)
            where T : ShopState => bindings.Builder.RegisterType<T>().Keyed<IStateEntity>(state).SingleInstance();
    }
}
