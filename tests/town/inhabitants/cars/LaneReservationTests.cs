using Pebblemoor.Town.Inhabitants.Cars;
using static Pebblemoor.Tests.Town.Inhabitants.Cars.CarTown;

namespace Pebblemoor.Tests.Town.Inhabitants.Cars;

/// <summary>The lane grid: the block of a car's lane, a path checked and taken in one step, releases and their counts, a car that waits
/// for its path and lets go behind it, and the debug view.</summary>
public sealed class LaneReservationTests
{
    [Theory]
    [InlineData(1, 0, 1, 2)]      // heading +x: the -y half of the tile behind
    [InlineData(-1, 0, 4, 3)]     // heading -x: the +y half of the tile behind, which lies at +x
    [InlineData(0, 1, 3, 1)]      // heading +y: the +x half of the tile behind
    [InlineData(0, -1, 2, 4)]     // heading -y: the -x half of the tile behind, which lies at +y
    public void ACarHoldsTheBlockOfTheRightHandLaneInTheTileBehindItsCell(int x, int y, int blockX, int blockY) =>
        Assert.Equal(new Point2INT(blockX, blockY), RoadAcquireManager.CarRoadBlock(new State(new(1, 1), new(x, y))));

    [Theory]
    [InlineData(2, 3, 2, 7, 0, 1)]
    [InlineData(5, 1, 2, 1, -1, 0)]
    [InlineData(2, 3, 3, 4, -1, -1)]
    [InlineData(2, 3, 2, 3, -1, -1)]
    public void TheStepBetweenTwoBlocksIsAUnitStepOnlyAlongARowOrAColumn(int fx, int fy, int tx, int ty, int x, int y) =>
        Assert.Equal(new Point2INT(x, y), RoadAcquireManager.GetDirection(new(fx, fy), new(tx, ty)));

    [Fact]
    public void APathIsTakenWholeOrNotAtAllAndWhatTheCarHoldsIsNoBar()
    {
        using var town = new CarTown("c");
        var lanes = town.Lanes;

        // Along +x from (1, 0), turning at (4, 0) into +y: the lane's blocks to the turn, then up the new lane.
        var path = lanes.AcquirePath(new State(new(1, 0), Front), new State(new(4, 1), Left), []);
        Point2INT[] expected = [.. Enumerable.Range(1, 9).Select(x => new Point2INT(x, 0)), new(9, 1), new(9, 2)];
        Assert.Equal(expected, path);
        Assert.All(path, block => Assert.Equal(-1, lanes[block]));
        Assert.Equal(11, lanes.acquiredCount);

        // A second car crossing that lane gets nothing and takes nothing; the first, holding it, may take it again with more.
        Assert.Empty(lanes.AcquirePath(new State(new(4, 0), Left), new State(new(4, 3), Left), []));
        Assert.Equal((11, 0), (lanes.acquiredCount, lanes[new(9, 3)]));
        var longer = lanes.AcquirePath(new State(new(1, 0), Front), new State(new(4, 2), Left), path);
        Assert.Equal([.. expected, new(9, 3), new(9, 4)], longer);

        // A U-turn runs on a tile, crosses to the other lane and comes back along it.
        Assert.Equal(
            [new(13, 0), new(14, 0), new(15, 0), new(16, 0), new(16, 1), new(15, 1)],
            lanes.AcquirePath(new State(new(7, 0), Front), new State(new(7, 0), Back), []));
    }

    [Fact]
    public void StatesThatDoNotLieOnOneRoadReserveNothingAndSaySo()
    {
        using var town = new CarTown("c");

        Assert.Empty(town.Lanes.AcquirePath(new State(new(1, 0), Front), new State(new(1, 3), Front), []));
        Assert.Equal(0, town.Lanes.acquiredCount);
        town.Game.ExpectError("Expected dir from (2, 0) to (2, 6) is (0, 1) but dest.dir = (1, 0)");
    }

    [Theory]
    [InlineData(2, true, 1, 1)]
    [InlineData(2, false, 0, 1)]
    [InlineData(-1, false, 0, 1)]
    [InlineData(0, false, 0, 0)]
    public void AReleaseTakesOneWalkerOffOrFreesTheBlockForACarAndCountsOnlyAChange(int walkers, bool byWalker, int left, int counted)
    {
        using var town = new CarTown("c");
        var lanes = town.Lanes;
        var block = new Point2INT(3, 5);
        if (walkers < 0)
            lanes.AcquireBlock(block, walker: false);
        for (var i = 0; i < walkers; i++)
            lanes.AcquireBlock(block, walker: true);

        lanes.ReleaseRoadBlock(block, byWalker);

        Assert.Equal((left, counted, Math.Abs(walkers)), (lanes[block], lanes.releasedCount, lanes.acquiredCount));
    }

