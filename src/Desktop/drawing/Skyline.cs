namespace Pebblemoor.Desktop;

/// <summary>
/// Finds room in an atlas: each rectangle goes as low as it fits along the top edge of those placed before, which packs pictures
/// closely in whatever order they come.
/// </summary>
internal sealed class Skyline(int width, int height)
{
    private readonly List<Segment> _segments = [new(0, 0, width)];

    /// <summary>The top left corner of the room found, or null if there is none.</summary>
    public (int X, int Y)? Place(int wide, int high)
    {
        var (best, bestTop) = (-1, int.MaxValue);
        for (var i = 0; i < _segments.Count; i++)
        {
            if (TopAt(i, wide) is { } top && top + high <= height && top < bestTop)
                (best, bestTop) = (i, top);
        }

        if (best < 0)
            return null;

        var x = _segments[best].X;
        _segments.Insert(best, new Segment(x, bestTop + high, wide));

        // What the new segment covers of those after it is cut away.
        for (var i = best + 1; i < _segments.Count && _segments[i].X < x + wide;)
        {
            var cut = x + wide - _segments[i].X;
            if (cut < _segments[i].Width)
            {
                _segments[i] = _segments[i] with { X = _segments[i].X + cut, Width = _segments[i].Width - cut };
                break;
            }

            _segments.RemoveAt(i);
        }

        for (var i = 1; i < _segments.Count; i++)
        {
            if (_segments[i].Y != _segments[i - 1].Y)
                continue;
            _segments[i - 1] = _segments[i - 1] with { Width = _segments[i - 1].Width + _segments[i].Width };
            _segments.RemoveAt(i--);
        }

        return (x, bestTop);
    }

    // The lowest a rectangle can lie with its left edge at the start of this segment.
    private int? TopAt(int index, int wide)
    {
        if (_segments[index].X + wide > width)
            return null;

        var (top, left) = (0, wide);
        for (var i = index; left > 0; i++)
        {
            top = Math.Max(top, _segments[i].Y);
            left -= _segments[i].Width;
        }

        return top;
    }

    /// <summary>A stretch of the top edge, at one height.</summary>
    private readonly record struct Segment(int X, int Y, int Width);
}
