using Pebblemoor.Foundation.App;

namespace Pebblemoor.Foundation.States;

/// <summary>The top state machine, which takes the player from the map into a level and back.</summary>
public sealed class GameStateManager(
    Lazy<SplashState> splashState,
    Lazy<MapState> mapState,
    Lazy<CoreGameState> coreGameState,
    ApplicationSettings settings) : IInitializable
{
    private const int TargetFrameRate = 300;

    private IStateEntity? _stateEntity;

    public ReactiveProperty<GameState> CurrentState { get; } = new(GameState.Map);

    /// <summary>Inside a level, <see cref="GameState.CoreGame"/> here means that the level is a retry.</summary>
    public ReactiveProperty<GameState> PreviousState { get; } = new(GameState.None);

    /// <summary>The map is entered for the first time, so its scene is already on its way.</summary>
    public bool IsFirstLoading { get; set; }

    public void Initialize()
    {
        IsFirstLoading = true;
        ChangeState(GameState.Map);
        settings.TargetFrameRate = TargetFrameRate;
    }

    /// <summary>Leaves the current state and enters <paramref name="state"/>, which may be the same one.</summary>
    public void ChangeState(GameState state)
    {
        _stateEntity?.Dispose();
        _stateEntity = null;
        PreviousState.Value = CurrentState.Value;
        CurrentState.Value = state;
        _stateEntity = state switch
        {
            GameState.Splash => splashState.Value,
            GameState.Map => mapState.Value,
            GameState.CoreGame => coreGameState.Value,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
        };
        _stateEntity.Initialize();
    }
}
