/*
 * Hits obstacles directly, through their view or through ObstacleHitHandlers, then runs the game
 * for a fixed time and looks at what has arrived on the board. The goal counters must agree with
 * the arrivals. Where HitStateCallbacksCount is checked, it has to be back at 0 at the end, also
 * when nothing could be sent out.
 */
namespace Pebblemoor.Tests;

/// <summary>The obstacles that send something out: surprise boxes, hotdog makers and baskets.</summary>
public sealed class ObstacleSpawnTests
{
    [Fact]
    public void ASurpriseBoxHoldsTheHitOpenUntilAllItsShotsHaveLanded()
    {
        using var level = PieceBoard.Start("Q ? ? ? / ? ? ? ?", "goals doughnut 3\nsurprise rocket, cookie, doughnut, chain 2");
        var pending = level.Get<GamePlayData>().HitStateCallbacksCount;

        level.PieceAt(0, 1).HitStrategy.Hit();
        level.Game.Run(0.9f);
        // One callback is pending for each of the four contents; none may be released before the
        // last shot is down.
        Assert.Equal(4, pending.Value);
        level.Game.Run(0.3f);

        Assert.Equal(0, pending.Value);
        Assert.All("RKDX", symbol => Assert.Single(level.Board, symbol));
        Assert.Equal(1, level.Get<TargetData>().AvailableDropDownItemsCount);
    }

    /// <summary>
    /// Two orders of 4 ice cells find only the two beads beside the box, so 2 appear. A rocket can
    /// replace the plain bead, but neither K nor the iced bead, which gives 1 and 0.
    /// </summary>
    [Theory]
    [InlineData("Q ? ? / ? ? ?", "ice 1 cells 3", 'i', 3)]
    [InlineData("Q r g", "ice 1 cells 4, ice 1 cells 4", 'i', 2)]
    [InlineData("Q r K", "rocket, rocket, rocket", 'R', 1)]
    [InlineData("Q ri K", "rocket", 'R', 0)]
    public void ASurpriseBoxSpawnsOnlyWhatThereIsRoomFor(string rows, string contents, char symbol, int expected)
    {
        using var level = PieceBoard.Start(rows, $"surprise {contents}");

        // Single requires that the box is the only static item on the board.
        level.Inventory.StaticItem.GetStaticItems().Single().Facade.HitStrategy.Hit();
        level.Game.Run(1.2f);

        Assert.Equal(expected, level.Board.Count(found => found == symbol));
        Assert.Equal(0, level.Get<GamePlayData>().HitStateCallbacksCount.Value);
    }

    [Theory]
    [InlineData("M M r g / M M b y", "3,1")]
    [InlineData("M M r 1 / M M b_ y", "3,0")]
    [InlineData("M M K ri / M M b_ 1", null)]
    public void AHotdogLandsOnTheMakersCellOrTheFirstProperOneOrNowhere(string rows, string? landing)
    {
        using var level = PieceBoard.Start(rows, "region 0,0..3,1 5,1\ngoals doughnut 3\nhotdogs 1 from 0,0 to 3,1");
        // PieceBoard places its extra bomb at (5, 1). Marking it as already hit keeps it from
        // serving as a landing cell, which the row that expects no landing depends on.
        level.Get<GamePlayData>().AlreadyHitExplosiveItems.Add(new Int2(5, 1), ExplosiveItemType.Bomb);
        var maker = level.PieceAt(0, 0);

        for (var hit = 0; hit < 4; hit++)
            level.Get<ObstacleHitHandlers>().Hit(Int2.zero, StaticItemType.HotdogMaker, new SlotHitData());
        level.Game.Run(2.5f);

        var dropDowns = level.Inventory.Slot.CoordToSlot.Keys.Where(cell => level.At(cell.x, cell.y) == "D").ToList();
        // No doughnut yields null, which matches the third row, and more than one makes
        // SingleOrDefault throw.
        Assert.Equal(landing, dropDowns.Select(cell => $"{cell.x},{cell.y}").SingleOrDefault());
        Assert.Equal(dropDowns.Count, level.Get<TargetData>().AvailableDropDownItemsCount);
        Assert.Equal(0, level.Get<GamePlayData>().HitStateCallbacksCount.Value);
        Assert.True(maker.IsDestroyed);
    }

    [Fact]
    public void TwoHotdogsAimedAtOneCellBothLand()
    {
        using var level = PieceBoard.Start(
            "M M r M M / M M b M M", "goals doughnut 3\nhotdogs 1 from 0,0 to 2,1\nhotdogs 1 from 3,0 to 2,1");

        // The expression alternates between x = 0 and x = 3, so each maker gets four of the eight
        // hits and both hotdogs are on their way together.
        for (var hit = 0; hit < 8; hit++)
            level.Get<ObstacleHitHandlers>().Hit(new Int2(hit % 2 * 3, 0), StaticItemType.HotdogMaker, new SlotHitData());
        level.Game.Run(2.5f);

        // A cell holds one item, so two doughnuts on the board mean that the second did not
        // overwrite the first at the shared target (2, 1).
        Assert.Equal(2, level.Board.Count(symbol => symbol == 'D'));
    }

    /// <summary>
    /// With a goal of 3, only three of the eight hits send a fish and five fish stay; with a goal
    /// of 8 none is left. The basket goes after eight hits in both cases.
    /// </summary>
    [Theory]
    [InlineData("apple-basket 8", 0)]
    [InlineData("apple-basket 3", 5)]
    public void ABasketSendsAFishForEachHitThatCountsAndGoesWhenItIsEmpty(string goal, int fishKept)
    {
        using var level = PieceBoard.Start("A A / A A", $"goals {goal}, red 9");
        var basket = level.PieceAt(0, 0);

        for (var hit = 0; hit < 8; hit++)
            level.Get<ObstacleHitHandlers>().Hit(Int2.one, StaticItemType.AppleBasket, new SlotHitData());
        // Counted before the game runs on, so a fish that is sent must leave its idle clip during
        // the hit itself.
        Assert.Equal(fishKept, basket.FindAll<Rig>().Count(rig => rig.Name == "obstacles/fish" && rig.ClipOn() == "idle"));
        level.Game.Run(1);

        Assert.True(basket.IsDestroyed);
        Assert.Equal(0, level.Get<TargetData>().RemainedTargetItemsTextView[TargetItem.AppleBasket].Value);
    }
}
