namespace Pebblemoor.Tests;

/// <summary>Counts what a package or a reward holds.</summary>
internal static class ShopItems
{
    public static int Gems(this IEnumerable<ShopItem> items) =>
        items.Where(item => item.ResourceType == ResourceType.Gem).Sum(item => item.Count);
}