    [Fact]
    public void BlocksOutsideTheGridAreNeitherTakenNorCounted()
    {
        using var town = new CarTown("c");
        foreach (var block in new Point2INT[] { new(-1, 0), new(0, -1), new(town.Lanes.Width, 0), new(0, town.Lanes.Height) })
        {
            town.Lanes.AcquireBlock(block, walker: false);
            town.Lanes.ReleaseRoadBlock(block, walker: true);
        }

        Assert.Equal((0, 0), (town.Lanes.acquiredCount, town.Lanes.releasedCount));

        // A car at the grid's edge holds a block off it: its path takes only the blocks on it.
        var path = town.Lanes.AcquirePath(new State(new(0, 0), Front), new State(new(1, 0), Front), []);
        Assert.Equal([new(-1, 0), new(0, 0), new(1, 0), new(2, 0)], path);
        Assert.Equal(3, town.Lanes.acquiredCount);
    }

    [Fact]
    public void ACarWaitsCreepingForATakenPathThenHoldsItLessWhatItHasPassedAndLetsGoWhenItLeaves()
    {
        using var town = new CarTown("c");
        var (first, second) = (town.Make(), town.Make("van"));
        second.speed = 0.7f;

        first.StartRoutine(first.AcquireNewRoad(new State(new(2, 0), Front), new State(new(4, 0), Front)));
        Assert.Equal(Enumerable.Range(5, 4).Select(x => new Point2INT(x, 0)), first.AcquiredRoadBlocks);

        // The second car's path runs over blocks that the first holds: it creeps and tries again every half second.
        second.StartRoutine(second.AcquireNewRoad(new State(new(1, 0), Front), new State(new(4, 0), Front)));
        town.Game.Run(1.2f);
        Assert.Equal((0.0001f, 0), (second.speed, second.AcquiredRoadBlocks.Count));

        // Switched off, as the pool does, the first lets go of all it holds; the second then takes its path, frees the two blocks
        // that it has passed, and drives on at its speed after a last wait.
        var before = town.Lanes.releasedCount;
        first.Node.IsActive = false;
        town.Game.Step();
        Assert.Equal((before + 4, 0), (town.Lanes.releasedCount, first.AcquiredRoadBlocks.Count));
        town.Game.Run(1.1f);
        Assert.Equal(0.7f, second.speed);
        Assert.Equal(Enumerable.Range(3, 6).Select(x => new Point2INT(x, 0)), second.AcquiredRoadBlocks);
        Assert.Equal((0, 0, -1), (town.Lanes[new(1, 0)], town.Lanes[new(2, 0)], town.Lanes[new(3, 0)]));

        // Before it goes back to the pool it keeps only the last two.
        second.Destroy();
        Assert.Equal([new(7, 0), new(8, 0)], second.AcquiredRoadBlocks);
        Assert.Equal(2, Enumerable.Range(0, 10).Count(x => town.Lanes[new(x, 0)] == -1));

        // A car that holds nothing changes nothing when it is switched off.
        var third = town.Make("minibus");
        town.Game.Step();
        before = town.Lanes.releasedCount;
        third.Node.IsActive = false;
        town.Game.Step();
        Assert.Equal(before, town.Lanes.releasedCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDebugViewShowsEveryRoadTileOnlyWhenItIsOnAndLightsTheBlocksHeld(bool on)
    {
        using var town = new CarTown("cc.|..c", debugView: on);
        town.Game.Run(0.6f);
        var views = town.Lanes.Node.FindAll<RoadAcquisitionDebugView>();

        if (!on)
        {
            Assert.Empty(views);
            return;
        }

        Assert.Equal(
            [town.Iso.IsoToCart(new Point2INT(0, 0)), town.Iso.IsoToCart(new Point2INT(0, 1)), town.Iso.IsoToCart(new Point2INT(1, 2))],
            views.Select(view => view.Position));
        town.Lanes.AcquireBlock(new(1, 2), walker: true);
        town.Lanes.AcquireBlock(new(1, 2), walker: true);
        Assert.Equal(new Color(1, 0, 0), views[1].spRen1_0.Tint);
        town.Lanes.ReleaseRoadBlock(new(1, 2), walker: true);
        Assert.Equal(new Color(1, 0, 0), views[1].spRen1_0.Tint);
        town.Lanes.ReleaseRoadBlock(new(1, 2), walker: true);
        Assert.Equal(Color.White, views[1].spRen1_0.Tint);
    }
}
