/*
 * Runs the idle hint as a cycle of timed routines. Operate resets everything and subscribes to
 * touches and to the board being covered; these start or cancel the countdown to ShowHint, which
 * fetches a hint from HintChooser if needed and nudges the pieces. RestHint then stops them and
 * schedules ShowHint again. _showHintRoutine holds the one pending step, so whoever schedules a
 * new countdown from outside the cycle must cancel the old one first.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Detection;
using R3;

namespace Pebblemoor.Rules.Hints;

/// <summary>
/// Shows a possible move when the player hesitates, or asks for a shuffle when there is none. The hint plays twice and then rests a
/// while before it plays again, so that a board left alone comes to rest too, and it waits while a screen covers the board.
/// </summary>
public sealed class HintSystem(
    CoreGameStateManager stateManager,
    HintChooser chooser,
    GamePlayData gamePlayData,
    LevelData levelData,
    Inventory inventory,
    CombinationHintEffectController.Factory combinationHintFactory,
    BoardGate gate,
    Scene scene) : ISystem
{
    private const float IdleSeconds = 2;

    // Two wiggles of the pieces' hint clips, which last 1.4 s each and end where they began.
    private const float ShownSeconds = 2.8f;
    /// <summary>
    /// An untouched board shows the hint at 2 s, stops it at 4.8 s and shows it again at 8.8 s.
    /// </summary>
    private const float RestingSeconds = 4;

    /// <summary>With this few moves left, only the moves that earn or use a single explosive item are suggested.</summary>
    private const int FewMoves = 3;

    /// <summary>
    /// The cells nudged by the hint on show, so that StopHint can find them again.
    /// </summary>
    private readonly List<Int2> _shownCoords = [];
    private readonly List<IDisposable> _disposables = [];
    /// <summary>
    /// Kept between repeats so that the same move is shown each time.
    /// </summary>
    private Hint _hint = Hint.None;
    private CombinationHintEffectController? _combinationHint;
    private Routine? _showHintRoutine;

    public void Operate(Action? callback = null)
    {
        // Ends the previous round's subscriptions and countdown, which would otherwise run beside
        // the new ones.
        TurnOff();
        _hint = Hint.None;
        _combinationHint?.Destroy();
        _combinationHint = null;
        _disposables.Add(gamePlayData.IsUserInteracting.Subscribe(OnUserInteraction));
        // A reactive property hands its current value to a new subscriber, so on an uncovered
        // board this line starts the first countdown.
        _disposables.Add(gamePlayData.IsCovered.Subscribe(OnCovered));
    }

    /// <summary>
    /// Stops the hint but keeps _hint and the spark effect; Operate is what discards them.
    /// </summary>
    public void TurnOff()
    {
        ObservableUtils.DisposeObservables(_disposables);
        _disposables.Clear();
        _showHintRoutine?.Cancel();
        StopHint();
    }

    private void OnUserInteraction(bool isTouching)
    {
        // Until a hint has been found, touches neither cancel nor restart the countdown.
        if (_hint.IsEmpty)
            return;

        if (isTouching)
            Hide();
        else
            ShowAfterIdling();
    }

    private void OnCovered(bool isCovered)
    {
        if (isCovered)
            Hide();
        else
            ShowAfterIdling();
    }

    private void Hide()
    {
        _showHintRoutine?.Cancel();
        StopHint();
    }

    private void ShowAfterIdling()
    {
        _showHintRoutine?.Cancel();
        // Under a cover nothing is scheduled; OnCovered starts the countdown once the cover goes.
        _showHintRoutine = gamePlayData.IsCovered.Value ? null : scene.After(IdleSeconds, ShowHint);
    }

    private void RestHint()
    {
        StopHint();
        _showHintRoutine = scene.After(RestingSeconds, ShowHint);
    }

    private void ShowHint()
    {
        gate.Join();
        // A search runs only when this round has no hint yet or the one held is empty; otherwise
        // the held one is replayed.
        if (!gamePlayData.IsCurrentRoundHintFound || _hint.IsEmpty)
            _hint = chooser.FindHints();

        // Returns without scheduling a further step, so the cycle ends here and the new state
        // takes over.
        if (_hint.ShouldShuffle)
        {
            stateManager.ChangeState(GameState.AutoShuffle);
            return;
        }

        ApplyHint();
        _showHintRoutine = scene.After(ShownSeconds, RestHint);
    }

    private void ApplyHint()
    {
        // Four moves left are enough, three are not.
        var hasMovesToSpare = levelData.Moves.Value > FewMoves;
        // A pattern that is not simple is shown however few moves remain. After it a pair goes
        // before a simple pattern, and if no case applies nothing is nudged, though the cycle runs
        // on.
        if (_hint.Pattern is { Type: not PatternType.Simple } special)
            ApplyChunkHint(special);
        else if (hasMovesToSpare && _hint.Pair is { } pair)
            ApplyPairHint(pair);
        else if (hasMovesToSpare && _hint.Pattern is { } simple)
            ApplyChunkHint(simple);
    }

    private void ApplyChunkHint(Pattern pattern)
    {
        foreach (var node in pattern.MainNodes)
            Nudge(node, pattern.KeyNode, pattern.HintMoveDirection);

        // A lone rainbow's pattern has only its own cell as main node, so the sparks are what
        // point out the neighbour.
        if (_hint.IsSingleRainbow)
            ShowCombinationHintEffect(pattern.KeyNode, pattern.KeyNode + pattern.HintMoveDirection);
    }

    private void ApplyPairHint(CombinationExplosiveItemHint pair)
    {
        Nudge(pair.Coord1, pair.Coord1, pair.Coord1HintDirection);
        Nudge(pair.Coord2, pair.Coord2, pair.Coord2HintDirection);
        ShowCombinationHintEffect(pair.Coord1, pair.Coord2);
    }

    private void Nudge(Int2 coord, Int2 keyNode, Side direction)
    {
        // The hint may be older than the board, so a cell that no longer holds an item is passed
        // over.
        inventory.Item.FindItem(coord)?.Facade.HintStrategy.ApplyHint(keyNode, isDirectional: true, direction);
        _shownCoords.Add(coord);
    }

    /// <summary>
    /// The effect is created on first use and takes its place from those cells; repeats reuse it
    /// until Operate destroys it.
    /// </summary>
    private void ShowCombinationHintEffect(Int2 coord1, Int2 coord2) =>
        (_combinationHint ??= combinationHintFactory.Create(coord1, coord2)).Show();

    /// <summary>
    /// With nothing on show there is nothing to visit, so Hide and TurnOff can call this at any
    /// time.
    /// </summary>
    private void StopHint()
    {
        foreach (var coord in _shownCoords)
            inventory.Item.FindItem(coord)?.Facade.HintStrategy.StopHint();

        _shownCoords.Clear();
        _combinationHint?.Stop();
    }
}
