namespace Pebblemoor.Engine;

/// <summary>
/// Where one frame differs from the one before it, so that only that is drawn again. What both frames draw alike and in the same
/// order is left alone: a pixel that nothing else touches comes out as it was. Whatever else either frame draws is damage, at its
/// bounds in each. An element that changed too little to be seen may be left as it was drawn, as long as no damage touches it.
/// </summary>
public static class Damage
{
    [ThreadStatic]
    private static List<Rect>? t_pieces;

    // How far ahead an element is looked for, to tell one that was added or removed from one that changed.
    private const int Lookahead = 16;

    // Beyond this many areas, sorting them out costs more than drawing their bounds.
    private const int MostAreas = 48;

    /// <summary>
    /// Adds the bounds of the elements that are not common to both frames, in the same order, to <paramref name="areas"/>, joined
    /// into few rectangles.
    /// </summary>
    /// <param name="before">The last frame drawn, back to front.</param>
    /// <param name="after">The frame to draw.</param>
    /// <param name="reach">
    /// Adds the part of the screen that an element may change: one rectangle, or a few where one around them would hold much that the
    /// element leaves alone, as the bands of a large diamond do.
    /// </param>
    /// <param name="areas">Receives the damage; empty when the frames are alike.</param>
    /// <param name="isAlike">Whether an element changed too little to be seen, though it is not equal.</param>
    /// <param name="kept">
    /// Receives the elements that are alike and touch no damage, by their indices in both frames: the frame after must go on
    /// with the element from before, since that is what the screen still shows.
    /// </param>
    /// <param name="slack">For <see cref="Merge"/>.</param>
    public static void Find<T>(
        ReadOnlySpan<T> before,
        ReadOnlySpan<T> after,
        Action<T, List<Rect>> reach,
        List<Rect> areas,
        Func<T, T, bool> isAlike,
        List<(int Before, int After)> kept,
        float slack)
        where T : IEquatable<T>
    {
        kept.Clear();
        var pieces = t_pieces ??= [];
        var (i, j) = (0, 0);
        while (i < before.Length && j < after.Length)
        {
            if (before[i].Equals(after[j]) || isAlike(before[i], after[j]))
            {
                if (!before[i].Equals(after[j]))
                    kept.Add((i, j));
                (i, j) = (i + 1, j + 1);
            }
            else if (IndexAhead(before, i + 1, after[j]) is >= 0 and var found)
            {
                for (; i < found; i++)
                    AddReach(before[i], reach, pieces, areas, slack);
            }
            else if (IndexAhead(after, j + 1, before[i]) is >= 0 and var added)
            {
                for (; j < added; j++)
                    AddReach(after[j], reach, pieces, areas, slack);
            }
            else
            {
                AddReach(before[i++], reach, pieces, areas, slack);
                AddReach(after[j++], reach, pieces, areas, slack);
            }
        }

        for (; i < before.Length; i++)
            AddReach(before[i], reach, pieces, areas, slack);
        for (; j < after.Length; j++)
            AddReach(after[j], reach, pieces, areas, slack);

        // Whatever is drawn over an element that was left as it was would show it moved within the area only.
        for (var isTouched = true; isTouched;)
        {
            Merge(areas, slack);
            isTouched = false;
            for (var k = kept.Count - 1; k >= 0; k--)
            {
                pieces.Clear();
                reach(before[kept[k].Before], pieces);
                reach(after[kept[k].After], pieces);
                if (!Touches(areas, pieces))
                    continue;
                foreach (var piece in pieces)
                    Add(piece, areas, slack);
                kept.RemoveAt(k);
                isTouched = true;
            }
        }
    }

    /// <summary>
    /// Joins areas that one rectangle around them covers with little more, so that few are drawn. Areas that only overlap in part, as
    /// two large veils that meet at a corner, stay apart: drawing what they share twice costs less than drawing all that lies around
    /// them. Too many become the one rectangle around them all.
    /// </summary>
    /// <param name="slack">Area that may be drawn in vain to save a rectangle: the cost of one, in pixels.</param>
    public static void Merge(List<Rect> areas, float slack)
    {
        if (areas.Count > MostAreas)
        {
            var around = areas.Aggregate(Union);
            areas.Clear();
            areas.Add(around);
            return;
        }

        for (var joined = true; joined;)
        {
            joined = false;
            for (var a = 0; a < areas.Count && !joined; a++)
            {
                for (var b = a + 1; b < areas.Count && !joined; b++)
                {
                    if (!IsWorthJoining(areas[a], areas[b], slack))
                        continue;
                    areas[a] = Union(areas[a], areas[b]);
                    areas.RemoveAt(b);
                    joined = true;
                }
            }
        }
    }

    public static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Size.X * rect.Size.Y;

    public static Rect Union(Rect first, Rect second) => new(Vector2.Min(first.Min, second.Min), Vector2.Max(first.Max, second.Max));

    private static bool Touches(List<Rect> areas, List<Rect> rects)
    {
        foreach (var area in areas)
        {
            foreach (var rect in rects)
            {
                if (!area.Intersect(rect).IsEmpty)
                    return true;
            }
        }

        return false;
    }

    private static int IndexAhead<T>(ReadOnlySpan<T> elements, int start, in T wanted)
        where T : IEquatable<T>
    {
        var end = Math.Min(elements.Length, start + Lookahead);
        for (var k = start; k < end; k++)
        {
            if (elements[k].Equals(wanted))
                return k;
        }

        return -1;
    }

    private static void AddReach<T>(in T element, Action<T, List<Rect>> reach, List<Rect> pieces, List<Rect> areas, float slack)
    {
        pieces.Clear();
        reach(element, pieces);
        foreach (var piece in pieces)
            Add(piece, areas, slack);
    }

    // Joined at once with an area that it overlaps or lies close to, as the parts of one moving figure do: a few figures far apart
    // would otherwise bring more areas than are sorted out, and become one around them all, most of the screen.
    private static void Add(Rect area, List<Rect> areas, float slack)
    {
        if (area.IsEmpty)
            return;

        if (areas.Count <= MostAreas)
        {
            for (var k = 0; k < areas.Count; k++)
            {
                if (IsWorthJoining(areas[k], area, slack))
                {
                    areas[k] = Union(areas[k], area);
                    return;
                }
            }
        }

        areas.Add(area);
    }

    // Drawing both apart draws what they share twice, so the rectangle around them is worth it when it covers no more than both.
    private static bool IsWorthJoining(Rect a, Rect b, float slack) => Area(Union(a, b)) <= Area(a) + Area(b) + slack;
}
