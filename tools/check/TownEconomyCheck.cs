namespace Pebblemoor.Tools;

/// <summary>
/// The town's economy keeps to what its screens, tutorials and stores count on: what the shop and the unit menu sell and show, the
/// rewards of units and XP levels, the win popup's new buildings, and a balance that opens every zone and buys the whole town.
/// </summary>
public sealed class TownEconomyCheck : IContentCheck
{
    /// <summary>The type of the resort, whose first part the first-run tutorial buys with the starting coins.</summary>
    public const int ResortType = 232;

    /// <summary>The first of the unit types whose chest rewards are found by position; the rest take the first entry.</summary>
    public const int FirstRewardedUnit = 231;

    /// <summary>The unit types whose chest rewards are found by position.</summary>
    public const int RewardedUnits = 9;

    /// <summary>The unit menu's buttons of styles.</summary>
    public const int StyleButtons = 3;

    /// <summary>The XP level from which the player can move what stands in the town.</summary>
    public const int MovingXpLevel = 5;

    /// <summary>Where the descriptions of the win popup's new buildings are, each under "new-" and the building's name.</summary>
    public const string UnlockTexts = "town-buildings";

    /// <summary>The rig of a large building's chest, which the reward popup plays key by key.</summary>
    public const string ChestRig = "town/unit-chest";

    /// <summary>The sides, in cells, of the smallest and the largest large building that the camera's zoom on selection frames.</summary>
    public const int SmallestUnitSide = 4;

    public const int LargestUnitSide = 6;

    /// <summary>The XP that finishing the restaurant or the hotel gives.</summary>
    public const int FinishedRestaurantAndHotelXp = 100;

    private const int MostRewardItems = 5;

    public string Subject => "the town's economy";

    public void Run(ContentStore content, CheckReport report)
    {
        var design = PropertiesContainer.File + ".json";
        var buildings = content.Load<PropertiesContainer>(PropertiesContainer.File);
        var sprites = content.List("art", ".svg").ToHashSet();
        var data = EconomyData.Load(content);
        var run = data.Run();
        report.Try(design, () =>
        {
            foreach (var problem in FindSaleProblems(buildings, data.BaseRewards, EconomyData.StartingCoins, sprites))
                report.Error(design, problem);
            foreach (var problem in FindBalanceProblems(run, data.BaseRewards.Count))
                report.Error(design, problem);
            report.Count("levels before the whole town is bought", run.Bought.Count == run.Things.Count ? run.Bought.Values.Max() : 0);
        });

        report.Try(design, () =>
        {
            foreach (var problem in FindUnitProblems(buildings))
                report.Error(design, problem);
        });

        var rig = $"rigs/{BuildingArt.UnitRig}.json";
        report.Try(rig, () =>
        {
            foreach (var problem in FindClipProblems(buildings, content.Rig(BuildingArt.UnitRig).Clips.Keys.ToHashSet()))
                report.Error(rig, problem);
        });

        var chestRig = $"rigs/{ChestRig}.json";
        report.Try(chestRig, () =>
        {
            foreach (var problem in FindChestClipProblems(content.Rig(ChestRig).Clips.Keys.ToHashSet()))
                report.Error(chestRig, problem);
        });

        var segments = SegmentsContainer.File + ".json";
        report.Try(segments, () =>
        {
            var areas = content.Load<SegmentsDesign>(SegmentsContainer.File);
            foreach (var problem in FindSpotProblems(run, areas, buildings))
                report.Error(segments, problem);
        });

        var rewards = MetaRewardsFile + ".json";
        report.Try(rewards, () =>
        {
            var highest = run.Levels.Max(level => level.XpLevel);
            foreach (var problem in FindProblems(content.Load<MetaRewardsData>(MetaRewardsFile), highest))
                report.Error(rewards, problem);
        });

        var unlocksFile = UnlocksFile + ".json";
        report.Try(unlocksFile, () =>
        {
            var texts = content.Load<Dictionary<string, string>>("text/" + UnlockTexts);
            var unlocks = content.Load<BuildingsUnlockData>(UnlocksFile);
            var found = FindProblems(unlocks, buildings, sprites, texts, data.BaseRewards.Count, FirstOnOffer(run, buildings));
            foreach (var problem in found)
                report.Error(unlocksFile, problem);
        });
    }

