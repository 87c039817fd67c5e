/*
 * Holds the economy's settings files against the rules that the game relies on. Run first loads
 * what several rules share, then passes each file to its local Check, which reports what the rules
 * for that file return. The rules are lists put together from small helpers that return nothing
 * when a rule holds, so a new rule is one more entry in a list. The cohorts, sprites, links and
 * last level are read outside Check, so a failure there ends the run before any file is checked.
 */
using System.Text;

namespace Pebblemoor.Tools;

/// <summary>The catalogue and the settings of the economy keep to what the screens, the store and the saves count on.</summary>
public sealed class EconomyCheck : IContentCheck
{
    public string Subject => "the economy";

    /// <summary>
    /// Holds for the bundles and for the gem packs alike. The message in InShop spells out the 6,
    /// so the two must change together.
    /// </summary>
    private const int ShopRowLength = 6;

    /// <summary>
    /// A bundle must hold all of these; it may hold other kinds too, since only missing ones are
    /// reported.
    /// </summary>
    private static readonly ResourceType[] BundleKinds =
    [
        ResourceType.Gem, ResourceType.BombBlasterPowerUp, ResourceType.RainbowPowerUp, ResourceType.DoubleRocketPowerUp,
        ResourceType.HammerBooster, ResourceType.HandBooster,
    ];

    public void Run(ContentStore content, CheckReport report)
    {
        var cohorts = content.Load<ProjectConfig>("config/project").Cohorts;
        var sprites = content.List("art", ".svg").ToHashSet();
        // The result is not needed: loading is itself the test that the file reads.
        content.Load<ProjectConfigs>("config/links");
        var lastLevel = LevelFiles.LastLevelIn(content);
        Check<ShopPackages>("shop", shop => FindProblems(shop, cohorts, sprites, lastLevel));
        Check<DesignConfigs>("design", FindProblems);
        Check<SecurityConfig>("security", FindProblems);
        Check<AdNetworkConfig>("ads", FindProblems);
        Check<Messages>("messages", FindProblems);
        Check<ProgressionEventsConfig>("progression-events", FindProblems);
        Check<NetworkConfig>("network", network => Unless(network.NetworkRequestTimeout > 0, "the time-out must be positive"));
        Check<LiveOpsConfig>("live-ops", ops => Unless(ops.RuzoLiveOpsOfferDuration.WithDays().Ticks > 0, "the offer must last"));

        // The type argument picks the overload of FindProblems. Loading happens inside Try, so a
        // malformed file costs only its own rules, and Distinct keeps a package that several
        // cohorts share from being reported once for each.
        void Check<T>(string name, Func<T, IEnumerable<string>> findProblems)
            where T : class
        {
            var file = $"config/{name}.json";
            report.Try(file, () =>
            {
                foreach (var problem in findProblems(content.Load<T>($"config/{name}")).Distinct())
                    report.Error(file, problem);
            });
        }
    }

    /// <summary>
    /// Takes the cohorts, sprite names and last level as plain values, so these rules can be run on
    /// a shop without a content store. Only the packages of the shop are checked cohort by cohort;
    /// the offers, chests and rewards are common to all.
    /// </summary>
    public static IEnumerable<string> FindProblems(
        ShopPackages shop, IEnumerable<string> cohorts, IReadOnlySet<string> sprites, int lastLevel) =>
    [
        .. cohorts.SelectMany(cohort => InShop(shop, cohort, sprites)),
        .. InOffers(shop),
        .. InChests(shop.IslandTreasures, lastLevel),
        .. Unless(shop.DailyRewards.Count == DailyRewardManager.StreakLength, "there must be seven daily rewards"),
        .. shop.DailyRewards.SelectMany(reward => InItems($"day {reward.Day}", reward.RewardItems, most: 5)),
        .. Unless(!shop.LifeOffer.HasDiscount, "the lives refill can't show a discount"),
        .. Unless(shop.ExtraMoveOffers.Count > 0, "there is no offer of extra moves"),
        .. InGemOffer(shop.HammerBoosterOffer, ResourceType.HammerBooster),
        .. InGemOffer(shop.HandBoosterOffer, ResourceType.HandBooster),
        .. InGemOffer(shop.LineBlastBoosterOffer, ResourceType.LineBlastBooster),
        .. InGemOffer(shop.BombBlasterPowerUp, ResourceType.BombBlasterPowerUp),
        .. InGemOffer(shop.RainbowPowerUp, ResourceType.RainbowPowerUp),
        .. InGemOffer(shop.DoubleRocketPowerUp, ResourceType.DoubleRocketPowerUp),
    ];

