using Autofac.Features.Indexed;
using Pebblemoor.Foundation.App;

namespace Pebblemoor.Foundation.States;

/// <summary>The top state machine, which takes the player from the map into a level and back.</summary>
/// <remarks>
/// It starts on the map, so that after start-up the previous state is the map too; inside a level, a previous
/// <see cref="GameState.CoreGame"/> means that the level is a retry, which enters the current state anew.
/// </remarks>
public sealed class GameStateManager(IIndex<GameState, IStateEntity> states, ApplicationSettings settings)
    : StateMachine<GameState>(states, new() { Initial = GameState.Map, Reenters = static _ => true }), IInitializable
{
    private const int TargetFrameRate = 300;

    /// <summary>The map is entered for the first time, so its scene is already on its way.</summary>
    public bool IsFirstLoading { get; set; }

    public void Initialize()
    {
        IsFirstLoading = true;
        ChangeState(GameState.Map);
        settings.TargetFrameRate = TargetFrameRate;
    }
}
