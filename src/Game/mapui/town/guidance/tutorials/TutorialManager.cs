using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.MapUI.PreLevel;
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The town's tutorial conductor: once the quests are set up it starts the tutorial that the player's level calls for, and
/// it is where the controls that the power-up and parrot hints point at are handed in.</summary>
/// <remarks>
/// <para>It decides once a visit, and again whenever the shop, quest, name or item-moving tutorial ends. The first of the first-run,
/// shop, quest and name tutorials whose level is the current one and that is not done starts; failing those, the idle nudge runs up
/// to its last level. The item-moving tutorial may start beside them, at XP level 5, or on reaching it.</para>
/// <para>Each tutorial is a component of the conductor's own node. The pre-level popup and the event widgets, which may not reach the
/// town, find it as <see cref="IPreLevelTutorials"/> and <see cref="IEventTutorials"/>.</para>
/// </remarks>
public sealed class TutorialManager(PreferencesManager preferences, DatabaseTutorial doneTutorials)
    : Component, IPreLevelTutorials, IEventTutorials
{
    private readonly PreferencesManager _preferences = preferences;
    private int _currentCore;
    private int _currentXP;
    private PlayerXp? _xp;
    private bool _isSetupAwaited;

    /// <summary>The map scene's conductor; null in any other scene.</summary>
    public static TutorialManager? Instance => Stage.Current.Scenes.Scene.Lookup<TutorialManager>();

    /// <summary>The current levels at which the first-run, shop, quest and name tutorials run, and the last one of the idle nudge.
    /// </summary>
    public int coreLevel0 { get; set; } = 1;

    public int coreLevel1 { get; set; } = 2;

    public int coreLevel2 { get; set; } = 3;

    public int coreLevel3 { get; set; } = 4;

    public int coreLevel4 { get; set; } = 6;

    /// <summary>The current levels at which the pre-level popup shows its three power-up hints, each at its power-up's unlock level.
    /// </summary>
    public int bombCorelevel { get; set; } = 15;

    public int rainbowCorelevel { get; set; } = 17;

    public int doubleRocketCorelevel { get; set; } = 21;

    /// <summary>The pre-level popup's power-up buttons, handed in as the popup is made; null while no popup has been.</summary>
    public Button? BombPowerup { get; set; }

    public Button? RainbowPowerup { get; set; }

    public Button? DoubleRocketPowerup { get; set; }

    /// <summary>The map's rope and its parrot, handed in as the rope is made.</summary>
    public RopeController? RopeController { get; set; }

    public ParrotWithJarController? ParrotWithJarController { get; set; }

    /// <summary>The parrot event's popup while it is open.</summary>
    public ParrotProgressionEventController? ParrotPopupController { get; set; }

    public TutorialLevel0 Level0 => Part<TutorialLevel0>();

    public TutorialLevel1 Level1 => Part<TutorialLevel1>();

    public TutorialLevel2 Level2 => Part<TutorialLevel2>();

    public TutorialLevel3 Level3 => Part<TutorialLevel3>();

    public TutorialLevel4 Level4 => Part<TutorialLevel4>();

    public PowerupsTutorial PowerUps => Part<PowerupsTutorial>();

    public EventsTutorial Events => Part<EventsTutorial>();

    public TutorialItemMovement ItemMovement => Part<TutorialItemMovement>();

    bool IPreLevelTutorials.FirstRunTutorialStarted => Level0.TutorialStarted;

    // Each tutorial is a component of the conductor's own node.
    private T Part<T>()
        where T : Component => Node.Get<T>() ?? throw new InvalidOperationException($"The conductor has no {typeof(T).Name}.");

    /// <summary>Starts the tutorial that is due, if any.</summary>
    public void Setup()
    {
        _currentCore = _preferences.CoreGameData.CurrentLevel;
        _currentXP = _preferences.ResourcesData.XPLevel;
        if (_currentCore == coreLevel0 && !doneTutorials.IsDone(TownTutorial.FirstRun))
            Begin(Level0, Level0.StartLevel);
        else if (_currentCore == coreLevel1 && !doneTutorials.IsDone(TownTutorial.Shop))
            Begin(Level1, Level1.StartLevel);
        else if (_currentCore == coreLevel2 && !doneTutorials.IsDone(TownTutorial.Quest))
            Begin(Level2, Level2.StartLevel);
        else if (_currentCore == coreLevel3 && !doneTutorials.IsDone(TownTutorial.Name))
            Begin(Level3, Level3.StartLevel);
        else if (_currentCore <= coreLevel4)
            Begin(Level4, Level4.StartLevel);

        if (_currentCore == coreLevel1 && doneTutorials.IsDone(TownTutorial.Shop))
            Level1.ActivePlayPointer();
        if (_currentXP == 5 && !doneTutorials.IsDone(TownTutorial.ItemMovement))
            Begin(ItemMovement, ItemMovement.StartLevel);

        // Once a visit: a handler added at every decision would start the item-moving tutorial as many times on one level-up.
        if (_xp is null)
        {
            _xp = PlayerXp.Instance;
            _xp.onLevelUp += ItemMoveTutorial;
        }
    }

    /// <summary>A level-up: the item-moving tutorial starts at XP level 5.</summary>
    public void ItemMoveTutorial(int currentXp)
    {
        if (currentXp == 5)
            Begin(ItemMovement, ItemMovement.StartLevel);
    }

    public void FinishFirstRun() => Level0.Finish();

    public void RegisterPowerUps(Button bomb, Button rainbow, Button doubleRocket) =>
        (BombPowerup, RainbowPowerup, DoubleRocketPowerup) = (bomb, rainbow, doubleRocket);

    public void StartPowerUpHints(int currentLevel)
    {
        if (currentLevel == bombCorelevel && !doneTutorials.IsDone(TownTutorial.BombHint))
            PowerUps.StartBombToturial();
        if (currentLevel == rainbowCorelevel && !doneTutorials.IsDone(TownTutorial.RainbowHint))
            PowerUps.StartRainbowToturial();
        if (currentLevel == doubleRocketCorelevel && !doneTutorials.IsDone(TownTutorial.DoubleRocketHint))
            PowerUps.StartDoubleRocketToturial();
    }

    public void PreLevelPopupClosing() => PowerUps.TakeDown();

    public void RegisterRope(RopeController rope, ParrotWithJarController parrot) =>
        (RopeController, ParrotWithJarController) = (rope, parrot);

    public void RegisterParrotPopup(ParrotProgressionEventController popup)
    {
        ParrotPopupController = popup;
        Events.OnPopupRegistered();
    }

    public void ParrotPopupClosing(ParrotProgressionEventController popup) => Events.PopupClosing(popup);

    public void StartParrotEventTutorial() => Events.StartParrotEventTutorial();

    // The log says which tutorial each decision started, which is what a report of a stuck player needs first.
    private static void Begin(Component tutorial, Action start)
    {
        Log.Info($"The town's tutorials start {tutorial.GetType().Name}.");
        start();
    }

    protected override void Start()
    {
        if (GameController.IsEditMode)
            return;

        // The quests set up once the population has; until the quests are in the scene, the population's moment stands for theirs.
        if (QuestManager.Instance is { } quests)
        {
            quests.SubscribeForSetupComplete(Setup);
        }
        else if (PopulationManager.Instance is { } population)
        {
            _isSetupAwaited = true;
            population.SubscribeForSetupComplete(SetupOnce);
        }
    }

    protected override void OnDestroy()
    {
        _xp?.onLevelUp -= ItemMoveTutorial;
        if (_isSetupAwaited)
            PopulationManager.Instance?.UnSubscribeForSetupComplete(SetupOnce);
    }

    // The population sets up again after every building put down; the decision is the visit's.
    private void SetupOnce()
    {
        if (!_isSetupAwaited)
            return;
        _isSetupAwaited = false;
        Setup();
    }
}