    public const string MetaRewardsFile = "config/meta-rewards";

    public const string UnlocksFile = "config/building-unlocks";

    /// <summary>
    /// The decorations: a zone, a picture for the shop, one to three spots beside them, listed by the levels that they need, and zone
    /// 1's first two within what the first two wins pay, at the levels that the shop and quest tutorials play them. The parts: listed in
    /// turn, each with a title, a price and XP, enough styles for the menu, levels that never fall, and the resort's first within the
    /// starting coins and one XP level, since the first-run tutorial buys it before any level is played.
    /// </summary>
    public static IEnumerable<string> FindSaleProblems(
        PropertiesContainer buildings, IReadOnlyList<int> baseRewards, int startingCoins, IReadOnlySet<string> sprites)
    {
        var sold = buildings.Items.Where(item => item.BuildingType == BuildingType.Item && !item.isStatic).ToList();
        foreach (var item in sold)
        {
            if (item.Zone is < 1 or > 4)
                yield return $"the decoration {item.Name} is in zone {item.Zone}, not 1 to 4";
            if (item.MenuSprite is not { } picture || !sprites.Contains(picture))
                yield return $"the decoration {item.Name} has no picture for the shop";
        }

        foreach (var item in buildings.Items.Where(item => item.BuildingType == BuildingType.Item))
        {
            if (item.Spots.Count is < 1 or > 3)
                yield return $"the item {item.Name} has {item.Spots.Count} spots for characters, not 1 to 3";
            foreach (var spot in item.Spots.Where(spot => !IsBeside(spot, item)))
                yield return $"the spot ({string.Join(", ", spot.Select(Invariant))}) of {item.Name} is not beside its footprint";
        }

        foreach (var (before, after) in sold.Zip(sold.Skip(1)).Where(pair => pair.Second.MinCoreLevel < pair.First.MinCoreLevel))
            yield return $"the decoration {after.Name} needs fewer levels than {before.Name} before it";

        var first = sold.Where(item => item.Zone == 1).Take(2).ToList();
        if (first is not [var shop, var quest])
        {
            yield return "zone 1 must sell two decorations at least, for the shop and quest tutorials";
        }
        else
        {
            if (shop.MinCoreLevel > 1 || shop.Price > baseRewards[0])
                yield return $"zone 1's first decoration, {shop.Name}, must be sold from level 1 for what level 1 pays";
            if (quest.MinCoreLevel != 2 || quest.Price > baseRewards[1])
                yield return $"zone 1's second decoration, {quest.Name}, must be sold after 2 levels for what level 2 pays";
        }

        foreach (var unit in buildings.Units)
        {
            foreach (var part in unit.parts)
            {
                if (string.IsNullOrWhiteSpace(part.Title) || part.RequiredGold <= 0 || part.XpReward <= 0)
                    yield return $"the part {part.Name} of {unit.Name} needs a title, a price and XP";
                var styles = part.Variations.Count;
                if (styles < StyleButtons)
                    yield return $"the part {part.Name} of {unit.Name} has {styles} styles for the menu's {StyleButtons} buttons";
            }

            var ordered = unit.parts.OrderBy(part => part.Type).ToList();
            if (ordered.Select(part => part.Type).SequenceEqual([1, 2, 3, 4]) && !unit.parts.SequenceEqual(ordered))
                yield return $"the parts of {unit.Name} must be listed 1 to 4 in turn, as the menu shows them and the chest counts them";
            var falling = ordered.Zip(ordered.Skip(1)).Where(pair => pair.Second.RequiredCoreLevel < pair.First.RequiredCoreLevel);
            foreach (var (before, after) in falling)
                yield return $"the part {after.Name} of {unit.Name} needs fewer levels than {before.Name} before it";
        }

        if (buildings.Units.FirstOrDefault(unit => unit.Type == ResortType)?.parts.FirstOrDefault(part => part.Type == 1) is not { } lobby)
            yield return $"the resort {ResortType} must have a first part";
        else if (lobby.RequiredCoreLevel != 0 || lobby.RequiredGold > startingCoins || lobby.XpReward >= PlayerXp.eachLevelXP[0])
            yield return $"the resort's first part must be sold from the start for the starting {startingCoins} coins, under one XP level";
    }

