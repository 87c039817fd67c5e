/*
 * Describes what each kind of hit does to the struck cell and to its neighbours, using boards
 * small enough to compare as text. Strike applies one SlotHitData to one cell and SwapUntilTheFall
 * stops a real match before pieces drop, so both show the direct result of the hit. The flags in
 * the hit data decide how far it reaches: neighbours, all layers, walls or carpet. Later tests
 * cover pieces that span several cells or send something out, where hits share one count or the
 * fall has to wait.
 */
namespace Pebblemoor.Tests;

/// <summary>What each kind of hit does to each piece, floor and wall.</summary>
public sealed class HitTests
{
    private static readonly SlotHitData Match = new() { HasSideHit = true };
    private static readonly SlotHitData Blast = new() { IsExplosive = true };

    /// <summary>
    /// The tests name a hit by its key because attribute arguments cannot hold SlotHitData objects.
    /// Most entries copy Match or Blast and change one flag, so a change to either reaches those
    /// entries as well.
    /// </summary>
    private static readonly Dictionary<string, SlotHitData> Hits = new()
    {
        ["match"] = Match,
        ["blast"] = Blast,
        ["touch"] = Blast with { HasSideTouch = true },
        ["carpet"] = Match with { ContainsCarpet = true },
        ["simple"] = new() { IgnoreExplosiveItem = true },
        ["all"] = Match with { HitAllLayers = true },
    };

    /// <summary>The second cell is struck once for each board listed after the first; "?" stands for any bead.</summary>
    [Theory]
    [InlineData("match", "3 r J", "2 . j", "2 . j")]
    [InlineData("match", "K r s", "K . .")]
    [InlineData("match", "gx r T", "gx . T")]
    [InlineData("match", "P r Ki", "P . Ki")]
    [InlineData("match", "2 2 2", "2 1 2", "2 ? 2", "1 . 1")]
    [InlineData("match", "2 rX 2", "2 rx 2", "2 r 2", "1 . 1")]
    [InlineData("match", ". rI .", ". ri .", ". r .", ". . .")]
    [InlineData("match", ". rJ .", ". rj .", ". r .")]
    [InlineData("match", ". Cj .", ". C .", ". C .")]
    [InlineData("match", ". K .", ". K .", ". . .")]
    [InlineData("match", ". P .", ". P .", ". P .", ". P .")]
    [InlineData("match", "2 .~ 2", "2 . 2")]
    [InlineData("match", "r~ r~ r~", "r~ . r~")]
    [InlineData("blast", "2 P 2", "2 P 2", "2 . 2")]
    [InlineData("blast", ". T .", ". T .", ". T .", ". . .")]
    [InlineData("blast", ". D .", ". D .")]
    [InlineData("blast", ". S .", ". S .", ". S .")]
    [InlineData("blast", "U U U", "U U .", "U . .")]
    [InlineData("touch", "J r s", "j . .")]
    [InlineData("touch", "2 r K", "2 . K", "2 . K")]
    [InlineData("carpet", ". rX .", ". rx .", ". r= .")]
    [InlineData("carpet", ". 1 .", ". ? .", ". = .")]
    [InlineData("carpet", ". .~ .", ". = .")]
    [InlineData("simple", "2 B 2", "2 . 2")]
    [InlineData("all", "2 6 2", "2 ? 2")]
    [InlineData("all", "3 r J", "2 . j")]
    public void AHitStrikesWhatItsKindCanReach(string hit, params string[] boards)
    {
        using var level = Boards.Start(boards[0], "legend\n  U roller-shutter right\ngoals carpet 9");

        // Each pass strikes once more, so the boards form a sequence and a repeated one means that
        // the last hit had no effect. Dots are escaped because they stand for empty cells, and the
        // anchors make the whole row count.
        foreach (var expected in boards[1..])
            Assert.Matches($"^{expected.Replace(".", @"\.").Replace("?", "[brgypk]")}$", level.Strike(1, 0, Hits[hit]));

        level.CheckNothingIsLeftBehind();
    }

    [Fact]
    public void ACellIsHitOnceAPassExceptByARocketAndStillTakesCarpet()
    {
        using var level = Boards.Start("6 rI", "goals carpet 9");
        var (hits, box, iced) = (level.Get<SlotHitHandler>(), new Int2(0, 0), new Int2(1, 0));

        hits.Handle(box, Blast with { ShouldIgnoreAlreadyHitOnCoord = true });
        hits.Hit(iced, hasCarpet: false);
        // The two calls above bring the box from 6 to 4 and thin the ice by one layer.
        Assert.Equal("4 ri", level.Rows());

        hits.ExplosiveHit(box, hasCarpet: true, []);
        hits.ExplosiveHit(iced, hasCarpet: true, []);
        // Both cells count as hit by now, so the blasts take no layer from box or ice, yet the
        // carpet still arrives under the iced bead.
        Assert.Equal("4 ri=", level.Rows());

        hits.RocketHit(box, hasCarpet: false);
        // A rocket is the exception and takes a layer from the box although it was already hit.
        Assert.Equal("3 ri=", level.Rows());
    }

