using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Design;

/// <summary>A part of the board that is played on its own, with its own goals.</summary>
public sealed class LevelRegion
{
    /// <summary>Its position among the level's regions.</summary>
    public int Index { get; init; }

    public int SizeX => SlotsCoord.Count == 0 ? 0 : SlotsCoord.Max(cell => cell.x) - SlotsCoord.Min(cell => cell.x) + 1;

    public int SizeY => SlotsCoord.Count == 0 ? 0 : SlotsCoord.Max(cell => cell.y) - SlotsCoord.Min(cell => cell.y) + 1;

    public List<Int2> SlotsCoord { get; } = [];

    public List<RegionTargetData> Targets { get; } = [];

    /// <summary>One entry for each surprise box of the region; they are dealt out at random.</summary>
    public List<SurpriseBoxContents> SurpriseBoxesContents { get; } = [];

    public List<HotdogMakerData> HotdogMakersData { get; } = [];
}

/// <summary>What one surprise box releases.</summary>
public sealed record SurpriseBoxContents(List<EntityData> Contents);
