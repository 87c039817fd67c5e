using Autofac.Features.Indexed;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Events;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Decides which screen the map shows. A state opens its popup, and the popup's close chooses the next state.</summary>
public sealed class MetaSceneStateManager(IIndex<MetaSceneState, IStateEntity> states) : IInitializable, IMapScreens
{
    private IStateEntity? _stateEntity;

    public MetaSceneState CurrentState { get; private set; }

    public MetaSceneState PreviousState { get; private set; }

    public void Initialize() => ChangeState(MetaSceneState.Default);

    void IMapScreens.ShowDefault() => ChangeState(MetaSceneState.Default);

    void IMapScreens.ShowSettings() => ChangeState(MetaSceneState.Settings);

    /// <summary>Leaves the current state and enters <paramref name="state"/>, which may at once pass on to another.</summary>
    public void ChangeState(MetaSceneState state)
    {
        _stateEntity?.Dispose();
        _stateEntity = null;
        PreviousState = CurrentState;
        CurrentState = state;
        if (state == MetaSceneState.None || !Enum.IsDefined(state))
            throw new ArgumentOutOfRangeException(nameof(state), state, null);
        if (!states.TryGetValue(state, out _stateEntity))
            throw new InvalidOperationException("GameState Not Found And This Code Should Not Be Reached There :/ !");

        Log.Info($"Map screen {state}");
        _stateEntity.Initialize();
    }
}
