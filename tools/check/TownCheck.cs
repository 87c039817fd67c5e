namespace Pebblemoor.Tools;

/// <summary>
/// The town's design data keeps to what its stores count on: the XP table of the built-in amounts, unique ids, default walkways on
/// open land, and areas that open in turn on land of their zones.
/// </summary>
public sealed class TownCheck : IContentCheck
{
    private const int FirstUnitType = 232;

    public string Subject => "the town's design data";

    public void Run(ContentStore content, CheckReport report)
    {
        var table = "MetaGame/DesignData/" + DatabasePlayerXpDetails.DefaultTable + ".csv";
        report.Try(table, () =>
        {
            foreach (var problem in FindProblems(CSVHelper.ParseText(content.ReadText(table))))
                report.Error(table, problem);
        });

        var segments = SegmentsContainer.File + ".json";
        report.Try(segments, () =>
        {
            var areas = content.Load<SegmentsDesign>(SegmentsContainer.File);
            SegmentsContainer.From(areas, segments);
            var buildings = content.Load<PropertiesContainer>(PropertiesContainer.File);
            var quests = content.Load<QuestPropertiesContainer>(QuestPropertiesContainer.File);
            foreach (var problem in FindProblems(areas, buildings, quests))
                report.Error(segments, problem);
            var access = Grid(AccessMapContainer.Parse(content.ReadText(AccessMapContainer.File)));
            var ground = InitialGround(content, access.GetLength(0), access.GetLength(1));
            var texts = content.Load<Dictionary<string, string>>("text/town-areas");
            foreach (var problem in FindProblems(areas, buildings, access, ground, texts))
                report.Error(segments, problem);
            report.Count("town areas", areas.Areas.Count);
        });

        var design = PropertiesContainer.File + ".json";
        report.Try(design, () =>
        {
            var buildings = content.Load<PropertiesContainer>(PropertiesContainer.File);
            foreach (var problem in FindProblems(buildings))
                report.Error(design, problem);
            foreach (var missing in MissingArt(buildings, content).GroupBy(missing => missing.Record, missing => missing.Picture))
                report.Note(design, $"{missing.Key.Name} ({missing.Key.Type}) is not drawn yet: it lacks {string.Join(", ", missing)}");
            report.Count("building types", buildings.Items.Count + buildings.Units.Count);
        });

        report.Try(DefaultRoadRuns.File, () =>
        {
            var walkways = DefaultRoadRuns.Read(content);
            foreach (var problem in FindProblems(walkways, new AccessMapContainer(content).Values))
                report.Error(DefaultRoadRuns.File, problem);
            report.Count("default walkway cells", walkways.Count);
        });
    }

    /// <summary>The roads of a new town's ground: the ground map's runs, and the default walkways that the ground lays at every visit.
    /// </summary>
    public static TileAbs[,] InitialGround(ContentStore content, int width, int height)
    {
        var ground = new TileAbs[width, height];
        DatabaseGround.ApplyInitialMapText(content.ReadText(DatabaseGround.DefaultInitialMapPath + ".txt"), ground);
        foreach (var cell in DefaultRoadRuns.Read(content).Where(cell => cell.x >= 0 && cell.y >= 0 && cell.x < width && cell.y < height))
            ground[cell.x, cell.y] = new TileAbs(TileType.Road, RoadTiles.Walkway);
        return ground;
    }

    /// <summary>The XP level from which each zone opens; the content of a zone takes a player from its level to the next one's.</summary>
    public static IReadOnlyList<int> ZoneLevels { get; } = [1, 8, 18, 28];

    /// <summary>
    /// Item types stay clear of the parts' types 1 to 4 and of the units' types; a unit has the parts 1 to 4, each with a style at
    /// least, and no style twice; a zone, all of it bought once, gives the XP from its level to the next zone's, as the repair counts.
    /// </summary>
    public static IEnumerable<string> FindProblems(PropertiesContainer buildings)
    {
        var unitTypes = buildings.Units.Select(unit => unit.Type).ToHashSet();
        foreach (var item in buildings.Items.Where(item => item.Type is >= 1 and <= 4 || unitTypes.Contains(item.Type)))
            yield return $"the item {item.Name} has the type {item.Type}, which is a part's or a unit's";
        foreach (var item in buildings.Items.Where(item => item.BuildingType is not (BuildingType.Item or BuildingType.Road)))
            yield return $"the item {item.Name} is of the kind {item.BuildingType}, not Item or Road";
        foreach (var unit in buildings.Units)
        {
            if (unit.BuildingType != BuildingType.Unit)
                yield return $"the unit {unit.Name} is of the kind {unit.BuildingType}, not Unit";
            if (!unit.parts.Select(part => part.Type).Order().SequenceEqual([1, 2, 3, 4]))
                yield return $"the unit {unit.Name} must have the parts 1, 2, 3 and 4, one each";
            var styled = unit.parts.Where(part => part.Variations.Count > 0 && part.Variations.Distinct().Count() == part.Variations.Count);
            foreach (var part in unit.parts.Except(styled))
                yield return $"the part {part.Name} of {unit.Name} must have styles, each once";
        }

        for (var zone = 1; zone < ZoneLevels.Count; zone++)
        {
            var needed = MetaProgressFix.XpBefore(ZoneLevels[zone]) - MetaProgressFix.XpBefore(ZoneLevels[zone - 1]);
            var offered = ZoneXp(buildings, zone);
            var (level, before) = (ZoneLevels[zone], ZoneLevels[zone - 1]);
            if (offered != needed)
                yield return $"zone {zone} offers {offered} XP, and XP level {level} needs {needed} more than {before}";
        }
    }

