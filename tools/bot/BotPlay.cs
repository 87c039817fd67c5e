using LevelState = Pebblemoor.Board.States.GameState;

namespace Pebblemoor.Tools;

/// <summary>One play of a level whose board has just been built.</summary>
internal sealed class BotPlay
{
    /// <summary>So many turns in a row that cost no move, such as shuffles, mean that the level will never go on.</summary>
    private const int MostIdleTurns = 20;

    /// <summary>The board takes input while a new piece is still growing into its place, but not for longer than this.</summary>
    private const float SettlingSeconds = 1;

    /// <summary>The last effects of a level have ended by then.</summary>
    private const float AfterglowSeconds = 1.5f;

    private readonly LevelDriver _level;
    private readonly LevelData _levelData;
    private readonly LevelOutcome _outcome;
    private readonly LegalMoves _legalMoves;
    private readonly RestCheck _restCheck;
    private readonly TutorialFollower _tutorial;
    private readonly Func<List<LegalMove>, LegalMove> _choose;

    /// <param name="seed">The seed of its choices; by default the game's, so that a play of a fresh game repeats itself. A player
    /// who plays a level again in the same game gives another, or would make the same moves again on the same board.</param>
    public BotPlay(LevelDriver level, Policy policy, int? seed = null)
    {
        (_level, _levelData, _outcome) = (level, level.Get<LevelData>(), level.Get<LevelOutcome>());
        _legalMoves = new LegalMoves(level);
        _restCheck = new RestCheck(level, _legalMoves);
        _tutorial = new TutorialFollower(level);

        // A stream of its own, or its choices would follow the game's draws.
        var random = new Random((seed ?? level.Game.Launch.Seed) ^ 0x5EED);
        _choose = policy == Policy.Greedy ? new GreedyPolicy(level, random).Choose : moves => moves[random.Next(moves.Count)];
    }

    public Action<string>? Trace { get; init; }

    public int MovesUsed { get; private set; }

    public bool IsWon => _outcome.IsWon;

    /// <summary>The first check that failed; later ones would only repeat it.</summary>
    public string? FailedCheck { get; private set; }

    /// <summary>Plays until the goals are reached or the moves have run out.</summary>
    public void PlayMoves()
    {
        var allMoves = _levelData.Moves.Value;
        for (var idleTurns = 0; idleTurns < MostIdleTurns; idleTurns++)
        {
            _level.WaitForBoard(unless: () => IsWon);
            if (allMoves - _levelData.Moves.Value > MovesUsed)
                (MovesUsed, idleTurns) = (allMoves - _levelData.Moves.Value, 0);
            if (IsWon || _level.State == LevelState.Lose)
                return;

            CheckBoard();
            Trace?.Invoke($"\n{_levelData.Moves.Value} moves left for {string.Join(' ', _level.Goals)}\n{_level.Board}");
            if (_tutorial.TryFollow())
                continue;

            if (_legalMoves.Find().FindAll(_tutorial.Allows) is [_, ..] moves)
                Make(_choose(moves));
            else
                _level.RunUntil(LevelState.AutoShuffle, withinSeconds: 10);
        }

        throw new HarnessException($"{MostIdleTurns} turns in a row brought no move.");
    }

    /// <summary>Sits through the bonus phase to the win's popup, or waits for that of the loss.</summary>
    public void WatchTheEnd()
    {
        var game = _level.Game;
        if (IsWon)
        {
            _level.RunUntil(LevelState.Win, withinSeconds: 180);
            game.WaitFor<WinPopupController>();
        }
        else
        {
            game.WaitFor<LosePopupController>();
        }

        game.Run(AfterglowSeconds);
        Note(ViewCheck.LeftBehind(_level.Inventory, game.Scene).Concat(_restCheck.StaleGoals()));
    }

    private void Make(LegalMove move)
    {
        var ((x, y), movesBefore) = (move.Cell, _levelData.Moves.Value);
        var name = $"{move.Cell} {(move.Side == Side.Null ? "double tap" : move.Side)}";
        Trace?.Invoke(name);
        if (move.Side == Side.Null)
        {
            _level.Click(x, y);
            _level.Click(x, y);
        }
        else
        {
            _level.Drag(x, y, move.Side);
        }

        _level.Game.RunUntil(() => _levelData.Moves.Value < movesBefore, withinSeconds: 5, $"the board takes the legal move {name}");
    }

    private void CheckBoard()
    {
        if (FailedCheck is not null)
            return;

        var (game, misplaced) = (_level.Game, ViewCheck.Misplaced(_level.Inventory));
        _level.Get<BoardGate>().Join();
        Note(_restCheck.Faults());
        for (var waited = 0f; misplaced.Any(); waited += game.FrameSeconds)
        {
            if (waited > SettlingSeconds)
            {
                Note(misplaced);
                return;
            }

            game.Step();
        }
    }

    private void Note(IEnumerable<string> faults)
    {
        if (faults.FirstOrDefault() is { } fault)
            FailedCheck ??= $"After {MovesUsed} moves: {fault}\n{_level.Board}";
    }
}