    /// <summary>
    /// Both limits are exclusive: a life that charges in 30 minutes is 0.5 hours and passes, while
    /// 60 minutes is 1 and is refused, as is zero.
    /// </summary>
    private static IEnumerable<string> FindProblems(DesignConfigs design) =>
    [
        .. Unless(design.LifeChargeCooldownTime.WithoutDays().TotalHours is > 0 and < 1, "a life must charge in under an hour"),
        .. Unless(design.OfferCountdownTime.WithoutDays().TotalDays is > 0 and < 1, "an offer's countdown must be under 24 hours"),
    ];

    /// <summary>
    /// Lengths are counted in bytes of UTF-8, not in characters, so an accented letter such as é
    /// takes two. The prefix and suffix may share their 5 bytes in any way, such as 2 and 3.
    /// </summary>
    private static IEnumerable<string> FindProblems(SecurityConfig security) =>
    [
        .. Unless(
            Encoding.UTF8.GetByteCount(security.PreferenceEncryptPrivateKeyPrefix + security.PreferenceEncryptPrivateKeySuffix) == 5,
            "the key's prefix and suffix must be 5 bytes together"),
        .. Unless(Encoding.UTF8.GetByteCount(security.PreferenceEncryptPrivateKeyRandom) == 3, "the key's random part must be 3 bytes"),
        .. Unless(security.PreferenceHashKeys.Count > 0, "there is no check word"),
    ];

    private static IEnumerable<string> FindProblems(AdNetworkConfig ads) => Repeats(
        "ad zone",
        [
            ads.VideoAdFreeLifeAdZone, ads.VideoAdRainbowAdZone, ads.VideoAdFreeGemAdZone, ads.VideoAdRewardedExtraMoveAdZone,
            ads.VideoAdRewardedExtraGemAdZone, ads.VideoAdRewardedPreLevelExtraMoveAdZone,
        ]);

    // The reminder of full lives has the id 0, and those for a player who stays away 103 and 107.
    private static IEnumerable<string> FindProblems(Messages messages) => Repeats(
        "reminder id",
        [0, 103, 107, messages.DailyRewardNotification1.Id, messages.DailyRewardNotification2.Id, messages.SpecialOfferNotification.Id]);

    /// <summary>
    /// SequenceEqual fixes the number and the order of the steps as well as their values: 1, 2, 1,
    /// 2, 3 fails, though it adds up to the same 9 wins.
    /// </summary>
    private static IEnumerable<string> FindProblems(ProgressionEventsConfig events) => Unless(
        events.ParrotEventMaximumStep == 5 && events.ParrotEventSteps.Select(step => step.Iterations).SequenceEqual([1, 1, 2, 2, 3]),
        "the jar's pictures are drawn for five steps of 1, 1, 2, 2 and 3 wins");

    /// <summary>
    /// Checks what one cohort sees. Pictures must differ among the bundles only, while product ids
    /// must differ across all of the cohort's store packages.
    /// </summary>
    private static IEnumerable<string> InShop(ShopPackages shop, string cohort, IReadOnlySet<string> sprites)
    {
        var bundles = shop.GetOfferPackages(cohort);
        var gemPacks = shop.GetGemPackages(cohort);
        return
        [
            .. Unless(bundles.Count == ShopRowLength && gemPacks.Count == ShopRowLength, $"cohort {cohort} needs 6 bundles, 6 gem packs"),
            .. OfType(bundles, PackageType.Bundle),
            .. OfType(gemPacks, PackageType.Gem),
            .. bundles.SelectMany(bundle =>
                BundleKinds.Except(bundle.Items.Select(item => item.ResourceType)).Select(kind => $"{bundle.SKU} lacks {kind}")),
            .. gemPacks.SelectMany(pack => Unless(pack.Items is [{ ResourceType: ResourceType.Gem }], $"{pack.SKU} must hold only gems")),
            .. Repeats("bundle picture", bundles.Select(bundle => bundle.IconSprite)),
            .. Repeats("product id", shop.GetStorePackages(cohort).Select(package => package.SKU)),
            .. shop.GetStorePackages(cohort).SelectMany(package => InPackage(package, sprites)),
        ];
    }

    /// <summary>
    /// Special offers may share a level but must not climb: 50, 20, 20 passes and 20, 50 fails. The
    /// bands of limited offers are flattened for the rules on type and discount, but their sort
    /// orders are compared band by band, so each band must hold exactly three packages, listed in
    /// order.
    /// </summary>
    private static IEnumerable<string> InOffers(ShopPackages shop)
    {
        var levels = shop.SpecialOffers.Select(offer => offer.UnlockLevel).ToList();
        var specials = shop.SpecialOffers.Select(offer => offer.Package).ToList();
        var limited = shop.RuzoOffers.SelectMany(band => band).ToList();
        ShopPackage[] all = [shop.StarterOfferPackage, .. specials, .. limited];
        return
        [
            .. OfType([shop.StarterOfferPackage], PackageType.StarterOffer),
            .. OfType(specials, PackageType.SpecialOffer),
            .. OfType(limited, PackageType.RuzoOffer),
            .. all.SelectMany(package => Unless(package.HasDiscount, $"{package.SKU} must be discounted")),
            .. Unless(levels.SequenceEqual(levels.OrderDescending()), "special offers must be listed with higher levels first"),
            .. shop.RuzoOffers.SelectMany(band =>
                Unless(band.Select(package => package.SortOrder).SequenceEqual([1, 2, 3]), "a limited offer needs sort orders 1, 2, 3")),
        ];
    }