    /// <summary>
    /// The unit rig plays what the parts ask of it: "locked" while no part is bought, "idle" after, and for each style of a part "unit_"
    /// and the style's name, which is the part's own.
    /// </summary>
    public static IEnumerable<string> FindClipProblems(PropertiesContainer buildings, IReadOnlySet<string> clips)
    {
        foreach (var clip in new[] { "locked", "idle" }.Where(clip => !clips.Contains(clip)))
            yield return $"the unit rig has no clip \"{clip}\"";
        foreach (var unit in buildings.Units)
        {
            var styles = unit.parts.SelectMany(part => part.Variations.Select(style => (part, style))).ToList();
            foreach (var (part, style) in styles.Where(pair => !clips.Contains("unit_" + pair.style)))
                yield return $"the unit rig has no clip \"unit_{style}\" for the part {part.Name} of {unit.Name}";
            var sharedStyles = styles.GroupBy(pair => pair.style).Where(group => group.Select(pair => pair.part).Distinct().Count() > 1);
            foreach (var shared in sharedStyles)
                yield return $"the style {shared.Key} of {unit.Name} belongs to more than one part";
        }
    }

    /// <summary>
    /// The large buildings whose chests are found by position stand where the town puts them, the first four in zone 1 and the next
    /// five in zone 2; each is square and 4 to 6 cells a side, as the zoom on selecting it frames; the restaurant and the hotel give
    /// 100 XP when finished.
    /// </summary>
    public static IEnumerable<string> FindUnitProblems(PropertiesContainer buildings)
    {
        foreach (var unit in buildings.Units)
        {
            var zone = unit.Type switch
            {
                >= FirstRewardedUnit and < FirstRewardedUnit + 4 => 1,
                >= FirstRewardedUnit + 4 and < FirstRewardedUnit + RewardedUnits => 2,
                _ => unit.Zone,
            };
            if (unit.Zone != zone)
                yield return $"the large building {unit.Name} ({unit.Type}) is in zone {unit.Zone}, and its type is zone {zone}'s";
            if (unit.Width != unit.Height || unit.Width is < SmallestUnitSide or > LargestUnitSide)
            {
                var sides = $"{SmallestUnitSide} to {LargestUnitSide}";
                yield return $"the large building {unit.Name} is {unit.Width} by {unit.Height} cells, not square with sides of {sides}";
            }
        }

        foreach (var unit in buildings.Units.Where(unit => unit.Type is 231 or 234 && unit.XPReward != FinishedRestaurantAndHotelXp))
            yield return $"the large building {unit.Name} gives {unit.XPReward} XP when finished, not {FinishedRestaurantAndHotelXp}";
    }

    /// <summary>The chest of a large building shows a state for each part bought before the fourth, and opens a lock with each.</summary>
    public static IEnumerable<string> FindChestClipProblems(IReadOnlySet<string> clips) => UnitItem.idleStates
        .Concat(UnitItem.keyStates)
        .Where(clip => !clips.Contains(clip))
        .Select(clip => $"the chest rig has no clip \"{clip}\"");

    /// <summary>Every zone opens, everything is on offer at some level and the whole town is bought, all by the last level.</summary>
    public static IEnumerable<string> FindBalanceProblems(EconomyRun run, int lastLevel)
    {
        foreach (var zone in Enumerable.Range(1, run.ZoneLevels.Count).Where(zone => !run.ZoneOpened.ContainsKey(zone)))
            yield return $"zone {zone} is out of reach: the town's XP never comes to level {run.ZoneLevels[zone - 1]}";
        foreach (var thing in run.Things.Where(thing => !run.Offered.ContainsKey(thing)))
            yield return $"{thing.Name} is never on offer by level {lastLevel}";
        foreach (var thing in run.Things.Where(thing => run.Offered.ContainsKey(thing) && !run.Bought.ContainsKey(thing)))
            yield return $"{thing.Name} is not bought by level {lastLevel}: the levels pay too little for the town";
    }

