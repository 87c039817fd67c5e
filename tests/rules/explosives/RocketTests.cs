/*
 * Checks the choice of a rocket's target and the cells cleared at take-off and landing. Aiming is
 * tested without a launch, by asking RocketTargetHandler directly; these requests use up what a
 * goal may still draw, so repeated calls give different answers and their order matters. The
 * remaining tests launch rockets with Tap or DragRight and inspect the board before the fall.
 */
using static Pebblemoor.Tests.Blasts;

namespace Pebblemoor.Tests;

/// <summary>Where rockets aim, and what they hit on the way.</summary>
public sealed class RocketTests
{
    [Theory]
    [InlineData("box", "2", "1")]
    [InlineData("chain", "rx", "r")]
    [InlineData("ice", "ri", "r")]
    [InlineData("oil", "r~", ".")]
    [InlineData("suds", "s", ".")]
    [InlineData("cherry", "Cj", ".")]
    [InlineData("pink", "k", ".")]
    [InlineData("rainbow", "Wi", "W")]
    [InlineData("bomb", "Bi", "B")]
    [InlineData("explosive", "Hx", "H")]
    public void ARocketHitsItsNeighboursAndThenItsGoal(string goal, string target, string left)
    {
        using var level = Field($"1,1:R 7,7:{target} 7,1:J", $"goals {goal} 9").Tap(1, 1);
        // Right after the tap the four neighbours are empty but the rocket's own cell is not; the
        // goal loses one layer later, at the landing, as when "2" becomes "1".
        Assert.Equal([new(1, 0), new(0, 1), new(2, 1), new Int2(1, 2)], level.Emptied());
        level.Finish();
        Assert.Equal((".", left), (level.At(1, 1), level.At(7, 7)));
        level.Settle();
    }

    [Theory]
    [InlineData("K", "cookie")]
    [InlineData("P", "pistachio")]
    [InlineData("T", "statue")]
    public void LayeredGoalsAreFound(string piece, string goal)
    {
        using var level = Field($"1,1:R 7,7:{piece} 7,1:6", $"goals {goal} 1");
        Assert.Equal(new Int2(7, 7), Aim(level));
    }

    [Fact]
    public void TheGoalWithMostWorkIsPreferredAndOtherwiseTheFirstListed()
    {
        // The huge goals keep 1000 requests from using up any of them. Box is drawn about two
        // times in three and chain otherwise, while red and ice are not drawn.
        using var level = Field("1,1:R 5,5:rx 6,6:6 7,7:rI", "goals red 9999, chain 9999, box 9999, ice 9999");
        var picks = Enumerable.Range(0, 1000).Select(_ => level.Get<RocketTargetHandler>().GetTargetItem(hasCarpet: false)).ToList();
        Assert.Equal([TargetItem.Box, TargetItem.Chain], picks.Distinct().Order());
        Assert.InRange(picks.Count(pick => pick == TargetItem.Box), 600, 700);
    }

    [Fact]
    public void EachGoalDrawsNoMoreRocketsInAMoveThanItHasLeft()
    {
        using var level = Field("1,1:R 7,7:1 0,8:r=", "goals bomb 1, red 2, carpet 1, box 1, doughnut 1");
        var handler = level.Get<RocketTargetHandler>();
        // Each request takes one from its goal, so red comes twice and the rest once, until None.
        // The doughnut has nothing on the board, and carpet is passed over until the rocket
        // carries carpet itself.
        Assert.Equal(
            [TargetItem.Box, TargetItem.RedBead, TargetItem.RedBead, TargetItem.Bomb, TargetItem.None],
            Enumerable.Range(0, 5).Select(_ => handler.GetTargetItem(hasCarpet: false)));
        Assert.Equal(TargetItem.Carpet, handler.GetTargetItem(hasCarpet: true));
    }

    [Fact]
    public void WithNoBudgetEachObstacleIsAimedAtOnce()
    {
        using var level = Field("1,1:R 7,7:6 5,5:6", "goals red 9, chain 1, cookie 1");
        level.Get<TargetData>().TargetItemToCountInAFrameForRocket.Clear();
        // The sets ignore order, as either obstacle may come first. Both have layers left, yet the
        // third request has to choose something else.
        Assert.Equal([new(5, 5), new Int2(7, 7)], new HashSet<Int2> { Aim(level), Aim(level) });
        Assert.False(level.Inventory.StaticItem.HasCoord(Aim(level)));
    }

    [Fact]
    public void ADropDownsWayIsClearedObstaclesFirst()
    {
        using var level = Field("1,1:R 7,4:D 7,2:6 7,0:y_", "goals doughnut 9");
        // The obstacle at 7,2 comes first although it is not nearest to D; the other three cells
        // below D follow in any order, down to the exit at 7,0.
        Assert.Equal(new Int2(7, 2), Aim(level));
        Assert.Equal([new(7, 0), new(7, 1), new Int2(7, 3)], new HashSet<Int2> { Aim(level), Aim(level), Aim(level) });
    }

