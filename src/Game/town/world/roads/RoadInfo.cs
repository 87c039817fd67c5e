using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Roads;

/// <summary>One straight leg along a road: its step, the junctions on it nearest first, how many tiles it runs and where it ends.</summary>
public struct RoadInfo(Point2INT direction, int roadType)
{
    /// <summary>The unit step of the leg.</summary>
    public Point2INT direction = direction;

    /// <summary>Where a side road of its kind joins the leg, nearest first; in a route, the leg's first and last tile.</summary>
    public List<Point2INT> nextIntersection = [];

    public int roadType = roadType;

    /// <summary>The number of steps of the leg.</summary>
    public int tilesBetween;

    /// <summary>The last tile of the leg; (-1, -1) until the leg is measured.</summary>
    public Point2INT chokePoint = new(-1, -1);

    public override readonly string ToString() =>
        $"{direction} x{tilesBetween} to {chokePoint}, junctions [{string.Join(", ", nextIntersection)}]";
}