    [Fact]
    public void OnlyABlastBreaksWallsAndOnlyOnTheSidesThatItNames()
    {
        using var level = Boards.Start("r g b", "wall right 0,0..1,0");
        var walls = level.Get<WallInventory>();

        level.Strike(1, 0, Match with { SidesToExplode = [Side.Left, Side.Right] });
        Assert.Equal(2, walls.IndexToWall.Count);

        // The left wall is named and breaks. The top has no wall, and the right one stays because
        // this blast does not name it.
        level.Strike(1, 0, Blast with { SidesToExplode = [Side.Left, Side.Top] });
        Assert.False(walls.IsWallBetween(new Int2(0, 0), new Int2(1, 0)));
        Assert.True(walls.IsWallBetween(new Int2(1, 0), new Int2(2, 0)));
    }

    /// <summary>
    /// Carpet belongs to the cell and not to the bead. In the second case it lies where the red
    /// came from, outside the match, so it stays there and does not spread. In the third it is
    /// under the match, but without a carpet goal the other two cells stay bare.
    /// </summary>
    [Theory]
    [InlineData("carpet 9", ". r . / r= g r", ". g . / = = =")]
    [InlineData("carpet 9", ". r= . / r g r", ". g= . / . . .")]
    [InlineData("red 9", ". r . / r= g r", ". g . / = . .")]
    public void AMatchSpreadsTheCarpetThatItLiesOnWhenCarpetIsAGoal(string goal, string board, string after)
    {
        using var level = Boards.Start(board, $"goals {goal}");

        Assert.Equal(after, level.SwapUntilTheFall(1, 1, Side.Bottom));
    }

    [Fact]
    public void AMatchAlongABasketTakesAFishForEachCellButRollsAShutterUpByOne()
    {
        using var level = Boards.Start(
            "A A . . / A A . . / r r g r / U U U U",
            "legend\n  U roller-shutter right\ngoals apple-basket 8");

        // The match clears 0 to 2 in its row. Two of those cells touch the basket above, so its
        // goal falls from 8 to 6; three touch the shutter below, which still shortens by a single
        // cell.
        Assert.Equal("A A . . / A A . . / . . . g / U U U .", level.SwapUntilTheFall(3, 1, Side.Left));
        Assert.Equal(6, level.Goals[TargetItem.AppleBasket]);

        for (var fish = 0; fish < 6; fish++)
            level.Strike(fish % 2, 3, Blast);

        Assert.StartsWith(". . . . / . . . . /", level.Rows());
        Assert.Equal(0, level.Goals[TargetItem.AppleBasket]);
    }

    [Fact]
    public void AShutterLeavesAloneWhatHasGrownOnACellThatItGaveUp()
    {
        using var level = Boards.Start("U U U s", "legend\n  U roller-shutter right");
        level.Strike(0, 0, Blast);
        // The first strike gives up cell 2 and the suds at 3 grow into it. The next two strikes
        // must shorten the shutter from its present end without clearing that suds cell.
        level.Get<SudsGrowthSystem>().Operate();

        Assert.Equal("U . s s", level.Strike(0, 0, Blast));
        Assert.Equal(". . s s", level.Strike(0, 0, Blast));
    }

    [Fact]
    public void AHotdogMakerSendsADoughnutForEveryFourHitsAndLeavesAfterItsLast()
    {
        using var level = Boards.Start("M M . / M M g", "goals doughnut 2\nhotdogs 2 from 0,0 to 2,0..2,1");
        var spawns = level.Get<GamePlayData>().HitStateCallbacksCount;

        // Hits on either of the two cells struck add to one count. The lost fifth hit matters in
        // the second round: had it been kept, the next doughnut would come at the third hit, where
        // no spawn is expected yet.
        foreach (var (doughnuts, maker) in new[] { (1, "M"), (2, ".") })
        {
            // The fifth hit comes while the hotdog flies, and is lost.
            for (var hit = 1; hit <= 5; hit++)
            {
                level.Strike(hit % 2, 0, Blast);
                Assert.Equal(hit < 4 ? 0 : 1, spawns.Value);
            }

            // The callback count stays at 1 while the hotdog is on its way, so the board is read
            // after it has dropped to zero.
            level.Game.RunUntil(() => spawns.Value == 0);
            Assert.Equal((doughnuts, maker), (level.Board.Count('D'), level.At(1, 1)));
        }
    }

    [Fact]
    public void TheFallWaitsForWhatASurpriseBoxThrows()
    {
        using var level = Boards.Start("r r g r / Q - - -", "legend\n  Q surprise-box 1\nsurprise bomb");

        // The bomb lands on the green at 3,1, the one bead left after the match. It must already
        // be there when the fall begins.
        Assert.Equal(". . . B / . - - -", level.SwapUntilTheFall(3, 1, Side.Left));
    }

    [Fact]
    public void AStruckExplosiveItemGoesOff()
    {
        using var level = Boards.Start("H g b H", "goals explosive 9, green 9");

        level.Fire(0, 0);

        // The second H is set off by the first. Both count, taking the goal from 9 to 7, but just
        // one move is spent, and the green goal is not what the items count toward.
        Assert.Equal((". . . .", 7, 19), (level.Rows(), level.Goals[TargetItem.RainbowRocketLineblasterBomb], level.Moves));
    }
}
