using Autofac.Features.Indexed;
using Pebblemoor.Foundation.App;
using R3;

namespace Pebblemoor.Foundation.States;

/// <summary>The one state machine that every machine of the game derives from: an enum of states, one bound object a state.</summary>
/// <remarks>
/// <para>A change first asks whether it is ignored (see <see cref="StateMachineOptions{TState}"/> and <see cref="Ignores"/>). A value
/// outside the enum, or the machine's none, then raises an argument-out-of-range error, and a state that has no object bound the
/// assertion <see cref="NotFound"/>, with nothing changed. Otherwise the change disposes the current object, records the previous
/// value, stores the new one and initializes the new object.</para>
/// <para>The objects are bound in the container under their value, with <see cref="StateBindings.State{T}"/>. An object's work may
/// change the state again: from its <c>Initialize</c> that is the usual way on, and from its <c>Dispose</c> the change that it makes
/// stands, and the one that was leaving stops there.</para>
/// </remarks>
public abstract class StateMachine<TState>
    where TState : struct, Enum
{
    public const string NotFound = "GameState Not Found And This Code Should Not Be Reached There :/ !";

    private readonly IIndex<TState, IStateEntity> _states;
    private readonly StateMachineOptions<TState> _options;
    private readonly ReactiveProperty<TState> _current;
    private readonly ReactiveProperty<TState> _previous = new();
    private IStateEntity? _entered;
    private int _changes;

    protected StateMachine(IIndex<TState, IStateEntity> states, StateMachineOptions<TState> options)
    {
        _states = states;
        _options = options;
        _current = new(options.Initial);
    }

    public TState CurrentState => _current.Value;

    public TState PreviousState => _previous.Value;

    public ReadOnlyReactiveProperty<TState> CurrentStateRx => _current;

    public ReadOnlyReactiveProperty<TState> PreviousStateRx => _previous;

    /// <summary>Leaves the current state and enters <paramref name="state"/>, whose entry may at once lead on to another.</summary>
    public void ChangeState(TState state)
    {
        if (IsIgnored(state))
            return;
        var next = Find(state);

        var changes = _changes;
        Leave();
        if (_changes != changes)
            return;

        _previous.Value = CurrentState;
        _current.Value = state;
        _changes++;
        if (_options.LogsAs is { } name)
            Log.Info($"{name} {state}");
        _entered = next;
        next.Initialize();
    }

    /// <summary>Leaves a state, if it is the current one, without naming the next; its exit work may do that.</summary>
    public void DisposeState(TState state)
    {
        if (Is(state, CurrentState))
            Leave();
    }

    /// <summary>Makes every state's object now, so that the first change to each does not pay for it.</summary>
    protected void PrepareStates()
    {
        foreach (var state in Enum.GetValues<TState>())
            _states.TryGetValue(state, out _);
    }

    /// <summary>A machine's own reason to ignore a change, such as a scene that is being left.</summary>
    protected virtual bool Ignores(TState state) => false;

    private static bool Is(TState state, TState? other) => EqualityComparer<TState?>.Default.Equals(state, other);

    private bool IsIgnored(TState state) =>
        Is(CurrentState, _options.Final)
        || (Is(state, CurrentState) && !_options.Reenters(state))
        || Ignores(state);

    private IStateEntity Find(TState state)
    {
        if (!Enum.IsDefined(state) || Is(state, _options.None))
            throw new ArgumentOutOfRangeException(nameof(state), state, null);
        return _states.TryGetValue(state, out var entity) ? entity : throw new InvalidOperationException(NotFound);
    }

    private void Leave()
    {
        var left = _entered;
        _entered = null;
        left?.Dispose();
    }
}
