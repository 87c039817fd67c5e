namespace Pebblemoor.Foundation.Shop;

/// <summary>The states of the shop.</summary>
public enum ShopStateEntity
{
    Null,
    Default,
    Purchase,
    FailResult,
    SuccessfulResult,
    MarketUnavailable,
}
