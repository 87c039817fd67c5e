namespace Pebblemoor.Tests;

/// <summary>A swap to make, or a button to click, once the board has been handed to the player so many times.</summary>
internal sealed record BoardTurn(int Waits, Vector2 From, Vector2? To = null);

/// <summary>A new player's way through the first level, played without a window to learn where to click and which moves win.</summary>
/// <remarks>Blasts that overlap take their turns by the frame, so only plain matches are sure to go the same way in the window.</remarks>
internal sealed class Rehearsal
{
    public const string BoardWaits = "Waiting State";

    public Rehearsal(int seed)
    {
        Seed = seed;
        var lessonsDone = new MemoryPreferenceStorage(MapPlayer.GuidanceSeen);
        using var game = new GameDriver(new LaunchOptions { Seed = seed }, lessonsDone, playsOpening: true);
        game.WaitFor<FilmPlayer>();
        game.Press(Key.Escape);
        game.ReachMap();
        PlayButton = Press(game, "Play");
        StartButton = Press(game, "Start");

        var level = LevelDriver.Open(game).WaitForBoard();
        IsWon = PlayBoard(level);
        if (!IsWon)
            return;

        game.WaitFor<WinPopupController>(withinSeconds: 180);
        ContinueButton = Press(game, "Continue");
        Coins = game.Saved().ResourcesData.Coins;
    }

    public int Seed { get; }

    public bool IsWon { get; }

    public Vector2 PlayButton { get; }

    public Vector2 StartButton { get; }

    public List<BoardTurn> Turns { get; } = [];

    public Vector2 ContinueButton { get; }

    public int Coins { get; }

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
