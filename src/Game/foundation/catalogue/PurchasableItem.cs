namespace Pebblemoor.Foundation.Catalogue;

/// <summary>A booster or power-up that is sold for gems.</summary>
public sealed record PurchasableItem(string Name, string Description, int Price, IReadOnlyList<ShopItem> Items);