    /// <summary>What a zone gives when each of its decorations is bought once and each of its units is finished.</summary>
    public static int ZoneXp(PropertiesContainer buildings, int zone) =>
        buildings.Items.Where(item => item.Zone == zone).Sum(item => item.XpReward)
        + buildings.Units.Where(unit => unit.Zone == zone).Sum(unit => unit.XPReward + unit.parts.Sum(part => part.XpReward));

    /// <summary>
    /// The pictures that the building types name and the art lacks, the unit menu's tab icons and styles among them, and large buildings
    /// drawn without a skin of the rig.
    /// </summary>
    public static IEnumerable<(Properties Record, string Picture)> MissingArt(PropertiesContainer buildings, ContentStore content)
    {
        foreach (var record in buildings.Items.Concat<Properties>(buildings.Units))
        {
            var missing = BuildingArt.MissingPictures(record, content);
            foreach (var picture in missing)
                yield return (record, picture);
            var menu = record is UnitProperties unit ? UnitMenuArt.PicturesOf(unit) : [];
            foreach (var picture in menu.Where(picture => !content.Exists($"art/{picture}.svg")))
                yield return (record, picture);
            if (record.BuildingType != BuildingType.Unit || missing.Count > 0)
                continue;
            foreach (var turn in new[] { 0, 180 }.Where(turn => !HasSkin(content, BuildingArt.Skin(record, turn))))
            {
                var skin = BuildingArt.Skin(record, turn);
                yield return (record, $"the skin {skin} of {BuildingArt.UnitRig} (run tools/townart/unit_rig.py)");
            }
        }
    }

