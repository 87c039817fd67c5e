using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Services.Store;

namespace Pebblemoor.Foundation.Shop;

/// <summary>How the shop or an offer's popup came to be open.</summary>
public enum EventTriggerMethod
{
    None,
    Button,
    OnDemand,
}

/// <summary>Where the shop was opened from.</summary>
public enum ShopOpenSource
{
    None,
    PreMatch,
    InMatch,
    PostMatch,
    HeartPopup,
    MetaShopIcon,
    MetaSpecialIcon,
}

/// <summary>What the shop's states, the store and analytics share about the open shop and the purchase in progress.</summary>
public sealed class ShopData
{
    public ShopPackage? PackageToBuy { get; set; }

    /// <summary>The store's receipt for the latest successful purchase.</summary>
    public PurchaseRecord? PurchaseData { get; set; }

    /// <summary>Where the shop returns when a result's message is dismissed.</summary>
    public ShopStateEntity BeforePurchaseState { get; set; }

    public bool IsShopShowing { get; set; }
    public EventTriggerMethod OpenMethod { get; set; }
    public ShopOpenSource OpenSource { get; set; }
    public bool IsShopPageExpanded { get; set; }
}
