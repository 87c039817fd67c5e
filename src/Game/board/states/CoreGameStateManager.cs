using Autofac.Features.Indexed;
using Pebblemoor.Foundation.App;

namespace Pebblemoor.Board.States;

/// <summary>The level's state machine. Systems enter the next state when their work is done, often from inside the current one.</summary>
public sealed class CoreGameStateManager(IIndex<GameState, IStateEntity> states) : IInitializable
{
    private IStateEntity? _entered;

    public GameState CurrentState { get; private set; }

    public GameState PreviousState { get; private set; }

    public void Initialize()
    {
        // The states and their systems are made while the level loads, so that the first move does not stutter.
        foreach (var state in Enum.GetValues<GameState>())
            states.TryGetValue(state, out _);

        ChangeState(GameState.Creation);
    }

    public void ChangeState(GameState state)
    {
        // Skipping the bonus phase wins in the middle of whatever is playing, and that must not lead on from there.
        if (state == CurrentState || CurrentState == GameState.Win)
            return;
        if (!Enum.IsDefined(state))
            throw new ArgumentOutOfRangeException(nameof(state), state, null);
        if (!states.TryGetValue(state, out var next))
            throw new InvalidOperationException("GameState Not Found And This Code Should Not Be Reached There :/ !");
        DisposeState(CurrentState);
        PreviousState = CurrentState;
        CurrentState = state;
        _entered = next;
        next.Initialize();
    }

    /// <summary>Leaves a state, if it is the current one, without naming the next; its exit work may do that.</summary>
    public void DisposeState(GameState state)
    {
        if (state != CurrentState || _entered is not { } entered)
            return;
        _entered = null;
        entered.Dispose();
    }
}
