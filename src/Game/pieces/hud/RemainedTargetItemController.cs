/*
 * Shows one unfinished goal as an icon with a number, either what remains alone or what remains
 * out of the total. The nested factory builds a row of such tiles from the live remaining counts
 * and the level's own targets.
 */
using Autofac;
using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Pieces.Hud;

/// <summary>A goal in a popup, with how much of it is still missing.</summary>
public sealed class RemainedTargetItemController(RemainedTargetData data, bool showsTotal, UIHelper uiHelper) : GoalTile(
    uiHelper.GetTargetIconSprite(data.TargetItem),
    showsTotal ? Texts.Get("play.of-total", data.Remained, data.Total) : Texts.Number(data.Remained),
    width: showsTotal ? 200 : 164)
{
    /// <summary>Makes the list of a level's missing goals.</summary>
    public sealed class Factory(ILifetimeScope scope, TargetData targetData, LevelModel level)
        : FactoryBase<RemainedTargetItemController>(scope)
    {
        public Row CreateRow(bool showsTotal)
        {
            var row = new Row(spacing: showsTotal ? 12 : 28);
            // Reached goals get no tile, so the row is empty when all are reached.
            foreach (var (kind, remained) in targetData.LevelRemainedTargetItems.Where(goal => goal.Value != 0))
            {
                // A kind that the level does not list takes its remaining count as the total, so 7
                // left reads as 7 of 7.
                var total = level.Targets.Find(goal => goal.Type == kind)?.Count ?? remained;
                Make(row, [new RemainedTargetData(kind, total, remained), showsTotal]);
            }

            return row;
        }
    }
}
