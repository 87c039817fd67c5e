using Autofac.Features.Indexed;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.App;

namespace Pebblemoor.Pieces.Screens;

/// <summary>Holds which screen is shown over the board.</summary>
public sealed class CoreSceneStateManager(IIndex<CoreSceneState, IStateEntity> states, CoreSceneData sceneData, LevelOutcome outcome)
{
    private IStateEntity? _entered;

    public CoreSceneState CurrentState { get; private set; }

    public CoreSceneState PreviousState { get; private set; }

    public void ChangeState(CoreSceneState state)
    {
        // The last move can still be playing when the player gives up, and must not bring the lose popup back when it ends.
        if (state == CurrentState || sceneData.IsLeaving || (state == CoreSceneState.LosePopup && outcome.IsLost))
            return;
        if (!states.TryGetValue(state, out var next))
        {
            throw state is CoreSceneState.None || !Enum.IsDefined(state)
                ? new ArgumentOutOfRangeException(nameof(state), state, null)
                : new InvalidOperationException("GameState Not Found And This Code Should Not Be Reached There :/ !");
        }

        var left = _entered;
        _entered = null;
        PreviousState = CurrentState;
        CurrentState = state;
        left?.Dispose();
        // Leaving the goals' screen starts play, which may already have led to another screen.
        if (CurrentState != state)
            return;
        _entered = next;
        next.Initialize();
    }
}
