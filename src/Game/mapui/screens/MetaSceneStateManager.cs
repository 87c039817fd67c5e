using Autofac.Features.Indexed;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.States;

namespace Pebblemoor.MapUI.Screens;

/// <summary>Decides which screen the map shows. A state opens its popup, and the popup's close chooses the next state.</summary>
/// <remarks>Every state is entered anew when asked for again: each return to the default screen opens the next popup that is due.</remarks>
public sealed class MetaSceneStateManager(IIndex<MetaSceneState, IStateEntity> states)
    : StateMachine<MetaSceneState>(states, new() { Reenters = static _ => true, LogsAs = "Map screen" }), IInitializable, IMapScreens
{
    public void Initialize() => ChangeState(MetaSceneState.Default);

    void IMapScreens.ShowDefault() => ChangeState(MetaSceneState.Default);

    void IMapScreens.ShowSettings() => ChangeState(MetaSceneState.Settings);
}
