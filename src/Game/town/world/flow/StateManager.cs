using Pebblemoor.Town.World.Repairs;

namespace Pebblemoor.Town.World.Flow;

/// <summary>Holds the town's flow state: the panels set it when they open and give back <see cref="FlowState.Map"/> when they close.
/// </summary>
/// <remarks>
/// <para>Every map scene starts on the plain map; the state is never saved. The state also holds back two things until the player is on
/// the plain map again: the XP that purchases earn, credited <see cref="WAIT_XP_TIME"/> after the last one while the state is
/// <see cref="FlowState.Map"/> or <see cref="FlowState.NewBuildingScenario"/> and otherwise at the next return to the map, and the
/// level-up popup, opened <see cref="WAIT_LEVELUP_TIME"/> after a return to the map. The two waits share one slot: starting either
/// stops the other.</para>
/// <para>The HUD's XP counter and its level-up popup are handed over by the map's container; without them the XP stays pending and
/// the popup waits, with an error in the log.</para>
/// </remarks>
public sealed class StateManager(IXpCounter? xpCounter = null, ILevelUpOpener? levelUp = null) : Component
{
    public const float WAIT_XP_TIME = 0.6f;
    public const float WAIT_LEVELUP_TIME = 1.0f;

    private Routine? _slot;

    /// <summary>The map scene's flow state; null in any other scene.</summary>
    public static StateManager? Instance => Stage.Current.Scenes.Scene.Lookup<StateManager>();

    public FlowState CurrentState { get; private set; } = FlowState.Map;

    /// <summary>XP earned by purchases and not yet credited.</summary>
    public int xpAdd { get; private set; }

    /// <summary>Enters the state, also when it is the current one, and writes its name to the log.</summary>
    /// <remarks>A return to the map starts the wait of the pending XP, or else that of a waiting level-up; the quest bubbles hide
    /// while a dialog is open.</remarks>
    public void ChangeState(FlowState state)
    {
        if (state == FlowState.Map && xpAdd != 0)
            Restart(ShowXPIcon(xpAdd));
        else if (state == FlowState.Map && levelUp?.mustOpen == true)
            Restart(ShowLevelUpPanel());

        if (state == FlowState.Dialog)
        {
            NoQuests.Current.EnterToDialog();
            Store(state);
            return;
        }

        if (CurrentState == FlowState.Dialog)
            NoQuests.Current.ExitFromDialog();
        Store(state);
    }

    /// <summary>Adds XP that a purchase earned, and starts the wait again with all that is pending.</summary>
    public void RegisterAddXp(int value)
    {
        xpAdd += value;
        Restart(ShowXPIcon(xpAdd));
    }

    protected override void Start() => CurrentState = FlowState.Map;

    private void Store(FlowState state)
    {
        Log.Info(state.ToString());
        CurrentState = state;
    }

    private void Restart(IEnumerator<Wait> routine)
    {
        _slot?.Cancel();
        _slot = StartRoutine(routine);
    }

    private IEnumerator<Wait> ShowXPIcon(int amount)
    {
        yield return Wait.Seconds(WAIT_XP_TIME);
        if (CurrentState is not (FlowState.Map or FlowState.NewBuildingScenario))
            yield break;
        if (xpCounter is null)
        {
            Log.Error($"{amount} XP of purchases wait: the town has no XP counter to credit them.");
            yield break;
        }

        xpAdd = 0;
        xpCounter.AddResource(amount);
    }

    private IEnumerator<Wait> ShowLevelUpPanel()
    {
        yield return Wait.Seconds(WAIT_LEVELUP_TIME);
        if (CurrentState != FlowState.Map)
            yield break;
        if (levelUp is null)
            Log.Error("A level-up waits: the town has no level-up popup to show it.");
        else
            levelUp.OpenPanel();
    }
}
