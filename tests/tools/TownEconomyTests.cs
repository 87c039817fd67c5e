/*
 * Plays TownEconomy and its checks mostly on a tiny town from Buildings(), whose prices, XP and
 * levels are small enough to add up by hand; two tests use the game's own data instead. The
 * economy tests run the town through a few levels and compare coins, XP and purchases with
 * worked-out values. The checking tests show that good data passes or serve a theory row, then
 * break one value and compare the complete list of problems, so an extra message or another order
 * fails as well. Buildings() makes new objects on each call, which is what lets a test alter them
 * freely.
 */
using Item = Pebblemoor.Town.World.Properties.ItemProperties;

namespace Pebblemoor.Tests;

/// <summary>The town's economy is played as the game pays and sells, and the check refuses data that the game can't live with.</summary>
public sealed class TownEconomyTests
{
    /// <summary>
    /// The type of the made-up large building. It also keys the dictionary that says from which XP
    /// level its area is open, and it is the UnitType of the part's quest, so all of them must use
    /// this number.
    /// </summary>
    private const int Unit = 600;

    // Level 1 pays 50 coins when completed and level 2, like every level past the table, 70.
    private static readonly TownEconomy.XpRow[] Table = [new(100, 50), new(200, 70)];

    /// <summary>
    /// After the level, the columns are the coins earned so far, without the starting 100, the
    /// coins spent, the XP, the XP level, the zone and the plays. A win rate of 0.5 counts as 2
    /// plays and 0.25 as 4, so the plays come to 1 + 2 + 2 + 4 + 4 = 13.
    /// </summary>
    [Fact]
    public void APlayerBuysTheCheapestThingOnOfferAndLevelsPayTheirRewardAndTenForEachXpLevel()
    {
        // Earned: 100, then 100 + 50 = 250 in all, 110 more for 360, 110 + 140 more for 610, and
        // 130 more for 740. Spent: 150 + 50 = 200, then two parts at 60, then two at 10, for 340.
        // XP: 110, 210, and 210 + 20 + 300 = 530.
        var run = Economy().Run([100, 100, 100, 100, 100], [1, 0.5, 0.5, 0.25, 0.25], startingCoins: 100);

        // Level 2: the kite levels up (paying 50), which opens zone 2 and the unit's area; the drum, the cheaper, comes first.
        // Level 4: the last part and the unit's 300 XP cross two levels, each paying 70; the next win pays 100 and 30.
        Assert.Equal(
            [
                new EconomyLevel(1, 100, 0, 0, 1, 1, 1),
                new EconomyLevel(2, 250, 200, 110, 2, 2, 3),
                new EconomyLevel(3, 360, 320, 210, 2, 2, 5),
                new EconomyLevel(4, 610, 340, 530, 4, 2, 9),
                new EconomyLevel(5, 740, 340, 530, 4, 2, 13),
            ],
            run.Levels);
        // OrderBy is stable, so things bought at the same level keep the order they have in
        // run.Things; the kite stands before the drum for that reason.
        Assert.Equal(
            [("kite", 1, 2), ("drum", 2, 2), ("unit a", 2, 3), ("unit b", 3, 3), ("unit c", 4, 4), ("unit d", 4, 4)],
            run.Things.Select(thing => (thing.Name, run.Offered[thing], run.Bought[thing])).OrderBy(thing => thing.Item3));
        // Zone 2 asks for XP level 2, which the kite's 100 XP reach at level 2.
        Assert.Equal(new Dictionary<int, int> { [1] = 1, [2] = 2 }, run.ZoneOpened);
        // The kite and part a are bought one level after they come on offer, and the other four at
        // the level of their offer.
        Assert.Equal(1, run.LongestWait);
    }

