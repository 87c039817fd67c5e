using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Town.Guidance.Scenes;
using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.MapUI.Town.Guidance.Scenes;

/// <summary>Decides which story scene is due: once a visit, when the quests are set up, and at every level-up that starts a zone, whose
/// first area it opens, after the zone-3 scene at level 18.</summary>
/// <remarks>
/// <para>Levels 1, 8 and 28 open their zone's first area at once; level 18 plays the zone-3 scene first and opens the area when the
/// scene has cleared. A visit at level 18 whose scene never finished plays it again, with nothing to open after it: the area was
/// offered by the save's repair.</para>
/// <para>The two birds' scene plays on the first visit at which Ruzo sits in the town (from match-3 level 11) and no other scene or
/// tutorial holds the screen; once it has played, the birds fly between their perches.</para>
/// <para>A map without the scenes' store (the zones' own tests, the gallery) opens every zone at once.</para>
/// </remarks>
public sealed class ScenarioManager(
    GameController game,
    PreferencesManager preferences,
    MetaSceneStateManager? screens = null,
    ShopStateManager? shop = null) : Component, IZoneStory
{
    /// <summary>The XP levels that start a zone, in zone order.</summary>
    public static readonly IReadOnlyList<int> ZoneXPLevel = [1, 8, 18, 28];

    /// <summary>The level whose zone opens after its scene.</summary>
    public const int Zone3Level = 18;

    private int _currentCore;
    private int _currentXP;
    private ScenarioZone3? _zone3;
    private RuzoZideScenario? _birds;
    private bool _birdsChecked;

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static ScenarioManager? Instance => Stage.Current.Scenes.Scene.Lookup<ScenarioManager>();

    /// <summary>The zone whose scene the visit's check looks for.</summary>
    public int zone3 { get; set; } = ScenarioZone3.Zone;

    public static int RuzoZideScenarioNumber => ScenarioDatabase.RuzoZideScenarioNumber;

    public ScenarioZone3 Zone3 => _zone3 ??= Node.Get<ScenarioZone3>() ?? Node.Attach(new ScenarioZone3());

    public RuzoZideScenario RuzoZideScenario => _birds ??= Node.Get<RuzoZideScenario>() ?? Node.Attach(new RuzoZideScenario(preferences));

    /// <summary>The visit's check: the zone-3 scene at its level while it has not played, else the birds' scene when it is due.
    /// </summary>
    public void Setup()
    {
        if (game.EditMode || ScenarioDatabase.Instance is not { } scenes)
            return;
        _currentCore = preferences.CoreGameData.CurrentLevel;
        _currentXP = preferences.ResourcesData.XPLevel;
        if (_currentXP == Zone3Level && !scenes.IsDone(zone3))
        {
            _birdsChecked = true;
            Zone3.StartScenario();
            return;
        }

        // Run again as the zone-3 scene ends, it leaves the screen to the zone's opening.
        if (!_birdsChecked)
            StartRoutine(BirdsWhenFree(scenes));
        _birdsChecked = true;
    }

    /// <summary>At a level that starts a zone, has the zones take the camera to its first area and open it, now or after its scene.
    /// </summary>
    public bool OnLevelUp(int level)
    {
        if (game.EditMode || !ZoneXPLevel.Contains(level))
            return false;
        if (RegionManager.Instance is not { } zones)
        {
            Log.Error($"XP level {level} starts a zone, and the town has no zones to open it.");
            return false;
        }

        void Open() => zones.MoveCameraAndUnlockSegment(true);
        if (level != Zone3Level || ScenarioDatabase.Instance is null)
        {
            Open();
            return true;
        }

        // The zone's opening follows the scene: no other scene comes in between in this visit.
        _birdsChecked = true;
        Zone3.SubscribeOnComplete(Open);
        if (!Zone3.ScenarioStarted)
            Zone3.StartScenario();
        return true;
    }

    // Both scenes stand from the start, so that each has read its flag before anyone asks.
    protected override void Awake()
    {
        _ = Zone3;
        _ = RuzoZideScenario;
    }

    protected override void Start()
    {
        // A map without quests (the zones' own tests, the gallery) plays no scene but those that its zones open.
        if (!game.EditMode)
            QuestManager.Instance?.SubscribeForSetupComplete(Setup);
    }

    // The conductor sets up on the same call as this: a tutorial that it starts holds the screen from the next frame.
    // Its overlay waits for a tap over everything: it begins only on the bare map, or it would cover a popup's buttons.
    private IEnumerator<Wait> BirdsWhenFree(ScenarioDatabase scenes)
    {
        yield return Wait.Frame;
        while (BirdsSceneIsDue(scenes) && (!PlainMap.IsPlain(screens, shop) || PlainMap.IsGuided))
            yield return Wait.Seconds(PlainMap.UntilNextPass());
        if (!BirdsSceneIsDue(scenes))
            yield break;
        RuzoZideScenario.SubscribeOnComplete(LetBirdsWander);
        RuzoZideScenario.StartScenario();
    }

    private static void LetBirdsWander() => PopulationManager.Instance?.LetBirdsWander();

    private bool BirdsSceneIsDue(ScenarioDatabase scenes) =>
        _currentCore > PopulationManager.LastLevelWithoutBirds
        && !scenes.IsDoneScenario(RuzoZideScenarioNumber)
        && !RuzoZideScenario.ScenarioStarted
        && !Zone3.ScenarioStarted
        && RegionManager.Instance?.IsBusy != true
        && PopulationManager.Instance?.GetBird(Animal.BirdType.Ruzo) is not null
        && TutorialManager.Instance?.Node.Get<TutorialItemMovement>() is not { TutorialStarted: true } and not { IsWaiting: true };
}
