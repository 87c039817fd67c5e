/*
 * Fires bombs, line blasters and their combinations on a field of beads and compares the emptied
 * cells with maps drawn from the top row down. Each test builds its level with Field, starts a
 * blast with Tap or DragRight, and uses Finish to stop at the end of the hits, because the cells
 * must be read before beads fall into them. Settle then plays the move out and checks that no war
 * head or marker is left over. The last tests break or crowd a blast on purpose to see that it
 * still ends.
 */
using static Pebblemoor.Tests.Blasts;

namespace Pebblemoor.Tests;

/// <summary>The cells that bombs, line blasters and their combinations clear, and in which order.</summary>
public sealed class BlastTests
{
    /// <summary>
    /// In the last case row 3 reaches the V at 6,3, whose column reaches the H at 6,0, whose row
    /// reaches the B in the corner. That bomb adds cells 0 to 2 of row 1 and 0 to 1 of row 2, the
    /// part of its round area that lies on the board.
    /// </summary>
    [Theory]
    [InlineData("3,3:B", "....... ..###.. .#####. .#####. .#####. ..###.. .......")]
    [InlineData("3,3:H", "....... ....... ....... ####### ....... ....... .......")]
    [InlineData("3,3:V", "...#... ...#... ...#... ...#... ...#... ...#... ...#...")]
    // A war head crosses a hole, and a cookie stops it unless a chain covers the cookie.
    [InlineData("3,3:H 2,3:- 5,3:K", "....... ....... ....... ##.##.. ....... ....... .......")]
    [InlineData("3,3:H 5,3:Kx", "....... ....... ....... #####.# ....... ....... .......")]
    // What a blast hits fires in turn, also from the edge.
    [InlineData("3,3:H 6,3:V 6,0:H 0,0:B", "......# ......# ......# ####### ##....# ###...# #######")]
    public void ATappedItemClearsItsCells(string pieces, string craters)
    {
        using var level = Field(pieces, size: 7);
        Assert.Equal(craters, level.Tap(3, 3).Finish().Craters());
        level.Settle();
        Assert.Equal(19, level.Moves);
    }

    /// <summary>
    /// The drag exchanges 3,4 and 4,4, so a blaster dragged from 3,4 clears column 4, while one
    /// resting at 4,4 is pushed back and clears column 3. A combination is centred on 4,4, the cell
    /// the drag ends on.
    /// </summary>
    [Theory]
    [InlineData("3,4:V", "....#.... ....#.... ....#.... ....#.... ....#.... ....#.... ....#.... ....#.... ....#....")]
    [InlineData("4,4:V", "...#..... ...#..... ...#..... ...#..... ...#..... ...#..... ...#..... ...#..... ...#.....")]
    [InlineData("3,4:V 4,4:V", "....#.... ....#.... ....#.... ....#.... ######### ....#.... ....#.... ....#.... ....#....")]
    [InlineData("3,4:H 4,4:V", "....#.... ....#.... ....#.... ....#.... ######### ....#.... ....#.... ....#.... ....#....")]
    [InlineData("3,4:B 4,4:H", "...###... ...###... ...###... ######### ######### ######### ...###... ...###... ...###...")]
    [InlineData("3,4:V 4,4:B", "...###... ...###... ...###... ######### ######### ######### ...###... ...###... ...###...")]
    [InlineData("3,4:B 4,4:B", "......... ...###... ..#####.. .#######. .#######. .#######. ..#####.. ...###... .........")]
    [InlineData("3,4:W 4,4:W 0,0:R", "######### ######### ######### ######### ######### ######### ######### ######### #########")]
    public void ASwapFiresWhereTheItemsEndUp(string pieces, string craters)
    {
        using var level = Field(pieces);
        Assert.Equal(craters, level.DragRight(3, 4).Finish().Craters());
        level.Settle();
    }

