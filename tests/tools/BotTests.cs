/*
 * Checks the bot that plays levels, and the tools built on it: the count of moves needed, the move
 * budget and the command line. Levels are written as short texts, which LevelDriver.LaunchOf turns
 * into launch options for a GameDriver. Bot.Play then plays them and hands each line of its trace
 * to a callback. The tests use that callback to record a play, or to damage the game in the middle
 * of one.
 */
namespace Pebblemoor.Tests;

/// <summary>The bot's verdicts can be trusted: it notices what is broken, repeats itself, and plays for the goals.</summary>
public sealed class BotTests
{
    /// <summary>
    /// The board comes last so that a test can append rows to it. The closing quotes set the
    /// margin, which leaves two spaces before each row, and an appended row must bring the same
    /// two.
    /// </summary>
    private const string Open = """
        colors red blue green yellow
        board
          ? ? ? ? ? ?
          ? ? ? ? ? ?
          ? ? ? ? ? ?
          ? ? ? ? ? ?
          ? ? ? ? ? ?
        """;

    /// <summary>Each is done to the game after the bot's first look at the board, and names what the bot must then report.</summary>
    private static readonly Dictionary<string, (bool IsStuck, Action<GameDriver> Do)> Sabotage = new()
    {
        ["Something broke"] = (false, _ => Log.Error("Something broke")),
        ["The obstacle at (0, 0) stands at"] = (false, game => Statue(game).Facade.Position += Vector2.One),
        ["is left behind"] = (false, game => game.Get<Inventory>().Item.RemoveItemData(new Int2(5, 4))),
        ["The goal of 1 oil is not"] = (false, game => game.Get<Inventory>().Slot.GetSlot(Statue(game).Coord).HasOil = false),
        ["The goal PinkBead shows 7"] = (false, game => game.Get<TargetData>().RemainedTargetItemsTextView[TargetItem.PinkBead].Value = 7),
        ["the board takes the legal move"] = (true, game => game.Get<GamePlayData>().CanPlay.Value = false),
        ["the board waits"] = (true, game => game.Get<GamePlayData>().ActionsToBeDoneOnWaitingState.Add(() => { })),
    };

    /// <summary>
    /// Only the texts are passed to the theory; each case looks up its action in Sabotage by that
    /// text.
    /// </summary>
    public static TheoryData<string> Sabotages => [.. Sabotage.Keys];

    [Theory]
    [MemberData(nameof(Sabotages))]
    public void SabotageIsNoticed(string report)
    {
        // The appended row is the lowest and counts as row 0, so T~ puts an obstacle with oil at
        // (0, 0), where Statue looks for it.
        var game = new GameDriver(LevelDriver.LaunchOf($"moves 2\ngoals pink 9, oil 1\n{Open}\n  T~ - - - - -"));
        var isFirstLook = true;
        var play = Bot.Play(game, Policy.Random, _ =>
        {
            // The callback runs for every line of the trace, but the harm is done only once, at
            // the first.
            if (isFirstLook)
                Sabotage[report].Do(game);
            isFirstLook = false;
        });
        // Fault has to carry the report in every case, also where the play is stuck; Stuck is set
        // only for the two sabotages that stop the board.
        Assert.Contains(report, play.Fault, StringComparison.Ordinal);
        Assert.Equal(Sabotage[report].IsStuck, play.Stuck is not null);
    }

    [Fact]
    public void ABoardThatNoShuffleHelpsIsStuck()
    {
        // Three beads of three colours hold no match in any order, so shuffling cannot help.
        var play = Bot.Play(new GameDriver(LevelDriver.LaunchOf("board\n  r g b")));
        Assert.Contains("brought no move", play.Stuck, StringComparison.Ordinal);
    }

    [Fact]
    public void ASeedReplaysItsPlay()
    {
        Assert.Equal(Replay(seed: 1), Replay(seed: 1));
        // Without this, a trace that is empty or ignores its seed would pass as well.
        Assert.NotEqual(Replay(seed: 1), Replay(seed: 2));

        static List<string> Replay(int seed)
        {
            var trace = new List<string>();
            Bot.Play(200, seed, Policy.Greedy, trace.Add);
            return trace;
        }
    }

