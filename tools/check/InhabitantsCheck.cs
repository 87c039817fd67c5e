using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.WorldCharacter;

namespace Pebblemoor.Tools;

/// <summary>
/// What the town's characters say and where they sit: every building type has remarks and every remark names a building type, every
/// perch of the birds has remarks and every perch remark names one of them, every remark fits its bubble, and every bench stands on
/// free land facing a walkway.
/// </summary>
public sealed class InhabitantsCheck : IContentCheck
{
    /// <summary>Letters that the bubble holds in its three lines.</summary>
    public const int LongestComment = 60;

    public string Subject => "what the town's characters say, and their benches";

    public void Run(ContentStore content, CheckReport report)
    {
        var comments = MindsController.BuildingCommentsFile + ".csv";
        report.Try(comments, () =>
        {
            var buildings = content.Load<PropertiesContainer>(PropertiesContainer.File);
            var rows = CSVHelper.ParseText(content.ReadText(comments));
            foreach (var problem in FindCommentProblems(rows, buildings))
                report.Error(comments, problem);
            report.Count("building comments", rows.Count);
        });

        var perches = MindsController.PerchCommentsFile + ".csv";
        report.Try(perches, () =>
        {
            var rows = CSVHelper.ParseText(content.ReadText(perches));
            var animals = content.Load<TownAnimals>(TownAnimals.File);
            foreach (var problem in FindPerchProblems(rows, animals.Perches.Count))
                report.Error(perches, problem);
            report.Count("perch comments", rows.Count);
        });

        var seats = TownSeats.File + ".json";
        report.Try(seats, () =>
        {
            var design = content.Load<TownSeats>(TownSeats.File);
            var areas = content.Load<SegmentsDesign>(SegmentsContainer.File);
            var buildings = content.Load<PropertiesContainer>(PropertiesContainer.File);
            var access = TownCheck.Grid(new AccessMapContainer(content).Values);
            var ground = TownCheck.InitialGround(content, access.GetLength(0), access.GetLength(1));
            foreach (var problem in FindSeatProblems(design, areas, buildings, access, ground))
                report.Error(seats, problem);
            report.Count("benches", design.Seats.Count);
        });
    }

    /// <summary>Each row names a building type by its design name and says something that fits the bubble; each type has a row.</summary>
    public static IEnumerable<string> FindCommentProblems(IReadOnlyList<CsvRow> rows, PropertiesContainer buildings)
    {
        var names = buildings.Items.Select(item => item.Name).Concat(buildings.Units.Select(unit => unit.Name)).ToHashSet();
        var said = new HashSet<string>();
        for (var i = 0; i < rows.Count; i++)
        {
            if (!rows[i].Has("Name") || !rows[i].Has("Comment"))
            {
                yield return $"row {i + 2} lacks its Name or its Comment";
                continue;
            }

            var name = rows[i].Text("Name");
            if (!names.Contains(name))
                yield return $"row {i + 2} names \"{name}\", which is no building type";
            said.Add(name);
            if (CommentProblem(rows[i].Text("Comment")) is { } problem)
                yield return $"row {i + 2}: {problem}";
        }

        foreach (var name in names.Where(name => !said.Contains(name)))
            yield return $"nobody says anything about \"{name}\"";
    }

    /// <summary>Each row gives a perch's number plus one, from 1 to the number of perches, and a remark; every perch has one. A remark
    /// of a perch that the birds do not have is never heard.</summary>
    public static IEnumerable<string> FindPerchProblems(IReadOnlyList<CsvRow> rows, int perches)
    {
        var said = new HashSet<int>();
        for (var i = 0; i < rows.Count; i++)
        {
            if (!rows[i].TryGet("points", out var points) || points is not int number || number < 1 || !rows[i].Has("comment"))
            {
                yield return $"row {i + 2} needs a whole number of points from 1 (the perch's number plus one) and a comment";
                continue;
            }

            if (number > perches)
                yield return $"row {i + 2} gives points {number}, and the birds have {perches} perches (points 1 to {perches})";
            said.Add(number);
            if (CommentProblem(rows[i].Text("comment")) is { } problem)
                yield return $"row {i + 2}: {problem}";
        }

        foreach (var perch in Enumerable.Range(0, perches).Where(perch => !said.Contains(perch + 1)))
            yield return $"the birds say nothing from perch {perch} (points {perch + 1})";
    }

    /// <summary>A bench stands on land that is not a road, outside the buildings that the areas place, one to a cell, facing a walkway
    /// that the town lays: a default walkway or an area's.</summary>
    public static IEnumerable<string> FindSeatProblems(
        TownSeats seats, SegmentsDesign areas, PropertiesContainer buildings, byte[,] access, TileAbs[,] ground)
    {
        var sizes = buildings.Items.Select(item => (item.Type, item.Size)).Concat(buildings.Units.Select(unit => (unit.Type, unit.Size)))
            .ToDictionary();
        var walkways = new HashSet<Point2INT>();
        var taken = new HashSet<Point2INT>();
        foreach (var building in areas.Areas.SelectMany(area => area.Buildings))
        {
            if (building.Kind == BuildingType.Road && building.Type == Road.WalkwayType)
                walkways.Add(new Point2INT(building.X, building.Y));
            var size = building.Kind == BuildingType.Unit ? sizes.GetValueOrDefault(building.Type) : new Point2INT(1, 1);
            for (var x = 0; x < size.x; x++)
            {
                for (var y = 0; y < size.y; y++)
                    taken.Add(new Point2INT(building.X + x, building.Y + y));
            }
        }

        bool InGrid(Point2INT cell) => cell.x >= 0 && cell.y >= 0 && cell.x < access.GetLength(0) && cell.y < access.GetLength(1);
        bool IsWalkway(Point2INT cell) => walkways.Contains(cell)
            || (InGrid(cell) && ground[cell.x, cell.y] is { type: TileType.Road, subType: RoadTiles.Walkway });

        var benches = new HashSet<Point2INT>();
        foreach (var seat in seats.Seats)
        {
            var at = $"the bench at ({seat.X}, {seat.Y})";
            if (seat.Turn is not (0 or 180))
                yield return $"{at} is turned {seat.Turn}, not 0 or 180";
            if (!InGrid(seat.Cell) || access[seat.X, seat.Y] != 1 || ground[seat.X, seat.Y].type == TileType.Road || IsWalkway(seat.Cell))
                yield return $"{at} does not stand on open land";
            if (taken.Contains(seat.Cell))
                yield return $"{at} stands where an area puts a building";
            if (!IsWalkway(seat.Walkway))
                yield return $"{at} faces ({seat.Walkway.x}, {seat.Walkway.y}), which is no walkway";
            if (!benches.Add(seat.Cell))
                yield return $"{at} is there twice";
        }
    }

    private static string? CommentProblem(string comment) =>
        comment.Trim().Length == 0 ? "the remark is empty"
        : comment.Length > LongestComment ? $"\"{comment}\" is longer than the bubble's {LongestComment} letters"
        : null;
}
