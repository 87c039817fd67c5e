/*
 * Turns a rocket's cell into a target cell. GetTargetSlot tries a fixed target, then picks a goal,
 * marks the rocket's neighbours as taken, and draws cells from that goal's handler until one
 * passes the checks. Rockets affect each other through two shared records: the list of chosen
 * cells in GamePlayData and the budget per goal in TargetData. Both change during the choice, so
 * asking for a target is not a mere query.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;
using Pebblemoor.Rules.Rockets.Goals;
using static Pebblemoor.Foundation.Kinds.TargetItem;

namespace Pebblemoor.Rules.Rockets;

/// <summary>Chooses where a rocket flies: first an open goal, then a cell that serves it and that no other rocket has taken.</summary>
public sealed class RocketTargetHandler(
    TargetData targetData,
    Inventory inventory,
    LevelData levelData,
    LevelModel levelModel,
    GamePlayData gamePlayData,
    RocketTargets targets)
{
    /// <summary>
    /// Draws are random and may repeat, so the limit ends the search when the goal has no usable
    /// cell.
    /// </summary>
    private const int MaxDraws = 19;
    private const double BestGoalChance = 0.65;

    /// <summary>
    /// Shared by the rockets through GamePlayData; this class only adds to it.
    /// </summary>
    private List<Int2> Chosen => gamePlayData.AlreadyChosenCoordsForRocket;

    public Int2 GetTargetSlot(Int2 self, bool hasCarpet)
    {
        // A fixed target returns before a goal is picked, so it uses up no budget and marks no
        // cells.
        if (FindStagedTarget(self) is { } staged)
            return staged;

        var goal = GetTargetItem(hasCarpet);

        // The take-off hits the neighbours anyway.
        foreach (var side in SideUtil.StraightSides)
        {
            // The check against repeats matters because IsTaken compares this list's length with
            // the region's slot count.
            if (inventory.Slot.HasSlot(self + side) && !Chosen.Contains(self + side))
                Chosen.Add(self + side);
        }

        var target = Draw(goal, self);
        Chosen.Add(target);
        // The fallback takes an occupied slot of the region without the checks that Draw makes.
        return target != Int2.invalid ? target : targets.GetRandomOccupiedSlot();
    }

    /// <summary>Picks a goal and takes one off its budget for this move. Beads come after all else, and explosive items last.</summary>
    public TargetItem GetTargetItem(bool hasCarpet)
    {
        // A goal whose budget is used up drops out even if work remains: a budget of 2 serves two
        // rockets, and the third looks elsewhere.
        var goals = GetReachableGoals(hasCarpet).FindAll(goal => targetData.GetTargetDataInAFrameForRocket(goal) != 0);
        var (beads, explosives) = (goals.FindAll(IsBead), goals.FindAll(IsExplosive));
        // A lone goal is taken without a roll. Two or more go to the weighted choice, which needs
        // a second goal to fall back on.
        var chosen = goals.FindAll(goal => !IsBead(goal) && !IsExplosive(goal)) switch
        {
            [var only] => only,
            [_, ..] others => ChooseTargetWithProbability(others),
            _ when beads.Count > 0 => Utils.Random(beads),
            _ when explosives.Count > 0 => Utils.Random(explosives),
            _ => None,
        };
        if (chosen != None)
            targetData.SetTargetDataInAFrameForRocket(chosen, targetData.GetTargetDataInAFrameForRocket(chosen) - 1);
        // None leaves the budgets alone and leads to the random handler.
        return chosen;
    }

    /// <summary>
    /// Handlers are built anew on each call, both to weigh goals and to draw cells. A new kind of
    /// goal needs an entry here, or it throws.
    /// </summary>
    public IRocketTargetHandler GetTargetHandler(TargetItem goal) => goal switch
    {
        None => new RandomRocketTargetHandler(targetData, targets),
        _ when IsBead(goal) => new BeadRocketTargetHandler(targets),
        DropDownDoughnut => new DropDownRocketTargetHandler(targetData),
        RainbowRocketLineblasterBomb => new RainbowRocketLineBlasterBombRocketTargetHandler(targets),
        Carpet => new CarpetRocketTargetHandler(targets),
        Box => new BoxRocketTargetHandler(targets),
        Cherry => new CherryRocketTargetHandler(targets),
        Chain => new ChainRocketTargetHandler(targets),
        Cookie => new CookieRocketTargetHandler(targets),
        AppleBasket => new AppleBasketRocketTargetHandler(targets),
        Suds => new SudsRocketTargetHandler(targets),
        Rocket => new RocketRocketTargetHandler(targets),
        Rainbow => new RainbowRocketTargetHandler(targets),
        Ice => new IceRocketTargetHandler(targets),
        Oil => new OilRocketTargetHandler(targets),
        Statue => new StatueRocketTargetHandler(targets),
        Pistachio => new PistachioRocketTargetHandler(targets),
        Bomb => new BombRocketTargetHandler(targets),
        HotdogMaker => new HotdogMakerRocketTargetHandler(targets),
        _ => throw new ArgumentOutOfRangeException(nameof(goal), goal, null),
    };

    private static bool IsBead(TargetItem goal) => goal is BlueBead or GreenBead or PinkBead or PurpleBead or RedBead or YellowBead;

    private static bool IsExplosive(TargetItem goal) => goal is Rainbow or Rocket or Bomb or RainbowRocketLineblasterBomb;

    // Level 10 shows what a rocket is for, so the ones that it hands the player have fixed targets.
    private Int2? FindStagedTarget(Int2 self) => (levelModel.LevelNumber, self) switch
    {
        (10, (2 or 3, 0)) => new Int2(2, 5),
        (10, (7 or 8, 0)) => new Int2(8, 5),
        _ => null,
    };

    private List<TargetItem> GetReachableGoals(bool hasCarpet)
    {
        // The copy lets goals be removed and added without touching the target data.
        var goals = targetData.GetRegionAndNonRegionSpecificRemainedTargetData().Keys.ToList();
        if (!hasCarpet)
            goals.Remove(Carpet);
        // This runs before the doughnut may be removed below, so hotdog makers stay a goal even
        // with no doughnut on the board.
        if (goals.Contains(DropDownDoughnut) && targets.HotdogMakers.Any())
            goals.Add(HotdogMaker);
        // This also keeps the drop-down handler's weighing from dividing by a count of zero.
        if (targetData.AvailableDropDownItemsCount == 0)
            goals.Remove(DropDownDoughnut);
        return goals;
    }

    private TargetItem ChooseTargetWithProbability(List<TargetItem> goals)
    {
        // The second choice is the first other goal in list order, not the next heaviest. With Box
        // 12, Suds 3 and Oil 5 in that order, Box wins about 65 times in 100, Suds gets the rest,
        // and Oil gets none.
        var best = goals.MaxBy(goal => GetTargetHandler(goal).GetTargetCount(goal));
        return Dice.Rules.NextDouble() <= BestGoalChance ? best : goals.First(goal => goal != best);
    }

    private Int2 Draw(TargetItem goal, Int2 self)
    {
        var handler = GetTargetHandler(goal);
        // If the goal's only cell is already taken, all 19 draws fail and the result is invalid. A
        // drop-down draw also removes its cell from the lists in TargetData.
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            var cell = handler.GetTargetSlot(goal);
            if (cell != Int2.invalid && cell != self && !IsOffLimits(cell) && !IsTaken(cell) && !inventory.Slot.IsEmpty(cell))
                return cell;
        }

        return Int2.invalid;
    }

    // Level 4 keeps its outer columns for the player.
    private bool IsOffLimits(Int2 cell) => levelModel.LevelNumber == 4 && cell.x is 0 or 1 or 8 or 9;

    /// <summary>
    /// Once the list is as long as the region has slots, repeats are allowed: with 60 slots, 59
    /// entries still block and 60 no longer do.
    /// </summary>
    private bool IsTaken(Int2 cell) => Chosen.Count < levelData.GetCurrentRegionSlotsCoord().Count && Chosen.Contains(cell);
}
