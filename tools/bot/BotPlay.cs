using LevelState = Pebblemoor.CoreGame.GameState;

namespace Pebblemoor.Tools;

/// <summary>One play of one level, in a game of its own.</summary>
internal sealed class BotPlay(LaunchOptions launch, Policy policy)
{
    /// <summary>So many turns in a row that cost no move, such as shuffles, mean that the level will never go on.</summary>
    private const int MostIdleTurns = 20;

    /// <summary>The board takes input while a new piece is still growing into its place, but not for longer than this.</summary>
    private const float SettlingSeconds = 1;

    private readonly Random _random = new(launch.Seed ^ 0x5EED);
    private readonly List<string> _failedChecks = [];
    private int _movesUsed;

    /// <summary>Moves in place of the level's own, for a play that only counts them: in long frames, unchecked, with no bonus phase.</summary>
    public int? MeasuringCap { get; init; }

    public Action<string>? Trace { get; init; }

    public PlayResult Run()
    {
        var result = new PlayResult(launch.Level!.Value, launch.Seed);
        var game = new GameDriver(launch);
        if (MeasuringCap is not null)
            game.FrameSeconds = GameClock.LongestFrame;

        LevelDriver? level = null;
        try
        {
            level = LevelDriver.Open(game);
            PlayMoves(level);
            if (MeasuringCap is null)
                WatchTheEnd(level);
            result = result with { IsWon = IsWon(level) };
        }
        catch (Exception exception)
        {
            var reason = exception is HarnessException ? exception.Message : exception.ToString();
            result = result with { Stuck = $"After {_movesUsed} moves: {reason}\n{level?.Board}" };
        }

        game.Stage.Dispose();
        return result with { MovesUsed = _movesUsed, GameSeconds = game.Stage.Clock.Time, Errors = [.. game.Log.Errors, .. _failedChecks] };
    }

    private static bool IsWon(LevelDriver level) => level.Get<LevelOutcome>().IsWon;

    public void PlayMoves(LevelDriver level)
    {
        var (levelData, gate) = (level.Get<LevelData>(), level.Get<BoardGate>());
        var (legalMoves, greedy, pupil) = (new LegalMoves(level), new GreedyPolicy(level), new TutorialFollower(level));
        var outcome = level.Get<LevelOutcome>();
        var allMoves = levelData.Moves.Value = MeasuringCap ?? levelData.Moves.Value;
        for (var idleTurns = 0; idleTurns < MostIdleTurns; idleTurns++)
        {
            level.WaitForBoard(unless: () => outcome.IsWon);
            var movesUsed = allMoves - levelData.Moves.Value;
            if (movesUsed > _movesUsed)
                (_movesUsed, idleTurns) = (movesUsed, 0);
            if (outcome.IsWon || level.State == LevelState.Lose)
                return;

            gate.Join();
            CheckViews(level);
            Trace?.Invoke($"\n{level.Moves} moves left for {string.Join(' ', level.Goals)}\n{level.Board}");
            if (pupil.TryFollow())
                continue;

            var moves = legalMoves.Find().FindAll(pupil.Allows);
            if (moves.Count == 0)
                level.RunUntil(LevelState.AutoShuffle, withinSeconds: 10);
            else
                Make(level, policy == Policy.Greedy ? greedy.Choose(moves, _random) : moves[_random.Next(moves.Count)]);
        }

        throw new HarnessException($"{MostIdleTurns} turns in a row brought no move.");
    }

    private void Make(LevelDriver level, LegalMove move)
    {
        Trace?.Invoke($"{move.Cell} {(move.Side == Side.Null ? "fired" : move.Side)}");
        var movesBefore = level.Moves;
        if (move.Side == Side.Null)
        {
            level.Click(move.Cell.x, move.Cell.y);
            level.Click(move.Cell.x, move.Cell.y);
        }
        else
        {
            level.Drag(move.Cell.x, move.Cell.y, move.Side);
        }

        var levelData = level.Get<LevelData>();
        level.Game.RunUntil(() => levelData.Moves.Value < movesBefore, 5, $"the board takes the legal move {move.Cell} {move.Side}");
    }

    private void CheckViews(LevelDriver level)
    {
        if (MeasuringCap is not null || _failedChecks.Count > 0)
            return;

        var inventory = level.Inventory;
        for (var waited = 0f; ViewCheck.Misplaced(inventory).FirstOrDefault() is { } fault; waited += level.Game.FrameSeconds)
        {
            if (waited > SettlingSeconds)
            {
                _failedChecks.Add($"After {_movesUsed} moves: {fault}\n{level.Board}");
                return;
            }

            level.Game.Step();
        }
    }

    private void WatchTheEnd(LevelDriver level)
    {
        if (IsWon(level))
        {
            level.RunUntil(LevelState.Win, withinSeconds: 180);
            level.Game.WaitFor<WinPopupController>();
        }
        else
        {
            level.Game.WaitFor<LosePopupController>();
        }

        level.Game.Run(SettlingSeconds);
        _failedChecks.AddRange(ViewCheck.LeftBehind(level.Inventory, level.Game.Scene).Take(1));
    }
}
