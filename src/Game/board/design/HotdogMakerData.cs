using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Design;

/// <summary>Where a hotdog maker sends its drop-downs, and how many more it makes.</summary>
public sealed record HotdogMakerData
{
    public Int2 MainCoord { get; init; }

    public IReadOnlyList<Int2> SpawnCoords { get; init; } = [];

    public int Iterations { get; set; }

    public int RegionIndex { get; init; }
}