    [Theory]
    [InlineData("3,4:H 4,4:V", 9)]
    [InlineData("3,4:H 4,4:B", 27)]
    public void BlasterCombinationsClearTheirRowsBeforeTheirColumns(string pieces, int cells)
    {
        using var level = Field(pieces).DragRight(3, 4);
        // At this moment the rows are done and the columns have not begun: 9 cells are one row, 27
        // are rows 3 to 5. The range check on y tells them from a column of 9, which would reach
        // beyond those rows.
        level.Game.Run(0.4f);
        Assert.Equal(cells, level.Emptied().Count);
        Assert.All(level.Emptied(), cell => Assert.InRange(cell.y, 3, 5));
    }

    [Fact]
    public void ABlasterWithABombInACornerSkipsTheMissingLines()
    {
        // On a board of 5 the combination sits at 4,4, the top right corner, so row 5 and column 5
        // do not exist; two rows and two columns are left of the usual three.
        using var level = Field("3,4:H 4,4:B", size: 5);
        Assert.Equal("##### ##### ...## ...## ...##", level.DragRight(3, 4).Finish().Craters());
        level.Settle();
    }

    /// <summary>
    /// The first case counts 3 because the same blaster and bomb count 2 in the goal theory further
    /// down, and the bomb at 4,5 adds one, even though the combination plants an item on its cell.
    /// </summary>
    [Theory]
    [InlineData("3,4:H 4,4:B 4,5:B", "bomb", 3)]
    [InlineData("0,1:R 1,1:H 6,6:B", "bomb", 1)]
    [InlineData("0,1:R 1,1:B 6,6:W", "rainbow", 1)]
    // This rocket is still in flight when a column's blaster is planted on its cell.
    [InlineData("3,4:H 4,4:B 5,4:R", "rocket", 1)]
    public void AnItemUnderAPlantedOneFiresOnce(string pieces, string goal, int counted)
    {
        // The drag starts from the first piece listed, whose two digits are read out of the text,
        // so the order of the pieces matters here and coordinates must have one digit.
        using var level = Field(pieces, $"goals {goal} 50").DragRight(pieces[0] - '0', pieces[2] - '0').Finish();
        Assert.Equal(50 - counted, level.Goals.Values.Single());
        // Capital letters stand for items on these boards, so one left behind would mean that it
        // was hit without firing.
        Assert.DoesNotContain(level.Board, char.IsUpper);
        level.Settle();
    }

    [Fact]
    public void ABombHitsItsOwnCellFirstAndBreaksOnlyTheWallsInsideItsArea()
    {
        using var level = Field("4,4:B", "wall top 4,4 4,5 4,6 6,5\nwall right 4,6 5,6").Tap(4, 4);
        Assert.Equal([new Int2(4, 4)], level.Emptied());
        level.Finish();
        // A wall marks both slots it divides. The walls above 4,4 and 4,5 and right of 4,6 lie
        // between two cells of the area and are gone; those above 4,6 and 6,5 and right of 5,6
        // have an outer side at 4,7 or 6,6 and stay.
        Assert.Equal(
            [new(5, 6), new(4, 6), new(6, 5), new(6, 6), new Int2(4, 7)],
            level.Cells(cell => level.Inventory.Slot.GetSlot(cell).HasWall));
    }

    [Fact]
    public void TwoBombsShowTheBiggerBlast()
    {
        using var level = Field("3,4:B 4,4:B");
        // The view is fetched before the drag, because the item can no longer be looked up by its
        // cell once the bombs have gone off.
        var view = level.Inventory.Item.GetItem(new Int2(4, 4)).Facade;
        level.Drag(3, 4, Side.Right);
        level.RunUntil(LevelState.Gravity);
        Assert.Equal("explosion_double", view.Rig.ClipOn());
    }

    [Fact]
    public void AWarHeadSpreadsTheCarpetThatItCrosses()
    {
        using var level = Field("2,0:H 4,0:r=", "goals carpet 40", size: 7).Tap(2, 0).Finish();
        // Carpet begins at column 4, so the head moving right carries it to columns 5 and 6, while
        // columns 0 to 3 are cleared without gaining any.
        Assert.EndsWith("\n. . . . = = =", level.Board);
    }

