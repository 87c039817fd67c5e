using System.Globalization;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Roads;

/// <summary>
/// The design text of the walkways that the town has from the start: one straight run of cells a line, "x1 y1 x2 y2", both ends
/// included. Empty lines and lines that begin with '#' are skipped.
/// </summary>
public static class DefaultRoadRuns
{
    /// <summary>The walkways of the game's content folder.</summary>
    public const string File = "MetaGame/WorldMap/DefaultRoads.txt";

    /// <summary>The cells of the content folder's runs; none when it has no such file.</summary>
    /// <exception cref="ContentException">A line is not a straight run of four whole numbers.</exception>
    public static IReadOnlyList<Point2INT> Read(ContentStore content) => content.Exists(File) ? Parse(content.ReadText(File)) : [];

    /// <summary>The cells of every run in order, each cell once, where it first comes.</summary>
    /// <exception cref="ContentException">A line is not a straight run of four whole numbers.</exception>
    public static IReadOnlyList<Point2INT> Parse(string text, string file = File)
    {
        var cells = new List<Point2INT>();
        var seen = new HashSet<Point2INT>();
        var lines = text.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;

            var (from, to) = Run(line)
                ?? throw new ContentException(file, $"line {index + 1}, \"{line}\", is not four whole numbers x1 y1 x2 y2.");
            if (from.x != to.x && from.y != to.y)
                throw new ContentException(file, $"line {index + 1} runs from {from} to {to}, which share no row or column.");

            var step = Point2INT.Direction(from, to);
            for (var cell = from; ; cell += step)
            {
                if (seen.Add(cell))
                    cells.Add(cell);
                if (cell == to)
                    break;
            }
        }

        return cells;
    }

    private static (Point2INT From, Point2INT To)? Run(string line)
    {
        var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new int[4];
        if (fields.Length != numbers.Length)
            return null;
        for (var i = 0; i < numbers.Length; i++)
        {
            if (!int.TryParse(fields[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }

        return (new Point2INT(numbers[0], numbers[1]), new Point2INT(numbers[2], numbers[3]));
    }
}
