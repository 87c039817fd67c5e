using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Rockets.Goals;

/// <summary>Knows where a rocket helps with one kind of goal.</summary>
public interface IRocketTargetHandler
{
    /// <summary>A cell to aim at, or <see cref="Int2.invalid"/> when there is none.</summary>
    Int2 GetTargetSlot(TargetItem targetItem);

    /// <summary>How much work the goal has left, to be weighed against other goals.</summary>
    int GetTargetCount(TargetItem targetItem);
}
