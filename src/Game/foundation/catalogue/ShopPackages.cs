/*
 * Holds the packages, gem-priced boosters, extra moves and rewards, and answers which of them
 * apply to a player. The cohort string selects between two sets of gem and offer packages, while
 * the rest is shared by both cohorts. The numbered offers are gathered into ordered lists, and
 * GetStorePackages joins those with the cohort's packages into one sequence.
 */
namespace Pebblemoor.Foundation.Catalogue;

/// <summary>The catalogue of everything that is sold or given as a reward.</summary>
public sealed record ShopPackages
{
    /// <summary>
    /// Ordered by purchase within a level. With three offers, turn 1 reads index 0 and turn 5 reads
    /// index 2, as the turn is capped at the count. The list must not be empty and turns start at
    /// 1, otherwise the index is -1 and the lookup throws.
    /// </summary>
    public required IReadOnlyList<ExtraMoveOffer> ExtraMoveOffers { get; init; }
    public required PurchasableItem HammerBoosterOffer { get; init; }
    public required PurchasableItem HandBoosterOffer { get; init; }
    public required PurchasableItem LineBlastBoosterOffer { get; init; }
    public required PurchasableItem BombBlasterPowerUp { get; init; }
    public required PurchasableItem RainbowPowerUp { get; init; }
    public required PurchasableItem DoubleRocketPowerUp { get; init; }
    /// <summary>
    /// A ShopPackage priced in gems, which GetStorePackages leaves out.
    /// </summary>
    public required ShopPackage LifeOffer { get; init; }

    public required IReadOnlyList<ShopPackage> ShopGemPackages { get; init; }
    public required IReadOnlyList<ShopPackage> ShopOfferPackages { get; init; }
    /// <summary>
    /// The B lists replace the plain ones for cohort "2"; they are not added to them.
    /// </summary>
    public required IReadOnlyList<ShopPackage> ShopGemPackagesB { get; init; }
    public required IReadOnlyList<ShopPackage> ShopOfferPackagesB { get; init; }

    public required IReadOnlyList<IslandTreasureData> IslandTreasures { get; init; }
    public required IReadOnlyList<DailyRewardData> DailyRewards { get; init; }

    public required ShopPackage StarterOfferPackage { get; init; }
    /// <summary>
    /// A further special offer must also be entered in SpecialOffers, which lists them by hand and
    /// through which GetStorePackages finds their packages.
    /// </summary>
    public required SpecialOffer SpecialOffer1 { get; init; }
    public required SpecialOffer SpecialOffer2 { get; init; }
    public required SpecialOffer SpecialOffer3 { get; init; }
    public required SpecialOffer SpecialOffer4 { get; init; }
    public required SpecialOffer SpecialOffer5 { get; init; }
    public required SpecialOffer SpecialOffer6 { get; init; }
    public required SpecialOffer SpecialOffer7 { get; init; }
    public required SpecialOffer SpecialOffer8 { get; init; }
    public required SpecialOffer SpecialOffer9 { get; init; }
    public required SpecialOffer SpecialOffer10 { get; init; }

    /// <summary>
    /// The number is the band of spending, so RuzoOffers1 is index 0 of RuzoOffers. Swapping two
    /// lists would show players another band's packages.
    /// </summary>
    public required IReadOnlyList<ShopPackage> RuzoOffers1 { get; init; }
    public required IReadOnlyList<ShopPackage> RuzoOffers2 { get; init; }
    public required IReadOnlyList<ShopPackage> RuzoOffers3 { get; init; }
    public required IReadOnlyList<ShopPackage> RuzoOffers4 { get; init; }

    /// <summary>The special offers in the order in which they are tried.</summary>
    public IReadOnlyList<SpecialOffer> SpecialOffers =>
    [
        SpecialOffer1, SpecialOffer2, SpecialOffer3, SpecialOffer4, SpecialOffer5,
        SpecialOffer6, SpecialOffer7, SpecialOffer8, SpecialOffer9, SpecialOffer10,
    ];

    /// <summary>The limited offer's packages for each band of spending, lowest first.</summary>
    public IReadOnlyList<IReadOnlyList<ShopPackage>> RuzoOffers => [RuzoOffers1, RuzoOffers2, RuzoOffers3, RuzoOffers4];

    /// <summary>The offer for a level's nth purchase of moves, counted from 1; the last one repeats.</summary>
    public ExtraMoveOffer GetExtraMove(int turn) => ExtraMoveOffers[Math.Min(turn, ExtraMoveOffers.Count) - 1];

    /// <summary>
    /// Shares its cohort test with GetOfferPackages, so a player's gem and offer packages come from
    /// the same set.
    /// </summary>
    public IReadOnlyList<ShopPackage> GetGemPackages(string cohort) => IsCohortB(cohort) ? ShopGemPackagesB : ShopGemPackages;

    public IReadOnlyList<ShopPackage> GetOfferPackages(string cohort) => IsCohortB(cohort) ? ShopOfferPackagesB : ShopOfferPackages;

    /// <summary>Everything that the store sells to a player of this cohort.</summary>
    public IEnumerable<ShopPackage> GetStorePackages(string cohort) =>
    [
        .. GetOfferPackages(cohort),
        .. GetGemPackages(cohort),
        StarterOfferPackage,
        .. SpecialOffers.Select(offer => offer.Package),
        .. RuzoOffers.SelectMany(band => band),
    ];

    /// <summary>
    /// Exact match: any other string, including an unknown cohort, gets the plain lists.
    /// </summary>
    private static bool IsCohortB(string cohort) => cohort == "2";
}
