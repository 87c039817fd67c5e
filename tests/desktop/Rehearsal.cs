namespace Pebblemoor.Tests;

/// <summary>A swap to make, or a button to click, once the board has been handed to the player so many times.</summary>
internal sealed record BoardTurn(int Waits, Vector2 From, Vector2? To = null);

/// <summary>Taps at one point, once the guidance has begun so many times and logged these lines since it last began, until it has
/// begun so many times and logged those, or else for so many seconds.</summary>
internal sealed record GuidanceTaps(int Starts, string[] From, string[] Until, Vector2 Point, float Seconds, int StartsAfter);

/// <summary>A new player's way through the first level, played without a window to learn where to click and which moves win.</summary>
/// <remarks>Blasts that overlap take their turns by the frame, so only plain matches are sure to go the same way in the window.</remarks>
internal sealed class Rehearsal
{
    public const string BoardWaits = "Waiting State";

    /// <summary>Logged whenever the town's guidance begins: the taps that follow it count the lines from there.</summary>
    public const string GuidanceStarts = "The town's tutorials start";

    public Rehearsal(int seed)
    {
        Seed = seed;
        var game = new GameDriver(new LaunchOptions { Seed = seed }, playsOpening: true);
        game.WaitFor<FilmPlayer>();
        game.Press(Key.Escape);
        game.ReachMap();
        FirstRun = FollowTheGuidance(game);
        StartButton = Press(game, "Start");

        var level = LevelDriver.Open(game).WaitForBoard();
        IsWon = PlayBoard(level);
        if (!IsWon)
        {
            game.Dispose();
            return;
        }

        game.WaitFor<WinPopupController>(withinSeconds: 180);
        ContinueButton = Press(game, "Continue");
        Coins = game.Saved().ResourcesData.Coins;
        game.ReachMap();
        using var again = game.Restart();
        again.ReachMap();
        AfterARestart = FollowTheGuidance(again);
    }

    public int Seed { get; }

    public bool IsWon { get; }

    /// <summary>The taps that follow the first run's guidance, the last of them on the play button.</summary>
    public List<GuidanceTaps> FirstRun { get; } = [];

    /// <summary>The taps that follow the guidance that leads in the town after a restart, up to the next level's start screen.</summary>
    public List<GuidanceTaps> AfterARestart { get; } = [];

    /// <summary>The coins saved once the first level is won.</summary>
    public int Coins { get; }

    public Vector2 StartButton { get; }

    /// <summary>Where a tap takes the dialog box's line away.</summary>
    public Vector2 DialogTap { get; private set; }

    public List<BoardTurn> Turns { get; } = [];

    public Vector2 ContinueButton { get; }

    /// <summary>The lines logged since the guidance last began.</summary>
    public static List<string> LinesSinceGuidance(IReadOnlyList<string> lines) =>
        [.. lines.Skip(lines.ToList().FindLastIndex(line => line.Contains(GuidanceStarts, StringComparison.Ordinal)) + 1)];

    /// <summary>Whether the lines hold the expected ones in their order, among others that a real window logs at its own time.</summary>
    public static bool HasLogged(IEnumerable<string> lines, string[] expected) =>
        lines.Aggregate(0, (found, line) => found < expected.Length && line.EndsWith(expected[found], StringComparison.Ordinal)
            ? found + 1
            : found) == expected.Length;

    /// <summary>Follows whatever guidance leads, until the map shows a level's start screen; taps in a row at one point go together.
    /// </summary>
    private List<GuidanceTaps> FollowTheGuidance(GameDriver game)
    {
        var guide = new GuidanceFollower(game, new Random(1), _ => { });
        var (taps, began) = (new List<GuidanceTaps>(), 0f);
        game.RunUntil(() => guide.IsLeading || game.MapScreen() == MetaSceneState.LevelStatus, withinSeconds: 60);
        for (var frames = 0; game.MapScreen() != MetaSceneState.LevelStatus; frames++)
        {
            if (frames > 60 * 600)
                throw new HarnessException("The guidance did not lead to a level.");
            var (starts, from, time) = (Starts(game), LinesSinceGuidance(game.Log.Lines).ToArray(), frames / 60f);
            if (!guide.TryFollow())
            {
                game.Step();
                continue;
            }

            var point = Vector2.Round(game.Stage.Input.PointerPosition);
            if (UiDialogBoxManager.Instance is { IsOpen: true } box)
                DialogTap = box.TapButton.ScreenBounds.Center;
            var until = LinesSinceGuidance(game.Log.Lines).ToArray();
            if (taps is [.., var last] && last.Point == point && last.Starts == starts)
            {
                taps[^1] = last with { Until = until, Seconds = time - began, StartsAfter = Starts(game) };
                continue;
            }

            taps.Add(new GuidanceTaps(starts, from, until, point, 0, Starts(game)));
            began = time;
        }

        return taps;
    }

    private static int Starts(GameDriver game) =>
        game.Log.Lines.Count(line => line.Contains(GuidanceStarts, StringComparison.Ordinal));

    /// <summary>Clicks a button once it has come to rest, and says where that is.</summary>
    private static Vector2 Press(GameDriver game, string name)
    {
        game.RunUntil(() => game.Stage.Root.Find(name) is { } shown && game.CanClick(shown));
        game.Run(1);
        var point = game.Stage.Root.Find(name)!.ScreenBounds.Center;
        game.ClickAt(point);
        return point;
    }

    private bool PlayBoard(LevelDriver level)
    {
        var (lesson, follower, outcome) = (level.Get<TutorialData>(), new TutorialFollower(level), level.Get<LevelOutcome>());
        var (legalMoves, policy) = (new LegalMoves(level), new GreedyPolicy(level, new Random(Seed)));
        while (!outcome.IsWon)
        {
            var waits = level.Game.Log.Lines.Count(line => line == BoardWaits);
            if (lesson.CurrentStepController is { Step.IsInteractable: false })
            {
                Turns.Add(new BoardTurn(waits, Press(level.Game, "Continue")));
            }
            else if (level.Moves > 0 && legalMoves.Find().FindAll(move => !move.Fires && follower.Allows(move)) is [_, ..] moves)
            {
                var move = policy.Choose(moves);
                Turns.Add(new BoardTurn(waits, level.ScreenPointOf(move.Cell), level.ScreenPointOf(move.Cell + move.Side)));
                level.Game.ClickAt(Turns[^1].From);
                level.Game.ClickAt(Turns[^1].To!.Value);
            }
            else
            {
                return false;
            }

            level.WaitForBoard(unless: () => outcome.IsWon);
        }

        return true;
    }
}