    [Fact]
    public void WithNoDropDownOnTheBoardItsMakerIsTheTarget()
    {
        using var level = Field("1,1:R 6,6:M 7,6:M 6,7:M 7,7:M 4,0:r_", "goals doughnut 2\nhotdogs 2 from 6,6 to 4,8");
        // The maker fills four cells, and the one at its lower left is the expected target.
        Assert.Equal(new Int2(6, 6), Aim(level));
    }

    [Fact]
    public void TwoEarlyLevelsSteerTheirRockets()
    {
        using var fourth = Field("1,1:R", "goals red 999", size: 10, number: 4);
        Assert.All(Enumerable.Range(0, 8).Select(_ => Aim(fourth).x), x => Assert.InRange(x, 2, 7));

        using var tenth = Field("3,0:R", "goals red 9", number: 10);
        Assert.Equal(
            [new(2, 5), new(2, 5), new(8, 5), new Int2(8, 5)],
            new[] { 2, 3, 7, 8 }.Select(x => tenth.Get<RocketTargetHandler>().GetTargetSlot(new Int2(x, 0), hasCarpet: false)));
        // The steered shots have taken nothing from the red goal, which still stands at 9.
        Assert.Equal(9, tenth.Get<TargetData>().GetTargetDataInAFrameForRocket(TargetItem.RedBead));
    }

    [Theory]
    [InlineData("0,1:R", false, 5, 1)]
    [InlineData("0,1:R", true, 5, 2)]
    [InlineData("0,1:R 1,1:R", false, 9, 3)]
    [InlineData("0,1:R 1,1:R", true, 9, 5)]
    public void EveryRocketLandsOnATargetOfItsOwnBeforeTheFall(string rockets, bool hasDoubleRocket, int cleared, int landed)
    {
        using var level = Field($"{rockets} 0,8:2 2,8:2 4,8:2 6,8:2 8,8:2 8,6:2 8,4:2", "goals box 7");
        level.Get<LevelData>().HasDoubleRocket = hasDoubleRocket;
        level.DragRight(0, 1).Finish();
        Assert.Equal(cleared, level.Emptied().Count);
        // Every box starts at 2, so a "1" is a box hit exactly once; two rockets on the same box
        // would lower the count.
        Assert.Equal(landed, level.Board.Count(symbol => symbol == '1'));
        level.Settle();
    }

    /// <summary>
    /// The plus around 1,1 is the take-off, and the partner's own shape follows at 4,4: a row for
    /// H, a column for V and a round area for B.
    /// </summary>
    [Theory]
    [InlineData("0,1:R 1,1:H", "....... ....... ####### ....... .#..... ###.... .#.....")]
    [InlineData("0,1:V 1,1:R", "....#.. ....#.. ....#.. ....#.. .#..#.. ###.#.. .#..#..")]
    [InlineData("0,1:B 1,1:R", "...###. ..##### ..##### ..##### .#.###. ###.... .#.....")]
    public void ARocketCarriesItsPartnerToTheTarget(string pieces, string craters)
    {
        using var level = Field($"{pieces} 4,4:k", "goals pink 9", size: 7);
        Assert.Equal(craters, level.DragRight(0, 1).Finish().Craters());
        level.Settle();
    }

    [Fact]
    public void TwoRocketsWaitForTheMainOneWhenItIsTheLastToLand()
    {
        using var level = Field("0,1:R 1,1:R 4,8:2 6,8:2 8,8:2", "goals box 3").DragRight(0, 1);
        // Slowing this rocket makes it land after the others, so the blast must not end before the
        // third box is hit.
        level.ItemAt(1, 1).Rig.TimeScale = 0.5f;
        Assert.Equal(3, level.Finish().Board.Count(symbol => symbol == '1'));
        level.Settle();
    }

    [Fact]
    public void AGoalWithNoLayersOnRecordWeighsNothing()
    {
        using var level = Field("1,1:R", "goals box 1");
        level.Get<TargetData>().RegionIndexToAllBoxesLayers.Clear();
        // The weight has to be 0 rather than an error when the region has no entry.
        Assert.Equal(0, level.Get<RocketTargetHandler>().GetTargetHandler(TargetItem.Box).GetTargetCount(TargetItem.Box));
    }

    [Fact]
    public void APayloadAlsoFiresFromACellThatHasFiredAlready()
    {
        // The take-off starts a chain that fires the blaster at the cell to which this level sends the rocket.
        using var level = Field("1,0:B 2,0:R 2,1:V 2,5:H", number: 10);
        level.DragRight(1, 0).Finish();
        // The take-off hits V at 2,1, whose column fires H at 2,5. That row explains 8,5, but 1,7
        // and 4,4 lie within reach of a bomb at 2,5 and outside both lines, so they prove that the
        // carried bomb fired there too.
        Assert.Superset(new HashSet<Int2> { new(1, 7), new(4, 4), new(8, 5) }, level.Emptied());
        level.Settle();
    }

    private static Int2 Aim(LevelDriver level) => level.Get<RocketTargetHandler>().GetTargetSlot(new Int2(1, 1), hasCarpet: false);
}
