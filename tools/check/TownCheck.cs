namespace Pebblemoor.Tools;

/// <summary>
/// The town's design data keeps to what its stores count on: the XP table of the built-in amounts, unique ids, and default walkways
/// on open land.
/// </summary>
public sealed class TownCheck : IContentCheck
{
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

    /// <summary>The pictures that the building types name and the art lacks, and large buildings drawn without a skin of the rig.</summary>
    public static IEnumerable<(Properties Record, string Picture)> MissingArt(PropertiesContainer buildings, ContentStore content)
    {
        foreach (var record in buildings.Items.Concat<Properties>(buildings.Units))
        {
            var missing = BuildingArt.MissingPictures(record, content);
            foreach (var picture in missing)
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

    // A bought building takes the id after the highest one placed, and the first area is placed first: so it must hold the highest id,
    // or a later area's default building would come to share a bought one's id.
    private static IEnumerable<string> HighestIdFirst(SegmentsDesign areas)
    {
        var later = areas.Areas.Skip(1).SelectMany(area => area.Buildings).Select(building => building.Id).ToList();
        if (later.Count == 0)
            yield break;
        var first = areas.Areas[0];
        if (first.Buildings.Count == 0 || first.Buildings.Max(building => building.Id) < later.Max())
            yield return $"the highest default building id, {later.Max()}, must be in the first area, {first.Id}";
    }

    private static IEnumerable<string> Repeats(string what, IEnumerable<int> values) =>
        values.GroupBy(value => value)
            .Where(group => group.Count() > 1)
            .Select(group => $"the {what} {group.Key} is used {group.Count()} times");
}