    private static bool HasSkin(ContentStore content, string skin)
    {
        try
        {
            content.Rig(BuildingArt.UnitRig, skin);
            return true;
        }
        catch (ContentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Every default walkway lies on open land: the ground lays them over whatever the ground map holds, so one elsewhere would cover
    /// the sea, a border's car road or the pier, or lie off the map.
    /// </summary>
    public static IEnumerable<string> FindProblems(IReadOnlyList<Point2INT> walkways, IReadOnlyList<AccessMapRow> access) => walkways
        .Select(cell => (Cell: cell, Value: ValueAt(access, cell)))
        .Where(walkway => walkway.Value != 1)
        .Select(walkway => $"the walkway cell {walkway.Cell} lies on access value {walkway.Value}, not on open land (1)");

    // Cells that no row reaches are outside the world, as the map reads them.
    private static int ValueAt(IReadOnlyList<AccessMapRow> access, Point2INT cell) =>
        cell.x >= 0 && cell.x < access.Count && cell.y >= 0 && cell.y < access[cell.x].RowEntries.Count
            ? access[cell.x].RowEntries[cell.y]
            : 0;

    /// <summary>The XP table gives each level from 1 the built-in amount, and a reward.</summary>
    public static IEnumerable<string> FindProblems(IReadOnlyList<CsvRow> rows)
    {
        var levels = rows.Select(row => row.Int(DatabasePlayerXpDetails.LevelColumn)).ToList();
        if (!levels.SequenceEqual(Enumerable.Range(1, PlayerXp.eachLevelXP.Count)))
            yield return $"the levels must run from 1 to {PlayerXp.eachLevelXP.Count}, one a row";
        foreach (var row in rows)
        {
            var level = row.Int(DatabasePlayerXpDetails.LevelColumn);
            var required = row.Int(DatabasePlayerXpDetails.RequiredXpColumn);
            if (level >= 1 && level <= PlayerXp.eachLevelXP.Count && required != PlayerXp.eachLevelXP[level - 1])
                yield return $"level {level} requires {required} XP, and the save repair counts {PlayerXp.eachLevelXP[level - 1]}";
            if (required < 1)
                yield return $"level {level} must require at least 1 XP";
            if (row.Int(DatabasePlayerXpDetails.RewardColumn) < 0)
                yield return $"level {level} pays a negative reward";
        }
    }

    /// <summary>Area ids, kinds, building types and default buildings' ids are each unique, and each is known where it is used.</summary>
    public static IEnumerable<string> FindProblems(SegmentsDesign areas, PropertiesContainer buildings, QuestPropertiesContainer quests)
    {
        var types = buildings.Items.Select(item => item.Type).Concat(buildings.Units.Select(unit => unit.Type)).ToList();
        var kinds = areas.AreaTypes.Select(kind => kind.Type).ToHashSet();
        var defaults = areas.Areas.SelectMany(area => area.Buildings).ToList();
        var questIds = quests.Quests.Select(quest => quest.Id).ToHashSet();
        return
        [
            .. Repeats("area id", areas.Areas.Select(area => area.Id)),
            .. Repeats("area type", areas.AreaTypes.Select(kind => kind.Type)),
            .. Repeats("building type", types),
            .. Repeats("default building id", defaults.Select(building => building.Id)),
            .. areas.Areas.Where(area => !kinds.Contains(area.Type))
                .Select(area => $"area {area.Id} is of type {area.Type}, which has no kind"),
            .. defaults.Where(building => !types.Contains(building.Type))
                .Select(building => $"default building {building.Id} is of type {building.Type}, which has no record"),
            .. defaults.Where(building => questIds.Contains(building.Id))
                .Select(building => $"default building {building.Id} has the id of a quest"),
            .. HighestIdFirst(areas),
        ];
    }

    /// <summary>
    /// The areas on the map: each zone's first opens at its zone's level and the others one level-up each, before the next zone's;
    /// each square footprint of 0 and 1 lies on land of one zone, clear of the ground's roads, and covers its one large building and
    /// its roads; each kind is used, has a locked-area picture of its size and a name in the town's texts.
    /// </summary>
    public static IEnumerable<string> FindProblems(
        SegmentsDesign areas, PropertiesContainer buildings, byte[,] access, TileAbs[,] ground, IReadOnlyDictionary<string, string> texts)
    {
        var (regions, _) = RegionFill.Fill(access);
        var kinds = areas.AreaTypes.ToDictionary(kind => kind.Type);
        var sizes = buildings.Items.Select(item => (item.Type, item.Size)).Concat(buildings.Units.Select(unit => (unit.Type, unit.Size)))
            .DistinctBy(pair => pair.Type).ToDictionary(pair => pair.Type, pair => pair.Size);
        var problems = new List<string>();
        var zoneOf = new Dictionary<int, int>();
        foreach (var area in areas.Areas.Where(area => kinds.ContainsKey(area.Type)))
        {
            var kind = kinds[area.Type];
            var side = kind.Footprint.Count;
            var covered = Enumerable.Range(0, side).SelectMany(i => Enumerable.Range(0, side).Select(j => (i, j)))
                .Where(at => kind.Footprint[at.i][at.j] == '1').Select(at => new Point2INT(area.X + at.i, area.Y + at.j)).ToHashSet();
            var zone = Zone(regions, new Point2INT(area.X, area.Y));
            zoneOf[area.Id] = zone;
            if (kind.Footprint.Any(row => row.Any(entry => entry is not ('0' or '1'))))
                problems.Add($"the footprint of area type {kind.Type} holds more than 0 and 1");
            if (zone == -1)
                problems.Add($"area {area.Id} has its origin ({area.X}, {area.Y}) on a border or in no zone");
            foreach (var off in covered.Where(cell => !Inside(access, cell) || access[cell.x, cell.y] != 1 || Zone(regions, cell) != zone)
                .Take(1))
                problems.Add($"area {area.Id} covers {off}, which is not land of its zone {zone}");
            foreach (var road in covered.Where(cell => Inside(ground, cell) && ground[cell.x, cell.y].type == TileType.Road).Take(1))
                problems.Add($"area {area.Id} covers {road}, a road of the ground map");
            foreach (var building in area.Buildings.Where(building => sizes.ContainsKey(building.Type)))
            {
                var size = building.Rotation == 0 ? sizes[building.Type] : new Point2INT(sizes[building.Type].y, sizes[building.Type].x);
                var cells = Enumerable.Range(0, size.x).SelectMany(x => Enumerable.Range(0, size.y).Select(y => new Point2INT(x, y)));
                if (!cells.All(cell => covered.Contains(new Point2INT(building.X, building.Y) + cell)))
                    problems.Add($"default building {building.Id} of area {area.Id} stands beyond the area's footprint");
            }

            if (area.Buildings.Count(building => building.Kind == BuildingType.Unit) != 1)
                problems.Add($"area {area.Id} must hold one large building");
        }

        problems.AddRange(Repeats("large building type", areas.Areas.SelectMany(area => area.Buildings)
            .Where(building => building.Kind == BuildingType.Unit).Select(building => building.Type)));
        problems.AddRange(Repeats("area level", areas.AreaTypes.Where(kind => areas.Areas.Any(area => area.Type == kind.Type))
            .Select(kind => kind.RequiredXpLevel)));
        problems.AddRange(LevelProblems(areas, kinds, zoneOf));
        foreach (var kind in areas.AreaTypes)
        {
            if (!areas.Areas.Any(area => area.Type == kind.Type))
                problems.Add($"area type {kind.Type} has no area");
            if (kind.Footprint.Count > LockedAreaView.SkinSides[^1])
                problems.Add($"area type {kind.Type} is wider than the largest locked-area picture, {LockedAreaView.SkinSides[^1]} cells");
            foreach (var key in new[] { kind.Name, kind.Name + "-about" }.Where(key => !texts.ContainsKey(key)))
                problems.Add($"area type {kind.Type} has no text \"town-areas.{key}\"");
        }

        if (areas.Areas is [var first, ..] && (first.Type != 1 || kinds.GetValueOrDefault(1)?.RequiredXpLevel != 1
            || !first.Buildings.Any(building => building.Type == FirstUnitType)))
            problems.Add($"the first area must be of type 1, open at level 1 and hold the large building {FirstUnitType}");
        return problems;
    }

    /// <summary>The access map as a grid, one row per x.</summary>
    public static byte[,] Grid(IReadOnlyList<AccessMapRow> rows)
    {
        var grid = new byte[rows.Count, rows.Count == 0 ? 0 : rows.Max(row => row.RowEntries.Count)];
        for (var x = 0; x < rows.Count; x++)
        {
            for (var y = 0; y < rows[x].RowEntries.Count; y++)
                grid[x, y] = rows[x].RowEntries[y];
        }

        return grid;
    }

    // Each zone opens at its threshold with its first area, and its areas open one level-up each before the next zone's threshold.
    private static IEnumerable<string> LevelProblems(
        SegmentsDesign areas, Dictionary<int, AreaTypeDesign> kinds, Dictionary<int, int> zoneOf)
    {
        var thresholds = RegionDatabase.IslandThresholds;
        for (var zone = 1; zone <= thresholds.Count; zone++)
        {
            var levels = areas.Areas.Where(area => zoneOf.GetValueOrDefault(area.Id) == zone && kinds.ContainsKey(area.Type))
                .Select(area => kinds[area.Type].RequiredXpLevel).Order().ToList();
            if (levels.Count != RegionDatabase.IslandAreaCounts[zone - 1])
                yield return $"zone {zone} holds {levels.Count} areas, and the zones count {RegionDatabase.IslandAreaCounts[zone - 1]}";
            if (levels.Count > 0 && levels[0] != thresholds[zone - 1])
                yield return $"the first area of zone {zone} opens at level {levels[0]}, not at the zone's {thresholds[zone - 1]}";
            if (zone < thresholds.Count && levels.Count > 0 && levels[^1] >= thresholds[zone])
                yield return $"an area of zone {zone} opens at level {levels[^1]}, not before zone {zone + 1}'s {thresholds[zone]}";
        }
    }

    private static int Zone(int[,] regions, Point2INT cell) =>
        Inside(regions, cell) && regions[cell.x, cell.y] > 0 ? RegionManager.ZoneNumberOf(regions[cell.x, cell.y]) : -1;

    private static bool Inside<T>(T[,] grid, Point2INT cell) =>
        cell.x >= 0 && cell.y >= 0 && cell.x < grid.GetLength(0) && cell.y < grid.GetLength(1);

    // A bought building takes the id after the highest one placed, and the first area is placed first: so it must hold the highest id,
    // or a later area's default building would come to share a bought one's id. That building must be its large one, which is never
    // sold: with it put away, the highest id saved would fall below the later areas' again.
    private static IEnumerable<string> HighestIdFirst(SegmentsDesign areas)
    {
        var later = areas.Areas.Skip(1).SelectMany(area => area.Buildings).Select(building => building.Id).ToList();
        if (later.Count == 0)
            yield break;
        var first = areas.Areas[0];
        var highest = first.Buildings.MaxBy(building => building.Id);
        if (highest is null || highest.Id < later.Max())
            yield return $"the highest default building id, {later.Max()}, must be in the first area, {first.Id}";
        else if (highest.Kind != BuildingType.Unit)
            yield return $"the highest default building id, {highest.Id}, must be the first area's large building, which is never sold";
    }

    private static IEnumerable<string> Repeats(string what, IEnumerable<int> values) =>
        values.GroupBy(value => value)
            .Where(group => group.Count() > 1)
            .Select(group => $"the {what} {group.Key} is used {group.Count()} times");
}
