namespace Pebblemoor.Town.World.Flow;

/// <summary>Holds the town's flow state: the panels set it when they open and give back <see cref="FlowState.Map"/> when they close.
/// </summary>
/// <remarks>Every map scene starts on the plain map; the state is never saved.</remarks>
public sealed class StateManager : Component
{
    /// <summary>The map scene's flow state; null in any other scene.</summary>
    public static StateManager? Instance => Stage.Current.Scenes.Scene.Lookup<StateManager>();

    public FlowState CurrentState { get; private set; } = FlowState.Map;

    /// <summary>Enters the state, also when it is the current one, and writes its name to the log.</summary>
    public void ChangeState(FlowState state)
    {
        Log.Info(state.ToString());
        CurrentState = state;
    }

    protected override void Start() => CurrentState = FlowState.Map;
}
