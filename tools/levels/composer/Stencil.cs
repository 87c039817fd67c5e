namespace Pebblemoor.Tools;

/// <summary>Lays a motif, which is drawn as its left half, on an outline.</summary>
internal static class Stencil
{
    private const float MinCoverage = 0.8f;
    private const int MaxClimb = 3;

    /// <summary>The motif's marks by slot; none when the outline cuts off too much of it, or leaves it lopsided.</summary>
    public static Dictionary<Int2, char>? Lay(Drawing motif, Drawing outline)
    {
        var axis = (outline.Size.x - 1) / 2;
        var marks = new Dictionary<Int2, char>();
        foreach (var (cell, mark) in motif.Cells)
        {
            var place = Place(cell, motif, outline);
            if (place.x > axis)
                continue;
            marks[Settle(Mirror(place))] = mark == '>' ? '<' : mark;
            marks[Settle(place)] = mark;
        }

        var kept = marks.Where(mark => outline.Cells.ContainsKey(mark.Key)).ToDictionary();
        var isWhole = kept.Count > 0 && kept.Count >= MinCoverage * Math.Max(marks.Count, 2 * motif.Cells.Count - motif.Size.y);
        return isWhole && kept.Keys.All(cell => kept.ContainsKey(Mirror(cell))) ? kept : null;

        Int2 Mirror(Int2 place) => place with { x = outline.Size.x - 1 - place.x };

        // A column that would have to climb onto a high ledge stays down, and is cut off.
        Int2 Settle(Int2 place) => motif.Tags.Contains("floor") && Least(outline, it => it.x == place.x).y is <= MaxClimb and var floor
            ? place + Int2.up * floor
            : place;
    }

    private static Int2 Place(Int2 cell, Drawing motif, Drawing outline)
    {
        var spare = outline.Size.y - motif.Size.y;
        var y = cell.y + (motif.Tags.Contains("top") ? spare : motif.Tags.Contains("middle") ? spare / 2 : 0);
        if (motif.Tags.Contains("coast"))
            return new Int2(cell.x + Least(outline, it => it.y == y).x, y);
        return new Int2(motif.Tags.Contains("edge") ? cell.x : cell.x + (outline.Size.x + 1) / 2 - motif.Size.x, y);
    }

    /// <summary>The lowest slot of a column, or the leftmost of a row.</summary>
    private static Int2 Least(Drawing outline, Func<Int2, bool> isInLine) =>
        outline.Cells.Keys.Where(isInLine).DefaultIfEmpty().MinBy(cell => cell.x + cell.y);
}