    [Fact]
    public void CarpetUnderEitherSwappedCellIsSpreadByTheWholeCombination()
    {
        using var level = Field("3,4:H= 4,4:V", "goals carpet 80").DragRight(3, 4).Finish();
        // The carpet lies under 3,4, where the blaster came from, yet the whole cross through 4,4
        // must be covered, the column included.
        Assert.Equal(level.Cells(cell => cell.x == 4 || cell.y == 4), level.Cells(cell => level.Inventory.Slot.GetSlot(cell).HasCarpet));
    }

    [Fact]
    public void ABlastStaysInItsRegion()
    {
        using var level = Field("3,2:H 4,2:B", "region 0,0..4,2\ngoals red 999\nregion 0,3..6,6 5,0..6,2\ngoals red 999", size: 7);
        // The pair fires at 4,2, so its lines would be rows 1 to 3 and columns 3 to 5. Row 3 and
        // column 5 belong to the other region, which leaves rows 1 and 2 up to column 4, and
        // columns 3 and 4 up to row 2.
        Assert.Equal("....... ....... ....... ....... #####.. #####.. ...##..", level.DragRight(3, 2).Finish().Craters());
        level.Settle();
    }

    /// <summary>
    /// In the fourth case the row hits V and its column hits B, so three items count. Two rainbows
    /// count as 2, and the bomb they sweep from the corner adds nothing.
    /// </summary>
    [Theory]
    [InlineData("3,4:H 4,4:V", "explosive", 2)]
    [InlineData("3,4:H 4,4:B", "bomb", 2)]
    [InlineData("3,4:R 4,4:B", "bomb", 1)]
    [InlineData("3,4:H 8,4:V 8,0:B", "explosive", 3)]
    [InlineData("3,4:W 4,4:W 0,0:B", "explosive", 2)]
    public void FiredItemsCountForTheirGoalButThoseThatACombinationPlantsDoNot(string pieces, string goal, int counted)
    {
        using var level = Field(pieces, $"goals {goal} 50").DragRight(3, 4).Finish();
        Assert.Equal(50 - counted, level.Goals.Values.Single());
    }

    [Theory]
    [InlineData("R", "V", "combination")]
    [InlineData("R", "H", "combination")]
    [InlineData("R", "B", "combination")]
    [InlineData("H", "B", "combination")]
    [InlineData("W", "W", "encourage")]
    [InlineData("R", "R", null)]
    [InlineData("B", "B", null)]
    [InlineData("W", "B", null)]
    public void SomeCombinationsEarnAWordOfPraise(string dragged, string resting, string? word)
    {
        using var level = Field($"3,4:{dragged} 4,4:{resting}", "goals pink 9").DragRight(3, 4);
        // The word is the animation's name up to its first underscore. With no controller in the
        // scene the result is null, and SingleOrDefault fails if two words appear at once.
        Assert.Equal(word, level.Game.Scene.FindAll<EncouragementController>().SingleOrDefault()?.AnimationName.Split('_')[0]);
    }

    [Fact]
    public void ATemporaryItemThatNothingFiredGoesWithTheBlast()
    {
        using var level = Field("4,4:B").Tap(4, 4);
        // The corner is outside the bomb's reach, so nothing fires this item, and Settle passes
        // only if the end of the blast has removed it.
        level.Get<TemporaryItems>().Show(ExplosiveItemType.Bomb, Int2.zero);
        level.Settle();
    }

    [Fact]
    public void ABlastThatNeverEndsDoesNotHoldUpLaterOnes()
    {
        using var level = Field("4,8:R 0,0:H", "goals red 999").Tap(4, 8);
        // Removing the rocket in mid-flight leaves its blast with nothing to finish it. The level
        // has to leave the hit state by its timeout, whose logged error is expected here, and the
        // next tap must then work normally.
        level.Inventory.Item.DestroyObjectAndRemoveItemData(new Int2(4, 8));
        level.Finish().Game.ExpectError("Timeout finished");
        level.WaitForBoard();
        level.Tap(0, 0).Settle();
    }

