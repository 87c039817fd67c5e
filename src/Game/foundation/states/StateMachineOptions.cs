namespace Pebblemoor.Foundation.States;

/// <summary>How one state machine departs from the common rules of <see cref="StateMachine{TState}"/>; by default, in nothing.</summary>
public sealed class StateMachineOptions<TState>
    where TState : struct, Enum
{
    /// <summary>The current value before the first change, which that change then records as the previous one.</summary>
    public TState Initial { get; init; }

    /// <summary>The value that names no state, refused like a value outside the enum; null when every value is a state.</summary>
    public TState? None { get; init; } = default(TState);

    /// <summary>Which states are left and entered anew when asked for while current; asking for any other current one is ignored.</summary>
    public Func<TState, bool> Reenters { get; init; } = static _ => false;

    /// <summary>A state that, once entered, is never left: every change after it is ignored.</summary>
    public TState? Final { get; init; }

    /// <summary>When set, each change is logged as this text followed by the state entered.</summary>
    public string? LogsAs { get; init; }
}
