/*
 * Loads the game's own shop catalogue, spoils a copy in one way at a time and looks for the
 * matching words in what EconomyCheck.FindProblems reports. The with expressions copy the record,
 * so each mistake starts from the same unspoiled catalogue.
 */
namespace Pebblemoor.Tests;

/// <summary>The content check notices a catalogue that would break a screen or a purchase.</summary>
public sealed class EconomyCheckTests
{
    [Fact]
    public void EachMistakeInTheCatalogueIsNamed()
    {
        var shop = ContentStore.Default.Load<ShopPackages>("config/shop");
        var sprites = ContentStore.Default.List("art", ".svg").ToHashSet();
        var starter = shop.StarterOfferPackage;
        // Read from the level files, so the expected message follows when levels are added.
        var lastLevel = LevelFiles.LastLevelIn(ContentStore.Default);
        (ShopPackages Catalogue, string Problem)[] mistakes =
        [
            (shop with { StarterOfferPackage = starter with { SKU = shop.ShopGemPackagesB[0].SKU } }, "is used twice"),
            (shop with { StarterOfferPackage = starter with { Items = [new(ResourceType.Coin, 5)] } }, "can't grant 5 Coin"),
            (shop with { StarterOfferPackage = starter with { DiscountPercentage = 1 } }, "is not 1% off"),
            (shop with { StarterOfferPackage = starter with { IconSprite = "shop/none" } }, "has no picture"),
            (shop with { ShopOfferPackages = shop.ShopGemPackages }, "lacks HammerBooster"),
            (shop with { SpecialOffer1 = shop.SpecialOffer10 }, "higher levels first"),
            (shop with { RuzoOffers4 = [.. shop.RuzoOffers4.Reverse()] }, "sort orders"),
            (shop with { IslandTreasures = [.. shop.IslandTreasures.Reverse()] }, "must start after"),
            (shop with { IslandTreasures = [.. shop.IslandTreasures.SkipLast(1)] }, $"through level {lastLevel}"),
        ];

        // The unspoiled catalogue must be free of problems, or a message below could stem from the
        // content and not from the mistake.
        Assert.Empty(Problems(shop));
        // Looks for a part of the text only, since one mistake may bring further problems with it.
        Assert.All(mistakes, mistake => Assert.Contains(mistake.Problem, Problems(mistake.Catalogue)));

        string Problems(ShopPackages catalogue) =>
            string.Join('\n', EconomyCheck.FindProblems(catalogue, ["1", "2"], sprites, lastLevel));
    }
}
