/*
 * Sells the item that OfferOf finds for a resource type. The constructor looks up the item
 * together with the origin to report, builds the panel from the item's first goods and ties the
 * button to Buy. Buy leaves the payment to ResourceManager and acts on its answer: on success the
 * popup closes and the caller's callback runs, otherwise the shortfall is reported and the shop
 * opens while this popup stays.
 */
using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Foundation.Popups;

/// <summary>Sells one booster or power-up for gems, and opens the shop over itself when they do not suffice.</summary>
public sealed class BuyItemPopupController : Popup
{
    private readonly PurchasableItem _item;
    private readonly InventoryFailedOrigin _origin;
    private readonly ShopOpenSource _shopSource;
    /// <summary>
    /// Runs only after a successful purchase; closing the popup without buying does not call it,
    /// and null means that nothing follows.
    /// </summary>
    private readonly Action? _callback;
    private readonly ResourceManager _resourceManager;
    private readonly PreferencesManager _preferencesManager;
    private readonly ShopStateManager _shopStateManager;
    private readonly AnalyticsEventEmitter _analytics;

    public BuyItemPopupController(
        ResourceType resourceType,
        Action? callback,
        PopupController controller,
        ResourceManager resourceManager,
        PreferencesManager preferencesManager,
        ShopStateManager shopStateManager,
        ShopPackages shopPackages,
        UIEventManager uiEventManager,
        AnalyticsEventEmitter analytics,
        UIHelper uiHelper)
        : base(controller)
    {
        (_item, _origin) = OfferOf(resourceType, shopPackages);
        // Tells the shop where the player came from: boosters count as bought during a match, the
        // other types as bought before one.
        _shopSource = resourceType.IsBooster() ? ShopOpenSource.InMatch : ShopOpenSource.PreMatch;
        _callback = callback;
        _resourceManager = resourceManager;
        _preferencesManager = preferencesManager;
        _shopStateManager = shopStateManager;
        _analytics = analytics;

        // The panel shows the picture and count of this first entry alone, so an item needs at
        // least one entry or the constructor throws.
        var goods = _item.Items[0];
        var amount = Texts.Number(goods.Count) + Texts.Get("common.times");
        var buy = new TextButton("Buy", Texts.Number(_item.Price), icon: uiHelper.GetResourceTypeSprite(ResourceType.Gem))
        {
            Size = new(290, 120),
            Position = new(0, -255),
        };
        AddPanel(new Panel(_item.Name, new(820, 780))
        {
            Children =
            {
                new Showcase(uiHelper.GetResourceTypeSprite(goods.ResourceType), 250) { Position = new(0, 140) },
                new Label(amount, TextStyles.OnArt(72)) { Size = new(180, 100), Position = new(185, 50) },
                new Label(_item.Description, TextStyles.Body()) { Size = new(660, 150), Position = new(0, -95) },
                buy,
            },
        });
        uiEventManager.SetButtonListener(buy, Buy);
    }

    /// <summary>
    /// Pairs each type with its item and its analytics origin, so that the two cannot drift apart.
    /// A type without an arm, such as Gem, throws while the popup is being constructed; a new
    /// booster needs an arm here.
    /// </summary>
    private static (PurchasableItem, InventoryFailedOrigin) OfferOf(ResourceType type, ShopPackages packages) => type switch
    {
        ResourceType.BombBlasterPowerUp => (packages.BombBlasterPowerUp, InventoryFailedOrigin.BombBlaster),
        ResourceType.RainbowPowerUp => (packages.RainbowPowerUp, InventoryFailedOrigin.Rainbow),
        ResourceType.DoubleRocketPowerUp => (packages.DoubleRocketPowerUp, InventoryFailedOrigin.DoubleRocket),
        ResourceType.HammerBooster => (packages.HammerBoosterOffer, InventoryFailedOrigin.Hammer),
        ResourceType.HandBooster => (packages.HandBoosterOffer, InventoryFailedOrigin.Glove),
        ResourceType.LineBlastBooster => (packages.LineBlastBoosterOffer, InventoryFailedOrigin.SledgeHammer),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private void Buy()
    {
        if (_resourceManager.BuyResourceItem(_item))
        {
            // Close comes before the callback, so whatever the callback opens or changes comes
            // after this popup was told to go.
            Close();
            _callback?.Invoke();
            return;
        }

        // Reports how many gems are missing: with a price of 900 and 250 gems held, that is 650.
        // It is read before the shop opens, while the balance is still the one that failed.
        _analytics.Resource.InventoryFailed(_origin, _item.Price - _preferencesManager.ResourcesData.Gems, 0);
        _shopStateManager.OpenShopOnDemand(_shopSource);
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<ResourceType, Action?, BuyItemPopupController>(scope);
}
