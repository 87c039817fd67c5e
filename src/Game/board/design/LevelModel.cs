using Pebblemoor.Board.Design.Tutorial;
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Design;

/// <summary>A level as its designer wrote it; play never changes it.</summary>
public sealed class LevelModel
{
    public int LevelNumber { get; set; }

    public int MovesCount { get; set; }

    /// <summary>Coins for winning, before the bonus for the player's XP level.</summary>
    public int BaseReward { get; set; }

    public LevelDifficulty LevelDifficulty { get; set; }

    /// <summary>The name of the backdrop's sprite.</summary>
    public string BackgroundPicture { get; set; } = "";

    public int GameFieldSizeX { get; set; }

    public int GameFieldSizeY { get; set; }

    public List<BeadColor> LevelBeadsColor { get; set; } =
        [BeadColor.Blue, BeadColor.Green, BeadColor.Pink, BeadColor.Purple, BeadColor.Red, BeadColor.Yellow];

    /// <summary>Each play renames the designed bead colours by one random permutation.</summary>
    public bool ShuffleColors { get; set; } = true;

    /// <summary>The grid from the bottom row up: <c>Rows[y].Slots[x]</c>.</summary>
    public List<BoardRow> Rows { get; } = [];

    public List<Portal> Portals { get; } = [];

    public List<Wall> Walls { get; } = [];

    /// <summary>In the order in which they are played.</summary>
    public List<LevelRegion> Regions { get; } = [new()];

    public List<GeneratorData> Generators { get; } = [];

    /// <summary>Goals that count in every region.</summary>
    public List<RegionTargetData> NonRegionSpecificTargets { get; } = [];

    /// <summary>The totals of all goals, as the player is shown them.</summary>
    public List<RegionTargetData> Targets { get; } = [];

    public bool HasTutorial { get; set; }

    public List<TutorialStep> TutorialSteps { get; } = [];

    /// <summary>Every cell that is a slot, row by row from the bottom.</summary>
    public IEnumerable<BoardSlot> Slots => Rows.SelectMany(row => row.Slots).Where(cell => cell.IsSlot);

    public BoardSlot this[Int2 coord] => Rows[coord.y].Slots[coord.x];

    public List<Int2> GetSlotsCoord() => [.. Slots.Select(cell => cell.Coord)];

    /// <summary>Whether a cell of the grid is a slot.</summary>
    public bool HasSlot(Int2 coord) => this[coord].IsSlot;

    public int GetDropDownsCount() => Targets.Find(goal => goal.Type == TargetItem.DropDownDoughnut)?.Count ?? 0;

    public int GetMaximumSlotCountInRegions() => Regions.Max(region => region.SlotsCoord.Count);
}
