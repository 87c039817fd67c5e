using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>Shows a level-up popup for every XP level reached, one after another, and pays each level's reward once.</summary>
/// <remarks>
/// <para>Levels wait in a queue, lowest first. On the plain map the first one opens at once; in any other flow state it waits until the
/// flow state's return to the map, and each popup's close brings the next a second later, so that popups never lie on one another.
/// A popup pays its own level's reward as it closes, tells the zones of its level, and then its subscribers.</para>
/// <para>When the map scene is left, the rewards of the popup still up and of the levels still waiting are paid there and then: the
/// zones open those levels' areas at the next visit, with the save's repair. Levels that the XP model holds as reached and not yet
/// announced are announced when the HUD starts, and the levels that a killed game reached and did not pay wait with them.</para>
/// </remarks>
public sealed class HUDLevelUp(
    LevelUpPopUp.Factory levelUpPanel,
    XpLevelRewards rewards,
    AnalyticsEventEmitter analytics,
    IZoneLevelUp? zones = null) : Node(nameof(HUDLevelUp)), ILevelUpOpener
{
    public const string START_ANIMATION_NAME = "levelup_start";
    public const string FINISH_ANIMATION_NAME = "levelup_close";
    public const string IDLE_ANIMATION_NAME = "levelup_idle";

    private readonly SortedSet<int> _waiting = [];
    private PlayerXp? _model;
    private Action? onLevelUpComplete;

    /// <summary>The popup that is up, from its opening to the end of its closing.</summary>
    public LevelUpPopUp? Current { get; private set; }

    /// <summary>The levels reached whose popups have not opened yet, lowest first.</summary>
    public IReadOnlyCollection<int> Waiting => _waiting;

    /// <summary>The highest level reached this visit; 0 before any.</summary>
    public int newLevel { get; private set; }

    public bool mustOpen => _waiting.Count > 0;

    /// <summary>Adds a callback that runs whenever a popup closes, after the zones have heard of its level.</summary>
    public void SubscribeOnLevelUpComplete(Action callback) => onLevelUpComplete += callback;

    public void UnSubscribeOnLevelUpComplete(Action callback) => onLevelUpComplete -= callback;

    /// <summary>Opens the popup of the lowest waiting level, unless one is up already.</summary>
    public void OpenPanel()
    {
        if (Current is not null || _waiting.Count == 0)
            return;

        var level = _waiting.Min;
        _waiting.Remove(level);
        var subscribers = onLevelUpComplete;
        Current = Add(levelUpPanel.Create(level, () => Complete(level, subscribers)));
    }

    protected override void Awake()
    {
        _model = PlayerXp.Instance;
        _model.onLevelUp += OnLevelUp;
    }

    /// <summary>Levels that were reached without notice while no HUD listened, by a repair or a tool, are announced now, and those
    /// that a killed game reached and did not pay wait beside them.</summary>
    protected override void Start() => _model?.SubscribeOnSetupComplete(() =>
    {
        if (IsDestroyed)
            return;
        foreach (var level in rewards.Owed)
            Wait(level);
        _model.NotifyLevelUp();
    });

    protected override void OnDestroy()
    {
        if (_model is not null)
            _model.onLevelUp -= OnLevelUp;
        if (Current is { IsPaid: false } current)
            rewards.Pay(current.NewLevel);
        foreach (var level in _waiting)
            rewards.Pay(level);
        _waiting.Clear();
        Current = null;
    }

    private void OnLevelUp(int level)
    {
        analytics.MetaProgress.XpLevelUp(level);
        Wait(level);
    }

    /// <summary>Queues a level's popup, once, and opens it at once on the plain map.</summary>
    private void Wait(int level)
    {
        if (Current?.NewLevel == level || !_waiting.Add(level))
            return;

        newLevel = Math.Max(newLevel, level);
        if (StateManager.Instance?.CurrentState == FlowState.Map)
            OpenPanel();
    }

    /// <summary>The end of a popup's close, once it has paid its level's reward.</summary>
    private void Complete(int level, Action? subscribers)
    {
        Current = null;
        if (zones is null)
            Log.Error($"Level {level} was reached, and the town has no zones to open its area.");
        else
            Log.Guard(() => zones.OnLevelUp(level));

        // A subscriber that fails must not keep the popup up, nor the others from hearing of the level.
        Log.Guard(subscribers);
    }
}
