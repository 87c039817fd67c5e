/*
 * Covers the search for possible moves and the timing of the animation that points one out. The
 * search tests ask HintChooser or the detected patterns directly, while the idle tests let game
 * time pass and read through Wiggles which pieces are playing a hint clip. Two seconds without
 * input bring either a hint or, on a board without a move, a shuffle, so waits of 1.8 and 2.1
 * seconds fall just before and just after that point.
 */
namespace Pebblemoor.Tests;

/// <summary>The search for possible moves, and the hint that an idle player gets.</summary>
public sealed class HintTests
{
    /// <summary>
    /// The expected text gives the kind of pattern, the cell to move, the direction and the number
    /// of beads matched. In `r r . / r b r` the upper red could drop for a plain three, but moving
    /// 2,0 left makes a square of four, so the rocket is chosen. Chains, ice and walls rule a move
    /// out, and an empty text means that no hint is found.
    /// </summary>
    [Theory]
    [InlineData("r r b r", "", "Simple (3, 0) Left 3")]
    [InlineData(". . r / r r b", "", "Simple (2, 1) Bottom 3")]
    [InlineData(". r . / r b r", "", "Simple (1, 1) Bottom 3")]
    [InlineData(". . r . . / r r b r r", "", "RainBow (2, 1) Bottom 5")]
    [InlineData(". . r . / r r b r", "", "VerticalLineBlaster (2, 1) Bottom 4")]
    [InlineData(". . r . / . . r . / r r b r", "", "Bomb (3, 0) Left 5")]
    [InlineData("r r . / r b r", "", "Rocket (2, 0) Left 4")]
    [InlineData("r r . r", "", "Simple (3, 0) Left 3")]
    [InlineData("r . / r r", "", "")]
    [InlineData("r r b r", "wall right 2,0", "")]
    [InlineData("r r bx r", "", "")]
    [InlineData("r r b ri", "", "")]
    public void TheSearchFindsTheBestMoveIntoACell(string board, string statements, string best)
    {
        using var level = Boards.Start(board, statements);
        level.Get<BoardGate>().Join();

        var hint = level.Get<HintChooser>().FindHints().Pattern;

        Assert.Equal(best, hint is null ? "" : $"{hint.Type} {hint.KeyNode} {hint.HintMoveDirection} {hint.MainNodes.Count}");
    }

    [Fact]
    public void WaitingForAHintDoesNotChangeWhatTheRulesDrawNext()
    {
        // The row holds two B R pairs, so there is more than one hint to pick. If picking one drew
        // from Dice.Rules, the next number after three idle seconds would differ.
        Assert.Equal(NextDraw(idleSeconds: 0), NextDraw(idleSeconds: 3));

        static int NextDraw(float idleSeconds)
        {
            using var level = Boards.Start("B R g B R");
            level.Game.Run(idleSeconds);
            return Dice.Rules.Next();
        }
    }

    [Fact]
    public void OnAwkwardBoardsEveryHintIsAMoveAndABoardWithAMoveHasAHint()
    {
        using var level = Boards.Start(
            "? ? ? - ? ? / ? x ? ? i ? / ? ? 1 ? ? ? / - ? ? ? ?j ? / ? ? K ? ? ?",
            "wall right 1,1 3,2\nwall top 4,2 0,3\nregion 0,0..4,4\ngoals red 9\nregion 5,0..5,4\ngoals blue 9");
        var (play, legalMoves, dice) = (level.Get<GamePlayData>(), new LegalMoves(level), new Random(1));
        // Taken once, since the swaps below exchange items between occupied cells and leave the
        // same cells filled.
        var cells = level.Inventory.Slot.CoordToSlot.Keys.Where(level.Inventory.Item.HasCoord).ToList();
        var (alive, dead) = (0, 0);
        for (var i = 0; i < 20_000; i++)
        {
            level.Inventory.Item.SwapItems(cells[dice.Next(cells.Count)], cells[dice.Next(cells.Count)]);
            level.Get<MatchDetectionSystem>().Operate();
            // A board that already holds a match would resolve before a player could move, so it
            // says nothing about hints.
            if (play.MatchedBeadPatterns.Count > 0)
                continue;

            // A swap can be named from either end: 2,0 to the left is the same as 1,0 to the
            // right. Sets of two cells make the comparison ignore which end was given.
            var moves = legalMoves.Find().Select(move => new HashSet<Int2> { move.Cell, move.Cell + move.Side }).ToList();
            foreach (var hint in play.HintPatterns)
                Assert.True(moves.Exists(move => move.SetEquals([hint.KeyNode, hint.KeyNode + hint.HintMoveDirection])), level.Board);

            Assert.True(moves.Count == 0 || play.HintPatterns.Count > 0, level.Board);
            (alive, dead) = moves.Count > 0 ? (alive + 1, dead) : (alive, dead + 1);
        }

        // Guards against a run that proves nothing, by asking for over a thousand boards of each
        // sort.
        Assert.True(alive > 1000 && dead > 1000, $"{alive} boards with a move, {dead} without");
    }

