using Autofac.Features.Indexed;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.States;

namespace Pebblemoor.Pieces.Screens;

/// <summary>Holds which screen is shown over the board. Leaving the goals' screen starts play, which may at once lead to another.</summary>
public sealed class CoreSceneStateManager(IIndex<CoreSceneState, IStateEntity> states, CoreSceneData sceneData, LevelOutcome outcome)
    : StateMachine<CoreSceneState>(states, new())
{
    // Once the next scene is asked for, no screen changes. The last move can still be playing when the player gives up, and must not
    // bring the lose popup back when it ends.
    protected override bool Ignores(CoreSceneState state) =>
        sceneData.IsLeaving || (state == CoreSceneState.LosePopup && outcome.IsLost);
}
