using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Rockets.Goals;

/// <summary>Aims at the cells that the drop-downs have yet to fall through, those with an obstacle first.</summary>
public sealed class DropDownRocketTargetHandler(TargetData targetData) : IRocketTargetHandler
{
    public Int2 GetTargetSlot(TargetItem targetItem)
    {
        var (way, blocked) = (targetData.DropDownRelatedCoordsForRocket, targetData.DropDownRelatedCoordsWithStaticItemForRocket);
        var candidates = blocked.Count > 0 ? blocked : way;
        if (targetData.AvailableDropDownItemsCount == 0 || candidates.Count == 0)
            return Int2.invalid;
        var cell = Utils.Random(candidates);
        blocked.Remove(cell);
        way.Remove(cell);
        return cell;
    }

    /// <summary>The cells ahead of the drop-downs on the board, and as many again for each that is still to come.</summary>
    public int GetTargetCount(TargetItem targetItem)
    {
        var (cells, onBoard) = (targetData.DropDownRelatedCoordsForRocket.Count, targetData.AvailableDropDownItemsCount);
        var toCome = targetData.LevelRemainedTargetItems.GetValueOrDefault(targetItem) - onBoard;
        return toCome > 0 ? cells + cells / onBoard * toCome : cells;
    }
}
