/*
 * Compares the designers' table of area types with the design data of the town's segments and
 * buildings. Run does nothing when there is no table; otherwise it loads all three inside one Try,
 * so that a failed load becomes an error of the report. FindProblems does the comparing on data
 * alone, and hands back the number of types read along with the problems.
 */
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Data;
using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Editing.Areas;
using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.Tools;

/// <summary>The designers' area types read whole, and hold only segment types and placeable building types that the town knows.
/// </summary>
public sealed class AreaTypeCheck : IContentCheck
{
    public static readonly string File = AreaTypeDatabase.Folder.Trim('/') + "/" + AreaTypeDatabase.DefaultTable + ".csv";

    public string Subject => "the designers' area types";

    public void Run(ContentStore content, CheckReport report)
    {
        if (!content.Exists(File))
            return;
        report.Try(File, () =>
        {
            var segments = content.Load<SegmentsDesign>(SegmentsContainer.File);
            var buildings = content.Load<PropertiesContainer>(PropertiesContainer.File);
            var problems = FindProblems(content.ReadText(File), segments, buildings, out var count);
            foreach (var problem in problems)
                report.Error(File, problem);
            report.Count("area types", count);
        });
    }

    /// <summary>What is wrong with a table of area types: the row that does not read, and types that the design data lacks.</summary>
    public static List<string> FindProblems(string table, SegmentsDesign segments, PropertiesContainer buildings, out int count)
    {
        var read = AreaTypeDatabase.ReadRows(CSVHelper.ParseText(table), static _ => -1);
        count = read.Types.Count;
        var problems = new List<string>();
        // A table that does not read whole adds one problem, and the types that were read are
        // still checked below, so one run can show both kinds.
        if (read.Problem is { } problem)
            problems.Add($"it does not read whole, and the composer will not save it: {problem}");

        var segmentTypes = segments.AreaTypes.Select(type => type.Type).ToHashSet();
        // Units and items share one map keyed by type number, so two placeable records with the
        // same number make ToDictionary throw, which Run's Try reports.
        var placeable = buildings.Units.Cast<Properties>().Concat(buildings.Items)
            .Where(record => record.BuildingType != BuildingType.Item)
            .ToDictionary(record => record.Type, record => record.BuildingType);
        foreach (var area in read.Types)
        {
            problems.AddRange(area.Segments.Where(segment => !segmentTypes.Contains(segment.Type))
                .Select(segment =>
                    $"area type {area.Type}: segment {segment.Id} is of type {segment.Type}, which the town has no kind of"));
            // The number alone is not enough: a type that the town files under one kind of
            // building, but the table places as another, is reported too.
            problems.AddRange(area.Buildings.Where(building => placeable.GetValueOrDefault(building.Type) != building.BuildingType)
                .Select(building => $"area type {area.Type}: building {building.Id} of type {building.Type} is not a " +
                    $"{building.BuildingType} of the town's buildings"));
        }

        return problems;
    }
}