    /// <summary>
    /// Each chest is paired with the next in the list, so after one that ends at level 20 the next
    /// may start at 21 at the earliest. The last must end above the last level, at 451 or later
    /// when there are 450; an empty list fails that rule as well.
    /// </summary>
    private static IEnumerable<string> InChests(IReadOnlyList<IslandTreasureData> chests, int lastLevel) =>
    [
        .. chests.SelectMany(chest => InItems(chest.Id, chest.RewardItems, most: 5)),
        .. chests.SelectMany(chest => Unless(chest.Steps > 0, $"{chest.Id} has no steps")),
        .. chests.Zip(chests.Skip(1))
            .Where(pair => pair.Second.StartLevelNumber <= pair.First.EndLevelNumber)
            .Select(pair => $"{pair.Second.Id} must start after {pair.First.Id} ends"),
        .. Unless(chests is [.., var last] && last.EndLevelNumber > lastLevel, $"the chests must run through level {lastLevel}"),
    ];

    /// <summary>
    /// The discounted price must equal the computed one exactly: 1000 at 30% off is 1000 * 70 /
    /// 100, so 700. The 100L takes the product out of int arithmetic, where a large price could
    /// overflow. A package without a discount skips this rule, and one with a null icon counts as
    /// having no picture.
    /// </summary>
    private static IEnumerable<string> InPackage(ShopPackage package, IReadOnlySet<string> sprites) =>
    [
        .. InItems(package.SKU, package.Items),
        .. Unless(package.IconSprite is { } icon && sprites.Contains(icon), $"{package.SKU} has no picture"),
        .. Unless(
            !package.HasDiscount || package.DiscountedPrice == package.Price * (100L - package.DiscountPercentage) / 100,
            $"{package.SKU} is not {package.DiscountPercentage}% off"),
    ];

    /// <summary>
    /// The pattern wants exactly one item with a positive count, so an empty offer or one of two
    /// items fails before the kind is compared.
    /// </summary>
    private static IEnumerable<string> InGemOffer(PurchasableItem offer, ResourceType kind) =>
        Unless(offer.Items is [{ Count: > 0 } item] && item.ResourceType == kind, $"the offer of {kind} must sell just that");

    /// <summary>
    /// An empty list is always refused. Daily rewards and chests pass a limit of 5, while packages
    /// leave it out and may be of any length.
    /// </summary>
    private static IEnumerable<string> InItems(string owner, IReadOnlyList<ShopItem> items, int most = int.MaxValue) =>
    [
        .. Unless(items.Count > 0 && items.Count <= most, $"{owner} can't have {items.Count} items"),
        .. Repeats($"in {owner},", items.Select(item => item.ResourceType)),
        .. items.Where(item => item.Count <= 0 || !CanBeGranted(item.ResourceType))
            .Select(item => $"{owner} can't grant {item.Count} {item.ResourceType}"),
    ];

    /// <summary>
    /// A new resource that is neither a booster nor a power-up is refused in packages, chests and
    /// rewards until it is named here.
    /// </summary>
    private static bool CanBeGranted(ResourceType type) =>
        type is ResourceType.Gem or ResourceType.InfiniteLife || type.IsBooster() || type.IsPowerUp();

    private static IEnumerable<string> OfType(IEnumerable<ShopPackage> packages, PackageType type) =>
        packages.Where(package => package.PackageType != type).Select(package => $"{package.SKU} must be of type {type}");

    /// <summary>
    /// Gives one problem for each repeated value, however often it occurs: 0, 103, 103, 103 reports
    /// 103 once. Null values form a group too, so two of them count as a repeat.
    /// </summary>
    private static IEnumerable<string> Repeats<T>(string what, IEnumerable<T> values) =>
        values.GroupBy(value => value).Where(same => same.Count() > 1).Select(same => $"{what} {same.Key} is used twice");

    /// <summary>
    /// Takes the condition that must hold, not the fault. The caller builds the problem's text even
    /// when the rule holds, so that text must not rely on the rule being broken.
    /// </summary>
    private static IEnumerable<string> Unless(bool holds, string problem) => holds ? [] : [problem];
}