    /// <summary>
    /// Every decoration or road piece on offer before the player can move things has a default spot in an area open by then, which no
    /// other default building covers, since a bought building goes to its type's default spot, and with none to wherever the view is.
    /// </summary>
    public static IEnumerable<string> FindSpotProblems(EconomyRun run, SegmentsDesign areas, PropertiesContainer buildings)
    {
        var sizes = buildings.Items.Select(item => (item.Type, item.Size)).Concat(buildings.Units.Select(unit => (unit.Type, unit.Size)))
            .DistinctBy(pair => pair.Type).ToDictionary(pair => pair.Type, pair => pair.Size);
        var kinds = areas.AreaTypes.ToDictionary(kind => kind.Type, kind => kind.RequiredXpLevel);
        var taken = new Dictionary<Point2INT, int>();
        var free = new List<(int Type, int XpLevel)>();
        foreach (var area in areas.Areas.Where(area => kinds.ContainsKey(area.Type)))
        {
            foreach (var building in area.Buildings.Where(building => sizes.ContainsKey(building.Type)))
            {
                var cells = Cells(building, sizes[building.Type]).ToList();
                if (cells.Any(taken.ContainsKey))
                    yield return $"default building {building.Id} overlaps default building {taken[cells.First(taken.ContainsKey)]}";
                else if (building.Kind == BuildingType.Item)
                    free.Add((building.Type, kinds[area.Type]));
                foreach (var cell in cells)
                    taken.TryAdd(cell, building.Id);
            }
        }

        foreach (var (thing, xpLevel) in run.OfferedAtXpLevel.Where(pair => pair.Key.Part == 0 && pair.Value < MovingXpLevel))
        {
            if (!free.Any(spot => spot.Type == thing.Type && spot.XpLevel <= xpLevel))
                yield return $"{thing.Name} is on offer at XP level {xpLevel} with no free default spot in an area open by then";
        }

        // Road pieces are sold too, though the economy leaves them out of what the town costs.
        foreach (var road in buildings.Items.Where(item => item.BuildingType == BuildingType.Road && !item.isStatic))
        {
            var xpLevel = run.Levels.LastOrDefault(row => row.Level <= road.MinCoreLevel)?.XpLevel ?? 1;
            if (xpLevel < MovingXpLevel && !free.Any(spot => spot.Type == road.Type && spot.XpLevel <= xpLevel))
                yield return $"{road.Name} is on offer at XP level {xpLevel} with no free default spot in an area open by then";
        }
    }

    /// <summary>
    /// The unit rewards: one entry for each of the units found by position, each of one to five items that the resource manager grants.
    /// The XP rewards: one entry for reaching each XP level from 2 in turn, past the highest that the town takes a player to, each no
    /// longer than the XP dialog's slots.
    /// </summary>
    public static IEnumerable<string> FindProblems(MetaRewardsData rewards, int highestXpLevel)
    {
        if (rewards.UnitRewards.Count != RewardedUnits)
            yield return $"there are {rewards.UnitRewards.Count} unit rewards, not one for each unit from {FirstRewardedUnit} to 239";
        foreach (var (reward, index) in rewards.UnitRewards.Select((reward, index) => (reward, index)))
        {
            if (reward.UnitId != (FirstRewardedUnit + index).ToString(System.Globalization.CultureInfo.InvariantCulture))
                yield return $"unit reward {index} is for unit {reward.UnitId}, and its place is unit {FirstRewardedUnit + index}'s";
            foreach (var problem in InItems($"the reward of unit {reward.UnitId}", reward.RewardItems, MostRewardItems))
                yield return problem;
        }

        foreach (var (reward, index) in rewards.XpRewards.Select((reward, index) => (reward, index)))
        {
            if (reward.XpLevel != index + 2)
                yield return $"XP reward {index} is for level {reward.XpLevel}, and its place is level {index + 2}'s";
            foreach (var problem in InItems($"the reward of XP level {reward.XpLevel}", reward.RewardItems, XpDialog.RewardSlots))
                yield return problem;
        }

        if (rewards.XpRewards.Count < highestXpLevel)
        {
            var (last, highest) = (rewards.XpRewards.Count + 1, highestXpLevel);
            yield return $"the XP rewards end at level {last}, and the XP dialog shows the next after {highest}, which the town brings";
        }
    }

