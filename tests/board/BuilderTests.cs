/*
 * Starts small levels and checks what the builder made of them, partly through the board's text
 * and partly through the inventory, the pools and the views. Some tests then add or remove single
 * pieces by way of the level's own generators, to see that the rest of the board is left alone.
 * Cells are written (x, y) with y counted from the bottom row.
 */
namespace Pebblemoor.Tests;

/// <summary>Building a level's board: colours, large obstacles, pools, and views that fail.</summary>
public sealed class BuilderTests
{
    [Fact]
    public void ShuffledColoursKeepThePatternAndStayAmongTheLevels()
    {
        // Each seed builds the same level afresh, and the set keeps only the boards that differ.
        var boards = Enumerable.Range(0, 8).Select(seed =>
        {
            using var level = LevelDriver.Start("colors blue red green\nshuffle-colors on\nboard\n  b b r .", seed);
            return level.Board;
        }).ToHashSet();

        // The pattern "b b r" must survive as two equal colours and then a different one, all from
        // the level's three; the empty cell stays empty.
        Assert.All(boards, board => Assert.Matches(@"^([brg]) \1 (?!\1)[brg] \.$", board));
        Assert.True(boards.Count > 2);
    }

    [Fact]
    public void LargeObstaclesShareOneViewAndGiveWayToSingleOnes()
    {
        using var level = Boards.Start("A A U / A A U / r g U");
        var obstacles = level.Inventory.StaticItem;
        Assert.Equal(2, obstacles.GetStaticItems().Select(obstacle => obstacle.Facade).Distinct().Count());
        // The U stands in column 2 over three rows, and its layers count up from the bottom cell.
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(y => obstacles.GetStaticItem(new Int2(2, y)).Layer));

        // Any cell of the A removes all four, while the plain removal below frees only the lowest
        // cell of the U. Each freed cell then takes suds.
        obstacles.RemoveMultiSlotStaticItemData(new Int2(1, 2));
        obstacles.RemoveStaticItemData(new Int2(2, 0));
        foreach (var cell in new Int2[] { new(0, 1), new(1, 2), new(2, 0) })
            level.Get<StaticItemGenerator>().GenerateStaticItem(level.Get<Items>().Suds, cell);
        // Clears what is left of the U from its top cell; the suds already lying in its old bottom
        // cell must stay.
        obstacles.RemoveMultiSlotStaticItemData(new Int2(2, 2));
        Assert.Equal(". s . / s . . / r g s", level.Rows());
    }

    [Fact]
    public void ATemporaryItemComesAndGoesWithoutTouchingTheSlotsOwn()
    {
        using var level = Boards.Start("r g");
        var items = level.Inventory.Item;
        var index = level.Get<ItemGenerator>().GenerateTemporaryItem(level.Get<Items>().Bomb, Int2.zero);
        Assert.Equal(("r g", index), (level.Board, items.GetTempItemIndex(Int2.zero)));

        items.DestroyObjectAndRemoveItemData(index);
        Assert.Equal(("r g", false), (level.Board, items.HasTempIndexInCoord(Int2.zero)));
        level.CheckNothingIsLeftBehind();
    }

    [Fact]
    public void ThePoolsAreFilledBeforePlayByTheSizeOfTheLevel()
    {
        using var level = Boards.Start("r g b y / K . . ._", "colors red green blue yellow\ngoals doughnut 3");
        var spare = level.Game.Scene.Children.ToLookup(group => group.Name, group => group.Children.Count);

        string[] groups = ["BeadPool", "CookiePool", "DropDownPool", "BombPool", "CherryPool", "Particles"];
        // The first two are differences because four beads and one cookie already stand on the
        // board. A group that is missing or present twice would change the length of the sequence
        // and fail too.
        Assert.Equal([8 - 4, 4 - 1, 3, 15, 0, 2], groups.SelectMany(group => spare[group]));
    }

    [Fact]
    public void AnItemWhoseViewFailsTwiceIsLeftOutAndPlayGoesOn()
    {
        using var level = Boards.Start("r .");
        level.Get<ItemGenerator>().GenerateItem(level.Get<Items>().RedBead with { SkeletonDataAsset = "missing" }, new Int2(1, 0));

        Assert.Equal(("r .", 2), (level.Board, level.Game.Log.Errors.Count));
        level.Game.ExpectError("missing");
        level.CheckNothingIsLeftBehind();
    }

    [Fact]
    public void AChangeOfTheBoardWaitsForTheWorkerThatReadsIt()
    {
        using var level = Boards.Start("r g");
        var seen = "";
        level.Get<BoardGate>().Start(ReadSlowly(level.Inventory));
        // The swap has to wait for the worker. If it went ahead during the worker's sleep, the
        // text read would be "g r"; if the assertion came first, it would still be empty.
        level.Inventory.Item.SwapItems(new Int2(0, 0), new Int2(1, 0));

        Assert.Equal("r g", seen);

        Action ReadSlowly(Inventory inventory) => () =>
        {
            Thread.Sleep(20);
            seen = BoardText.Of(inventory);
        };
    }
}
