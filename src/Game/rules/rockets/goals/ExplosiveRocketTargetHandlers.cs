/*
 * Names the explosive items that a rocket may aim at for each such goal. The base class does the
 * rest: it draws one of the cells at random, gives the invalid cell when there are none, and
 * weighs the goal by what remains of it.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Rockets.Goals;

/// <summary>Aims at other rockets.</summary>
public sealed class RocketRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    /// <summary>
    /// The firing rocket can be among these while it is still on the board;
    /// RocketTargetHandler.Draw rejects its own cell.
    /// </summary>
    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.Explosives([ExplosiveItemType.Rocket]);
}

/// <summary>Aims at rainbows.</summary>
public sealed class RainbowRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.Explosives([ExplosiveItemType.Rainbow]);
}

/// <summary>Aims at bombs.</summary>
public sealed class BombRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.Explosives([ExplosiveItemType.Bomb]);
}

/// <summary>Aims at any explosive item.</summary>
public sealed class RainbowRocketLineBlasterBombRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    /// <summary>
    /// The allowed kinds come from a shared list, so a change there changes the targets here.
    /// </summary>
    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) =>
        Targets.Explosives(ExplosiveItemTargetData.RainbowRocketLineblasterBombRocketAllowedTypes);
}
