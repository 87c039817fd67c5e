using Pebblemoor.Foundation.Economy;

namespace Pebblemoor.Foundation.Catalogue;

/// <summary>An amount of one resource; infinite life is counted in minutes.</summary>
public sealed record ShopItem(ResourceType ResourceType, int Count);
