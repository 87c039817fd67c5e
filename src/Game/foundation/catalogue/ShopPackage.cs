namespace Pebblemoor.Foundation.Catalogue;

/// <summary>A package of items with its price.</summary>
public sealed record ShopPackage
{
    public required PackageType PackageType { get; init; }

    /// <summary>The store's product id.</summary>
    public required string SKU { get; init; }

    public required string Name { get; init; }
    public required IReadOnlyList<ShopItem> Items { get; init; }

    /// <summary>In the store's currency, 10000 to the dollar; the lives refill alone is priced in gems.</summary>
    public required int Price { get; init; }

    public bool HasDiscount { get; init; }
    public int DiscountedPrice { get; init; }
    public int DiscountPercentage { get; init; }
    public bool IsTopSelling { get; init; }
    public bool IsFavourite { get; init; }
    public int SortOrder { get; init; }
    public string? IconSprite { get; init; }

    /// <summary>What the player pays.</summary>
    public int EffectivePrice => HasDiscount ? DiscountedPrice : Price;
}