    /// <summary>A player who follows a quest for three kites buys two more once the quest is given, and a quest for one thing, or for
    /// a part, costs nothing beyond the town.</summary>
    [Fact]
    public void AQuestThatCountsThreeKitesHasTheTwoFurtherKitesBoughtFromTheQuestsLevel()
    {
        // Only the first quest counts more than one. The second asks for the drum once and the
        // third for part b, both of which the town buys anyway.
        QuestProperties[] quests =
        [
            new() { Id = 7, QuestType = QuestType.ShopItem, ItemType = 500, UnitType = -1, CoreLevel = 3, Count = 3 },
            new() { Id = 8, QuestType = QuestType.ShopItem, ItemType = 501, UnitType = -1, CoreLevel = 1, Count = 1 },
            new() { Id = 9, QuestType = QuestType.UnitItem, ItemType = 2, UnitType = Unit, CoreLevel = 2, Count = 1 },
        ];
        var run = new TownEconomy(Buildings(), Table, new Dictionary<int, int> { [Unit] = 2 }, [1, 2], quests)
            .Run([500, 500, 500, 500, 500], [1, 1, 1, 1, 1], startingCoins: 100);

        // Two decorations, four parts and the two further kites.
        Assert.Equal(8, run.Things.Count);
        // The starting 100 coins don't pay for a kite of 150, and level 1's pay is first spent at
        // level 2. The further kites wait for level 4, because their quest is given after 3 levels
        // won.
        Assert.Equal(
            [("kite", 2), ("kite 2 for quest 7", 4), ("kite 3 for quest 7", 4)],
            run.Things.Where(thing => thing.Type == 500).Select(thing => (thing.Name, run.Bought[thing])));
    }

    [Fact]
    public void TheBotsLinesOfLevelsTakeThePlaceOfTheTunedRates()
    {
        // Only the first line counts: 5 wins in 20 plays give 0.25 for level 2, which is index 1
        // of the rates. The second is no JSON and the third names no level, so both are passed
        // over and the other rates stay at 0.9.
        string[] lines = ["""{"level":2,"difficulty":"Hard","plays":20,"wins":5}""", "Normal: 1 levels", """{"plays":40,"wins":3}"""];

        Assert.Equal([0.9, 0.25, 0.9], EconomyCommand.MeasuredWinRates(lines, [0.9, 0.9, 0.9]));
    }

    [Fact]
    public void TheGamesDataBuysTheWholeTownWithTheZonesInStepWithTheShopsTabs()
    {
        // The same content goes through two paths: EconomyData plays it and Faults judges the run,
        // while TownEconomyCheck writes its errors to a report. Both must come out empty.
        var content = ContentStore.Default;
        var data = EconomyData.Load(content);
        var run = data.Run();
        var report = new CheckReport();
        new TownEconomyCheck().Run(content, report);

        Assert.Empty(report.Errors);
        Assert.Empty(EconomyCommand.Faults(run));
        // One entry for each level played, so a run that stops early fails here even if it has no
        // fault.
        Assert.Equal(450, run.Levels.Count);
    }

    [Fact]
    public void OnANewProfileTheFirstDecorationGoesToItsDefaultSpotBesideTheResortAndASecondOneNextToIt()
    {
        // The map must be started before the Instance properties below are read, as the test takes
        // them to be set. The game is disposed of when the test ends.
        using var game = MapPlayer.Start(2);
        var layer = ForeGroundLayer.Instance!;
        // The first movable decoration of zone 1, and below it the place that the first area's
        // design keeps for that type. Both are looked up, so the test doesn't depend on a certain
        // decoration.
        var bench = PropertiseDatabase.Instance!.GetZoneItems(1).First(item => !item.isStatic && item.BuildingType == BuildingType.Item);
        var spot = ContentStore.Default.Load<SegmentsDesign>(SegmentsContainer.File).Areas[0].Buildings.First(b => b.Type == bench.Type);

        layer.CreateBuilding(bench.Type);
        // The building must be picked up before the tick is clicked, since placing it clears
        // standedBuilding, as the null check below shows.
        var first = layer.standedBuilding!;
        layer.OnTickClick();
        layer.CreateBuilding(bench.Type);
        var second = layer.standedBuilding!;
        layer.OnTickClick();

        Assert.Equal(new Point2INT(spot.X, spot.Y), first.Position);
        Assert.Null(layer.standedBuilding);
        // The distance is counted in cells along both axes. At least 1 means that the second isn't
        // put on the first one's spot, and at most 3 that it stays near.
        Assert.InRange(Math.Abs(second.Position.x - spot.X) + Math.Abs(second.Position.y - spot.Y), 1, 3);
        // Read from the saved profile, so this shows that both purchases were paid for and stored.
        Assert.Equal(EconomyData.StartingCoins - (2 * bench.Price), game.Saved().ResourcesData.Coins);
    }

