using Autofac.Features.Indexed;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.States;

namespace Pebblemoor.Board.States;

/// <summary>The level's state machine. Systems enter the next state when their work is done, often from inside the current one.</summary>
/// <remarks>
/// Win is final: skipping the bonus phase wins in the middle of whatever is playing, which must not lead on from there. None is a value
/// of the machine that has no object, so asking for it is the "not found" assertion rather than a value out of range.
/// </remarks>
public sealed class CoreGameStateManager(IIndex<GameState, IStateEntity> states)
    : StateMachine<GameState>(states, new() { Final = GameState.Win, None = null }), IInitializable
{
    public void Initialize()
    {
        // The states and their systems are made while the level loads, so that the first move does not stutter.
        PrepareStates();
        ChangeState(GameState.Creation);
    }
}