    [Fact]
    public void MovesNeededCountsThePlayersMovesWhateverTheLevelGives()
    {
        var text = $"moves 1\ngoals red 40\n{Open}";
        var needed = Bot.MovesNeeded(text, number: 2, seed: 0, cap: 50)!.Value;
        // The level itself allows 1 move. A result of 2 or more shows that the count goes on past
        // that limit.
        Assert.InRange(needed, 2, 49);
        Assert.Equal(needed, Bot.MovesNeeded(text, number: 2, seed: 0, cap: needed));
        // The cap is inclusive: a cap of exactly the moves needed still gives the number, and one
        // less gives null.
        Assert.Null(Bot.MovesNeeded(text, number: 2, seed: 0, cap: needed - 1));
    }

    // Both ends of the board offer a match of three, and only the goal tells them apart.
    [Theory]
    [InlineData("red 3", "r r g r - b b g b", "- - - - - - - - -", 2)]
    [InlineData("blue 3", "r r g r - b b g b", "- - - - - - - - -", 7)]
    [InlineData("box 1", "r r g r - b b g b", "- - - - - - 1 - -", 7)]
    [InlineData("cherry 1", "r r g r - b b g b", "- Cj - - - - 1 - -", 2)]
    [InlineData("cookie 1", "r r g r - b b g b", "- 1 - - - - K - -", 7)]
    [InlineData("ice 1", "ri r g r - b b g b", "- - - - - - 1 - -", 2)]
    [InlineData("oil 1", "r r g r - b~ b g b", "- 1 - - - - - - -", 7)]
    [InlineData("carpet 3", "r= r g r - b b g b", "- - - - - - 1 - -", 2)]
    [InlineData("doughnut 1 at-once 1", "- - - - - D - - -", "r r g r - b_ b g b", 7)]
    public void GreedyPlaysForTheGoal(string goal, string upperRow, string lowerRow, int column)
    {
        var trace = new List<string>();
        var text = $"moves 1\ngoals {goal}\nno-generator all\nboard\n  {upperRow}\n  {lowerRow}";
        Bot.Play(new GameDriver(LevelDriver.LaunchOf(text)), Policy.Greedy, trace.Add);
        // The second line of the trace starts with the cell of the first move. Swapping columns 2
        // and 3 turns r r g r into r r r g, and swapping 7 and 8 does the same for the blue beads,
        // so the column tells which match was chosen.
        Assert.StartsWith($"({column}, ", trace[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(200, LevelDifficulty.Normal, 24)]
    [InlineData(200, LevelDifficulty.Hard, 19)]
    [InlineData(200, LevelDifficulty.SuperHard, 16)]
    [InlineData(12, LevelDifficulty.Normal, 28)]
    public void TheBudgetGivesTheDifficultysWinRate(int level, LevelDifficulty difficulty, int moves)
    {
        // One play in twenty needs each number of moves from 11 to 29, and one never wins.
        int?[] needed = [.. Enumerable.Range(11, 19).Cast<int?>(), null];
        // With 24 moves, the plays that need 11 to 24 are won: 14 of 20, or 70%. In the same way
        // 19 moves give 45%, 16 give 30%, and the 28 of level 12 give 90%.
        Assert.Equal(moves, MoveBudget.Choose(level, difficulty, needed));
    }

    [Theory]
    [InlineData("--levels 3-5,1", "")]
    [InlineData("--levels {last}-{next}", "There is no level {next}.")]
    [InlineData("--levels 5-3", "\"5-3\" is neither a level nor a range such as 1-30.")]
    [InlineData("--plays 0", "--plays must be at least 1.")]
    public void TheCommandLineIsChecked(string line, string error)
    {
        // The number of levels depends on the content, so the cases hold placeholders that are
        // filled in here, in the command line and in the expected error alike.
        var last = LevelFiles.LastLevelIn(ContentStore.Default);
        string Fill(string text) => text.Replace("{last}", $"{last}").Replace("{next}", $"{last + 1}");
        Assert.Equal(Fill(error), string.Concat(new BotCommand().Parse(Fill(line)).Errors.Select(found => found.Message)));
    }

    private static StaticItemData Statue(GameDriver game) => game.Get<Inventory>().StaticItem.GetStaticItem(Int2.zero);
}