    [Theory]
    [InlineData(ExplosiveItemType.Rocket)]
    [InlineData(ExplosiveItemType.Rainbow)]
    public void AnItemThatIsGoneStillEndsItsBlast(ExplosiveItemType kind)
    {
        using var level = Field("4,4:B");
        // The two clicks of a Tap are split, so that an item can be queued for the coming blast
        // and destroyed before the second click starts it. The blast must skip over the missing
        // item and still cost one move.
        level.Click(4, 4);
        level.Get<GamePlayData>().AddExplosiveItemToHit(new Int2(0, 8), kind, hasCarpet: false, countAsTarget: false, isBonusSystem: false);
        level.Inventory.Item.DestroyObjectAndRemoveItemData(new Int2(0, 8));
        level.Click(4, 4);
        level.Settle();
        Assert.Equal(19, level.Moves);
    }

    [Theory]
    [InlineData("Rx", ExplosiveItemType.Rocket)]
    [InlineData("Wi", ExplosiveItemType.Rainbow)]
    public void AnItemThatItsCoverSparesComesBackToRest(string piece, ExplosiveItemType kind)
    {
        using var level = Field($"4,4:B 0,8:{piece} 8,8:2", "goals box 9");
        var view = level.Inventory.Item.GetItem(new Int2(0, 8)).Facade;
        // The sorting is recorded before the blast, since firing may change it, and is compared
        // afterwards together with the idle clip. The cover is used up, so "Rx" is expected back
        // as "R".
        var resting = (view.Sorting, "idle_1");
        level.Get<GamePlayData>().AddExplosiveItemToHit(new Int2(0, 8), kind, hasCarpet: false, countAsTarget: false, isBonusSystem: false);
        level.Tap(4, 4).Finish();
        Assert.Equal(piece[..1], level.At(0, 8));
        Assert.Equal(resting, (view.Sorting, view.Rig.ClipOn()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void LongChainsOnACrowdedBoardEndCleanly(int seed)
    {
        var random = new Random(seed);
        var crowd = "B H V R W B H V R Ri Bx Wx 3 J X I K P T s ?= ?~ Q".Split(' ');
        // About two cells in three get a piece. ToList fixes the draw: the pieces are read twice
        // below, and a lazy query would draw new random ones the second time, so the surprise
        // statements would no longer match the number of Q pieces.
        var pieces = Enumerable.Range(0, 81)
            .Where(_ => random.Next(3) > 0)
            .Select(i => $"{i % 9},{i / 9}:{crowd[random.Next(crowd.Length)]}")
            .ToList();
        var surprises = string.Concat(pieces.Where(piece => piece.EndsWith('Q')).Select(_ => "surprise rocket, chain 1, ice 1 cells 3\n"));
        var statements = $"moves 99\ngoals red 9999, box 999, ice 999\n{surprises}generator all\n  drops bead 4, explosive 1";
        using var level = Field(string.Join(' ', pieces), statements, seed: seed);
        level.Get<LevelData>().HasDoubleRocket = seed % 2 == 0;

        for (var move = 0; move < 15; move++)
        {
            // Carpet and oil marks are trimmed, so items on them still count as free, while those
            // under a cover, such as "Rx", are left out.
            var free = level.Cells(cell => level.At(cell.x, cell.y).TrimEnd('=', '~') is "B" or "H" or "V" or "R" or "W").ToList();
            var pairs = free.FindAll(cell => free.Contains(cell + Side.Right));
            if (free.Count == 0)
                break;
            // A neighbouring pair is preferred, since swapping it fires a combination; otherwise a
            // lone item is swapped in a random direction.
            var (x, y) = pairs.Count > 0 ? pairs[random.Next(pairs.Count)] : free[random.Next(free.Count)];
            level.Swap(x, y, pairs.Count > 0 ? Side.Right : SideUtil.StraightSides[random.Next(4)]);
            level.Settle();
        }

        // Of 99 moves at least 5 must be spent, which guards against a run in which the swaps did
        // nothing.
        Assert.True(level.Moves < 95, level.Board);
    }
}