    /// <summary>
    /// An `o` moves in place and an arrow shows the piece to swap. An iced bead may complete a
    /// match, and `gi g b g` is preferred to the plain reds. A pair beats a match of three but
    /// loses to one of four. With 3 moves left the match and the pair are withheld, though a lone B
    /// is still shown with 1.
    /// </summary>
    [Theory]
    [InlineData("r r b r", 4, "o o . <", false)]
    [InlineData("r r b r", 3, ". . . .", false)]
    [InlineData("r r b r - gi g b g", 4, ". . . . . o o . <", false)]
    [InlineData("r r b r B R", 4, ". . . . > <", true)]
    [InlineData("r r b r B R", 3, ". . . . . .", false)]
    [InlineData(". . r . B / r r b r R", 4, ". . v . . / o o . o .", false)]
    [InlineData("g B b", 1, ". o .", false)]
    [InlineData("B g W b", 4, ". . > .", true)]
    [InlineData("B 1 W gi", 4, "o . . .", false)]
    public void AfterTwoIdleSecondsTheBestMoveWiggles(string board, int moves, string wiggles, bool hasPairEffect)
    {
        using var level = Boards.Start(board, $"moves {moves}");

        level.Game.Run(2.1f);

        Assert.Equal(wiggles, Wiggles(level));
        Assert.Equal(hasPairEffect, level.Game.Shows<CombinationHintEffectController>());
        Assert.Equal(LevelState.Waiting, level.State);
    }

    /// <summary>
    /// In the second row the iced B cannot be fired, and the W has nothing but a box beside it, so
    /// explosives alone do not make a move.
    /// </summary>
    [Theory]
    [InlineData("r g b r")]
    [InlineData("Bi g 1 W")]
    public void ABoardWithoutAMoveIsShuffled(string board)
    {
        using var level = Boards.Start(board);

        level.RunUntil(LevelState.AutoShuffle, withinSeconds: 2.1f);
    }

    [Fact]
    public void ATouchHidesTheHintUntilTwoSecondsAfterIt()
    {
        using var level = Boards.Start("r r b r");
        level.Game.Run(2.1f);

        // The drag points off the board, so it changes nothing but still counts as a touch. The
        // two waits after it add up to 2.1 seconds from here.
        level.Drag(0, 0, Side.Top);
        level.Game.Run(1.8f);
        Assert.Equal(". . . .", Wiggles(level));

        level.Game.Run(0.3f);
        Assert.Equal("o o . <", Wiggles(level));
    }

    [Fact]
    public void TheHintPlaysTwiceThenRestsAndThenPlaysAgain()
    {
        using var level = Boards.Start("r r b r");
        level.Game.Run(2.1f);
        Assert.Equal("o o . <", Wiggles(level));

        // Nothing else moves on a board left alone, so the whole game can rest until the hint comes back.
        level.Game.Run(2.8f);
        Assert.Equal(". . . .", Wiggles(level));
        Assert.True(level.Game.Stage.SecondsUntilNextFrame > 0);

        level.Game.Run(4);
        Assert.Equal("o o . <", Wiggles(level));
    }

    [Fact]
    public void NoHintPlaysWhileTheSettingsCoverTheBoard()
    {
        using var level = Boards.Start("r r b r");
        level.Game.Run(2.1f);

        level.Press("SettingsButton");
        level.Game.Run(8);
        Assert.Equal((". . . .", CoreSceneState.Settings), (Wiggles(level), level.CurrentScreen));

        level.Game.Press(Key.Escape);
        // The idle time starts over when the board returns, so the eight seconds spent in the
        // settings do not bring the hint at once.
        level.Game.Run(1.8f);
        Assert.Equal((". . . .", CoreSceneState.Board), (Wiggles(level), level.CurrentScreen));
        level.Game.Run(0.5f);
        Assert.Equal("o o . <", Wiggles(level));
    }

    [Fact]
    public void AMoveThatSudsHaveSpoiltIsNoLongerAMove()
    {
        using var level = Boards.Start("r r g r - b b y b s");

        level.MatchReds();

        // The suds took the blue at 8, the bead that the remaining move needed, so the search must
        // not go on offering a move found before the growth.
        Assert.Equal(". . . g - b b y s s", level.Rows());
        level.RunUntil(LevelState.AutoShuffle, withinSeconds: 2.1f);
    }

    [Fact]
    public void InATutorialTheHintIsTheMoveOnTheHighlightedCells()
    {
        // Both halves of the row hold an equal match of three, and the step's use list covers the
        // right half alone.
        using var level = Boards.Start("r r b r - g g b g", "step Swap\n  use 5,0..8,0");

        level.Game.Run(2.1f);

        Assert.Equal(". . . . . o o . <", Wiggles(level));
    }

    /// <summary>
    /// Draws the hint clips in the same layout as the test boards. The model's rows start at the
    /// bottom and the text starts at the top, hence the reversal. A cell with no item, or with a
    /// clip that is not listed, reads as a dot.
    /// </summary>
    private static string Wiggles(LevelDriver level)
    {
        var model = level.Get<LevelModel>();
        return string.Join(" / ", model.Rows.AsEnumerable().Reverse().Select(row => string.Join(' ', row.Slots.Select(WiggleOf))));

        char WiggleOf(BoardSlot cell) => level.Inventory.Item.FindItem(cell.Coord)?.Facade.Rig.ClipOn(1) switch
        {
            "hint_in_place" => 'o',
            "hint_left" => '<',
            "hint_right" => '>',
            "hint_top" => '^',
            "hint_bottom" => 'v',
            _ => '.',
        };
    }
}