    /// <summary>The level from which each large building's first part is on offer in the run, by the building's name.</summary>
    public static Dictionary<string, int> FirstOnOffer(EconomyRun run, PropertiesContainer buildings) => buildings.Units
        .Select(unit => (unit.Name, First: run.Offered.FirstOrDefault(pair => pair.Key.Type == unit.Type && pair.Key.Part == 1)))
        .Where(unit => unit.First.Key is not null)
        .ToDictionary(unit => unit.Name, unit => unit.First.Value);

    /// <summary>
    /// Each new building of the win popup is a large building of the design, at a level of its own, drawn and described, and shown by
    /// the win after which it is on offer, not before.
    /// </summary>
    /// <param name="onOffer">The level from which each large building is on offer, by name.</param>
    public static IEnumerable<string> FindProblems(
        BuildingsUnlockData unlocks,
        PropertiesContainer buildings,
        IReadOnlySet<string> sprites,
        IReadOnlyDictionary<string, string> texts,
        int lastLevel,
        IReadOnlyDictionary<string, int> onOffer)
    {
        var names = buildings.Units.Select(unit => unit.Name).ToHashSet();
        foreach (var building in unlocks.Buildings)
        {
            if (!names.Contains(building.Name))
                yield return $"the new building {building.Name} is no large building of the town";
            if (!sprites.Contains(building.Sprite))
                yield return $"the new building {building.Name} has no picture {building.Sprite}";
            if (!texts.ContainsKey("new-" + building.Name))
                yield return $"the new building {building.Name} has no description new-{building.Name} in text/{UnlockTexts}.json";
            if (building.UnlockLevelNumber < 1 || building.UnlockLevelNumber > lastLevel)
                yield return $"the new building {building.Name} comes at level {building.UnlockLevelNumber}, not 1 to {lastLevel}";
            else if (onOffer.TryGetValue(building.Name, out var offered) && building.UnlockLevelNumber + 1 < offered)
            {
                var (shown, sold) = (building.UnlockLevelNumber, offered - 1);
                yield return $"the new building {building.Name} is shown at level {shown}, and sold after {sold}";
            }
        }

        foreach (var twice in unlocks.Buildings.GroupBy(building => building.UnlockLevelNumber).Where(group => group.Count() > 1))
            yield return $"level {twice.Key} shows {twice.Count()} new buildings, and its popup has room for one";
    }

    // A spot lies within one cell of the footprint and not on it, so that the characters there stand beside what they look at.
    /// <summary>Whether a spot, in cells from the origin, lies outside the footprint and within a cell of it.</summary>
    public static bool IsBeside(IReadOnlyList<float> spot, Properties record) =>
        spot is [var x, var y] && x >= -1 && y >= -1 && x <= record.Width + 1 && y <= record.Height + 1
        && (x < 0 || y < 0 || x > record.Width || y > record.Height);

    private static string Invariant(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static IEnumerable<Point2INT> Cells(DefaultBuildingDesign building, Point2INT size)
    {
        var (w, h) = building.Rotation == 180 ? (size.y, size.x) : (size.x, size.y);
        return Enumerable.Range(0, w).SelectMany(x => Enumerable.Range(0, h).Select(y => new Point2INT(building.X + x, building.Y + y)));
    }

    private static IEnumerable<string> InItems(string owner, IReadOnlyList<ShopItem> items, int most)
    {
        if (items.Count < 1 || items.Count > most)
            yield return $"{owner} has {items.Count} items, not 1 to {most}";
        foreach (var item in items.Where(item => item.ResourceType is ResourceType.Coin or ResourceType.Life or ResourceType.Xp
            or ResourceType.None || item.Count <= 0))
            yield return $"{owner} can't grant {item.Count} {item.ResourceType}";
        foreach (var twice in items.GroupBy(item => item.ResourceType).Where(group => group.Count() > 1))
            yield return $"{owner} names {twice.Key} twice";
    }
}