    /// <summary>
    /// Some faults bring two messages. A kite moved to zone 5 also leaves zone 1 with the drum
    /// alone, and a drum sold from level 0 comes before the kite and also misses its own level of
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("zone", "the decoration kite is in zone 5, not 1 to 4",
        "zone 1 must sell two decorations at least, for the shop and quest tutorials")]
    [InlineData("picture", "the decoration kite has no picture for the shop")]
    [InlineData("crowd", "the item kite has 4 spots for characters, not 1 to 3")]
    [InlineData("on it", "the spot (0.5, 0.5) of kite is not beside its footprint")]
    [InlineData("early drum", "the decoration drum needs fewer levels than kite before it",
        "zone 1's second decoration, drum, must be sold after 2 levels for what level 2 pays")]
    [InlineData("dear kite", "zone 1's first decoration, kite, must be sold from level 1 for what level 1 pays")]
    [InlineData("two styles", "the part c of unit has 2 styles for the menu's 3 buttons")]
    [InlineData("falling part", "the part d of unit needs fewer levels than c before it")]
    [InlineData("free part", "the part b of unit needs a title, a price and XP")]
    [InlineData("parts out of turn", "the parts of unit must be listed 1 to 4 in turn, as the menu shows them and the chest counts them")]
    [InlineData("dear lobby", "the resort's first part must be sold from the start for the starting 210 coins, under one XP level")]
    [InlineData("big lobby", "the resort's first part must be sold from the start for the starting 210 coins, under one XP level")]
    public void WhatTheShopAndTheMenuCantSellIsRefused(string fault, params string[] problems)
    {
        // The resort's version keeps within the limits used below: the kite costs 100 and a level
        // pays 100, and the first part costs 200 of the starting 210 coins. One coin more than the
        // limit, 101 or 211, is then enough for a refusal.
        var buildings = Buildings(resort: true);
        var (kite, drum, parts) = (buildings.Items[0], buildings.Items[1], buildings.Units[0].parts);
        // Decorations are altered in place, parts are replaced by changed copies. Swapping the
        // third and fourth parts breaks only their order, because both need 3 levels. The last arm
        // serves "big lobby" and whatever name the others don't know.
        Action change = fault switch
        {
            "zone" => () => kite.Zone = 5,
            "picture" => () => kite.MenuSprite = "town/decorations/none",
            "crowd" => () => kite.Spots = [[-0.5f, 0], [-0.5f, 1], [2, 0], [2, 1]],
            "on it" => () => kite.Spots = [[0.5f, 0.5f]],
            "early drum" => () => drum.MinCoreLevel = 0,
            "dear kite" => () => kite.Price = 101,
            "two styles" => () => parts[2] = parts[2] with { Variations = ["1", "2"] },
            "falling part" => () => parts[3] = parts[3] with { RequiredCoreLevel = 0 },
            "free part" => () => parts[1] = parts[1] with { RequiredGold = 0 },
            "parts out of turn" => () => (parts[2], parts[3]) = (parts[3], parts[2]),
            "dear lobby" => () => parts[0] = parts[0] with { RequiredGold = 211 },
            _ => () => parts[0] = parts[0] with { XpReward = 480 },
        };
        change();

        // The pictures that exist, named as Decoration() names them; "town/decorations/none" is
        // not among them.
        var sprites = new HashSet<string> { "town/decorations/kite-0", "town/decorations/drum-0" };
        // A second, untouched town passes with the same arguments, so the problems below come from
        // the change alone.
        Assert.Empty(TownEconomyCheck.FindSaleProblems(Buildings(resort: true), [100, 100], 210, sprites));
        Assert.Equal(problems, TownEconomyCheck.FindSaleProblems(buildings, [100, 100], 210, sprites));
    }

    [Fact]
    public void AZoneOutOfReachAndATownThatTheLevelsCantPayForAreRefused()
    {
        // With no starting coins, level 1's 100 can't pay for the kite of 150, so the XP stays at
        // 0. The drum's zone, which asks for XP level 3 here, and the unit's area, which asks for
        // 2, then stay shut.
        var run = new TownEconomy(Buildings(), Table, new Dictionary<int, int> { [Unit] = 2 }, [1, 3])
            .Run([100, 100], [1, 1], startingCoins: 0);

        // The kite alone was on offer, so it is reported as not bought, and the other five as
        // never offered.
        Assert.Equal(
            [
                "zone 2 is out of reach: the town's XP never comes to level 3",
                "drum is never on offer by level 2",
                "unit a is never on offer by level 2",
                "unit b is never on offer by level 2",
                "unit c is never on offer by level 2",
                "unit d is never on offer by level 2",
                "kite is not bought by level 2: the levels pay too little for the town",
            ],
            TownEconomyCheck.FindBalanceProblems(run, 2));
    }

    [Fact]
    public void ADecorationSoldBeforeThingsCanBeMovedNeedsAFreeDefaultSpotInAnOpenArea()
    {
        var buildings = Buildings();
        var run = Economy().Run([100, 100, 100, 100, 100], [1, 1, 1, 1, 1], startingCoins: 100);
        // Builds a map with an open area of 4 by 4 cells at the origin and a later one of 2 by 2
        // at (10, 10), which opens at XP level 3. A building goes into the first with X under 4
        // and into the second with X from 10; with an X between them it would be left out. The
        // unit stands in the first area, on the cells from (0, 0) to (1, 1).
        SegmentsDesign Areas(params DefaultBuildingDesign[] buildings) => new(
            [new AreaTypeDesign(1, 1, "first", ["1111", "1111", "1111", "1111"]), new AreaTypeDesign(2, 3, "later", ["11", "11"])],
            [new SegmentDesign(1, 1, 0, 0, [new DefaultBuildingDesign(Unit, 9, 0, 0, BuildingType.Unit), .. buildings.Where(b => b.X < 4)]),
                new SegmentDesign(2, 2, 10, 10, [.. buildings.Where(b => b.X >= 10)])]);
        var kite = new DefaultBuildingDesign(500, 1, 3, 0, BuildingType.Item);
        var drum = new DefaultBuildingDesign(501, 2, 3, 3, BuildingType.Item);

        Assert.Empty(TownEconomyCheck.FindSpotProblems(run, Areas(kite, drum), buildings));
        // The kite's spot is now in the later area, which is still shut at XP level 1. The drum
        // keeps its spot in the first area and isn't reported.
        Assert.Equal(
            ["kite is on offer at XP level 1 with no free default spot in an area open by then"],
            TownEconomyCheck.FindSpotProblems(run, Areas(drum, kite with { X = 10, Y = 10 }), buildings));
        // At (1, 0) the kite's spot lies on the unit's cells, so it counts neither as a valid
        // layout nor as a free spot.
        Assert.Equal(
            [
                "default building 1 overlaps default building 9",
                "kite is on offer at XP level 1 with no free default spot in an area open by then",
            ],
            TownEconomyCheck.FindSpotProblems(run, Areas(kite with { X = 1 }, drum), buildings));
    }

    [Fact]
    public void TheUnitRigMustPlayEveryStyleOfEveryPartAndTheUnitLockedAndIdle()
    {
        var buildings = Buildings();
        var parts = buildings.Units[0].parts;
        // The clips that the rig needs: one for the locked unit, one for the idle unit, and
        // "unit_" with the style's name for each of the twelve styles, such as unit_2_3.
        HashSet<string> clips = ["locked", "idle", .. parts.SelectMany(part => part.Variations).Select(style => "unit_" + style)];

        Assert.Empty(TownEconomyCheck.FindClipProblems(buildings, clips));
        // A style without a clip, then a clip taken away: both kinds of gap must be reported.
        parts[0] = parts[0] with { Variations = ["1_1", "1_2", "1_4"] };
        clips.Remove("idle");
        Assert.Equal(
            ["the unit rig has no clip \"idle\"", "the unit rig has no clip \"unit_1_4\" for the part a of unit"],
            TownEconomyCheck.FindClipProblems(buildings, clips));
        parts[2] = parts[2] with { Variations = ["2_1", "3_2", "3_3"] };
        // Contains, not Equal, because the two missing clips from before are still reported. Style
        // 2_1 is part b's, and part c now names it too.
        Assert.Contains("the style 2_1 of unit belongs to more than one part", TownEconomyCheck.FindClipProblems(buildings, clips));
    }

    /// <summary>
    /// Rows without a message are accepted and leave problems empty. The zone rows lie on both
    /// sides of a border: type 234 belongs to zone 1 and type 235 to zone 2. The other refused rows
    /// get their zone right, so that size or XP is the only fault.
    /// </summary>
    [Theory]
    [InlineData(231, 1, 4, 4, 100)]
    [InlineData(239, 2, 6, 6, 0)]
    [InlineData(240, 3, 5, 5, 0)]
    [InlineData(234, 2, 6, 6, 100, "the large building unit (234) is in zone 2, and its type is zone 1's")]
    [InlineData(235, 1, 5, 5, 0, "the large building unit (235) is in zone 1, and its type is zone 2's")]
    [InlineData(236, 2, 5, 4, 0, "the large building unit is 5 by 4 cells, not square with sides of 4 to 6")]
    [InlineData(240, 4, 3, 3, 0, "the large building unit is 3 by 3 cells, not square with sides of 4 to 6")]
    [InlineData(241, 3, 7, 7, 0, "the large building unit is 7 by 7 cells, not square with sides of 4 to 6")]
    [InlineData(231, 1, 5, 5, 0, "the large building unit gives 0 XP when finished, not 100")]
    [InlineData(234, 1, 6, 6, 200, "the large building unit gives 200 XP when finished, not 100")]
    public void LargeBuildingsOutOfTheirZoneSizeOrXpAreRefused(int type, int zone, int width, int height, int xp, params string[] problems)
    {
        var unit = Buildings().Units[0];
        // The type is given to the constructor, so the made-up unit can't be changed to it; a new
        // one borrows its name, which the messages show, and its parts.
        var buildings = new PropertiesContainer
        {
            Units =
            [
                new UnitProperties(type)
                {
                    Name = unit.Name,
                    BuildingType = BuildingType.Unit,
                    Zone = zone,
                    Width = width,
                    Height = height,
                    XPReward = xp,
                    parts = unit.parts,
                },
            ],
        };

        Assert.Equal(problems, TownEconomyCheck.FindUnitProblems(buildings));
    }

    /// <summary>
    /// The idle clips count the parts already bought, from 0 to 3, and the key clips the four
    /// locks, one for each part. The set above passes without an idle_4.
    /// </summary>
    [Fact]
    public void TheChestRigMustShowEachPartBoughtAndOpenALockForEach()
    {
        HashSet<string> clips = ["idle_0", "idle_1", "idle_2", "idle_3", "key_1", "key_2", "key_3", "key_4", "key_1_close"];

        Assert.Empty(TownEconomyCheck.FindChestClipProblems(clips));
        clips.Remove("idle_0");
        clips.Remove("key_4");
        Assert.Equal(
            ["the chest rig has no clip \"idle_0\"", "the chest rig has no clip \"key_4\""],
            TownEconomyCheck.FindChestClipProblems(clips));
    }

    [Theory]
    [InlineData("unit missing", "there are 8 unit rewards, not one for each unit from 231 to 239")]
    [InlineData("unit misplaced", "unit reward 1 is for unit 231, and its place is unit 232's")]
    [InlineData("coins", "the reward of unit 233 can't grant 100 Coin")]
    [InlineData("six items", "the reward of unit 233 has 6 items, not 1 to 5")]
    [InlineData("twice", "the reward of unit 233 names Gem twice")]
    [InlineData("xp misplaced", "XP reward 0 is for level 3, and its place is level 2's")]
    [InlineData("five for the dialog", "the reward of XP level 3 has 5 items, not 1 to 4")]
    [InlineData("life", "the reward of XP level 3 can't grant 1 Life")]
    [InlineData("short", "the XP rewards end at level 2, and the XP dialog shows the next after 2, which the town brings")]
    public void UnitAndXpRewardsThatTheChestOrTheDialogCantShowAreRefused(string fault, string problem)
    {
        // One reward for each type from 231 to 239, in order, since a reward's place decides its
        // type: index 1 must be 232, which is why copying index 0 there is refused.
        List<UnitRewardData> units = [.. Enumerable.Range(231, 9).Select(type => new UnitRewardData($"{type}", Items([ResourceType.Gem])))];
        // Rewards start at XP level 2. With a highest level of 2 the list must reach 3, because
        // the dialog also shows the next reward; removing the second entry makes it too short.
        List<XpRewardData> levels = [new(2, [new ShopItem(ResourceType.HammerBooster, 1)]), new(3, [new ShopItem(ResourceType.Gem, 5)])];
        // Five kinds, which fit a unit's reward of up to 5 but not an XP reward of up to 4. The
        // "six items" arm adds one more kind to pass the unit's limit without naming any twice.
        ResourceType[] all =
            [
                ResourceType.Gem, ResourceType.HammerBooster, ResourceType.HandBooster, ResourceType.RainbowPowerUp,
                ResourceType.InfiniteLife,
            ];
        Action change = fault switch
        {
            "unit missing" => () => units.RemoveAt(8),
            "unit misplaced" => () => units[1] = units[0],
            "coins" => () => units[2] = units[2] with { RewardItems = [new ShopItem(ResourceType.Coin, 100)] },
            "six items" => () => units[2] = units[2] with { RewardItems = Items([.. all, ResourceType.LineBlastBooster]) },
            "twice" => () => units[2] = units[2] with { RewardItems = Items([ResourceType.Gem, ResourceType.Gem]) },
            "xp misplaced" => () => levels[0] = levels[0] with { XpLevel = 3 },
            "five for the dialog" => () => levels[1] = levels[1] with { RewardItems = Items(all) },
            "life" => () => levels[1] = levels[1] with { RewardItems = [new ShopItem(ResourceType.Life, 1)] },
            _ => () => levels.RemoveAt(1),
        };
        change();

        Assert.Equal([problem], TownEconomyCheck.FindProblems(new MetaRewardsData(units, levels), highestXpLevel: 2));
    }

    /// <summary>
    /// The last row shows how the offer is counted: the unit is on offer at level 3, which the
    /// message gives as sold after 2 levels, so showing it at level 1 is too early.
    /// </summary>
    [Theory]
    [InlineData("ferry", 5, "town/buildings/unit-0", "the new building ferry is no large building of the town",
        "the new building ferry has no description new-ferry in text/town-buildings.json")]
    [InlineData("unit", 5, "town/buildings/ferry-0", "the new building unit has no picture town/buildings/ferry-0")]
    [InlineData("unit", 451, "town/buildings/unit-0", "the new building unit comes at level 451, not 1 to 450")]
    [InlineData("unit", 3, "town/buildings/unit-0", "level 3 shows 2 new buildings, and its popup has room for one")]
    [InlineData("unit", 1, "town/buildings/unit-0", "the new building unit is shown at level 1, and sold after 2")]
    public void NewBuildingsOfTheWinPopupMustBeDrawnDescribedAndOneToALevel(string name, int level, string sprite, params string[] problems)
    {
        var texts = new Dictionary<string, string> { ["new-unit"] = "ساختمان" };
        var sprites = new HashSet<string> { "town/buildings/unit-0" };
        // The first entry is right in every row, and the row's own comes after it. A row at level
        // 3 therefore makes two buildings for one popup, while the unit's second entry at level 5
        // is not refused for the repeat.
        var unlocks = new BuildingsUnlockData([new BuildingUnlockData("unit", 3, "town/buildings/unit-0"), new(name, level, sprite)]);
        var onOffer = new Dictionary<string, int> { ["unit"] = 3 };

        Assert.Equal(problems, TownEconomyCheck.FindProblems(unlocks, Buildings(), sprites, texts, 450, onOffer));
    }

    /// <summary>
    /// One of each kind given, in the order given; a kind given twice makes two items.
    /// </summary>
    private static ShopItem[] Items(ResourceType[] kinds) => [.. kinds.Select(kind => new ShopItem(kind, 1))];

    /// <summary>
    /// The unit's area opens at XP level 2, and the zones at XP levels 1 and 2.
    /// </summary>
    private static TownEconomy Economy() => new(Buildings(), Table, new Dictionary<int, int> { [Unit] = 2 }, [1, 2]);

    /// <summary>
    /// A kite of zone 1 (150 coins, 100 XP), a drum of zone 2 (50 coins, 10 XP) and a unit whose parts a to d need 2, 2, 3, 3 levels
    /// and cost 60, 60, 10, 10 for 50, 50, 10, 10 XP, and 300 more when finished; as the resort, 200 coins and 100 XP for the first.
    /// </summary>
    private static PropertiesContainer Buildings(bool resort = false) => new()
    {
        Items =
        [
            Decoration(500, "kite", zone: 1, level: resort ? 1 : 0, price: resort ? 100 : 150, xp: 100),
            Decoration(501, "drum", zone: resort ? 1 : 2, level: resort ? 2 : 0, price: 50, xp: 10),
        ],
        Units =
        [
            new UnitProperties(resort ? TownEconomyCheck.ResortType : Unit)
            {
                // The messages call the building by this name, and a part by the name and the
                // part's letter, such as "unit a" in the runs.
                Name = "unit",
                BuildingType = BuildingType.Unit,
                Zone = 1,
                Width = 2,
                Height = 2,
                XPReward = 300,
                parts =
                [
                    Part("a", 1, price: resort ? 200 : 60, level: resort ? 0 : 2, xp: 50),
                    Part("b", 2, price: 60, level: 2, xp: 50),
                    Part("c", 3, price: 10, level: 3, xp: 10),
                    Part("d", 4, price: 10, level: 3, xp: 10),
                ],
            },
        ],
    };

    /// <summary>
    /// A decoration of one cell that passes the sale check when its zone, level and price do: it
    /// has a picture named after it and two spots for characters, within the 1 to 3 allowed.
    /// </summary>
    private static Item Decoration(int type, string name, int zone, int level, int price, int xp) => new(type)
    {
        Name = name,
        BuildingType = BuildingType.Item,
        Zone = zone,
        Width = 1,
        Height = 1,
        MinCoreLevel = level,
        Price = price,
        XpReward = xp,
        MenuSprite = $"town/decorations/{name}-0",
        Spots = [[-0.5f, 0.5f], [0.5f, -0.5f]],
    };

    /// <summary>
    /// The title is the name in capitals, and the styles carry the part's type, so part 2 has 2_1,
    /// 2_2 and 2_3. That gives the menu's three buttons a style each and keeps any style from
    /// belonging to two parts.
    /// </summary>
    private static UnitPartDesign Part(string name, int type, int price, int level, int xp) =>
        new(name, type, name.ToUpperInvariant(), price, level, xp, [$"{type}_1", $"{type}_2", $"{type}_3"]);
}
