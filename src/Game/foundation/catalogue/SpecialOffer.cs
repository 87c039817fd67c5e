namespace Pebblemoor.Foundation.Catalogue;

/// <summary>A timed offer for players from a level on whose spending lies within a band.</summary>
public sealed record SpecialOffer(int UnlockLevel, int MinUserPurchaseLimit, int MaxUserPurchaseLimit, ShopPackage Package);
