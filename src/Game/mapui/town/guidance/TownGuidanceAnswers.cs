/*
 * Passes questions and events from the shop, placement, HUD, town and inhabitants on to the
 * guidance objects of the current scene. Nothing is cached: each read goes through the static
 * Instance properties again, so an answer can change between two calls as the scene or a tutorial
 * does. When a link in the chain is null, a query falls back to a fixed value and a command does
 * nothing, so callers need no null checks. Level0 answers for the first run, Level1 for the shop
 * tutorial and Level2 for the quest tutorial.
 */
using Pebblemoor.MapUI.Town.BuildShop;
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.Town.Guidance.Quests;
using Pebblemoor.Town.Guidance.Scenes;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.MapUI.Town.Guidance;

/// <summary>Answers what the town's world, its inhabitants and its HUD ask of the tutorials and the quests, from the map scene's
/// conductor, quest manager and stores.</summary>
/// <remarks>Each answer holds whatever of these the scene has: without a conductor no tutorial runs, without quests none asks for
/// anything, and without the stores every tutorial and scene counts as done.</remarks>
public sealed class TownGuidanceAnswers : Component, IShopGuidance, IPlacementGuidance, IHudTutorials, ITownTutorials, IInhabitantsGuidance
{
    private static TutorialManager? Tutorials => TutorialManager.Instance;

    private static QuestManager? Quests => QuestManager.Instance;

    private static QuestsPropertiesDatabase? Definitions => QuestsPropertiesDatabase.Instance;

    public bool ShopTutorialStarted => Tutorials?.Level1.TutorialStarted == true;

    public bool QuestTutorialStarted => Tutorials?.Level2.TutorialStarted == true;

    /// <summary>
    /// Read without regard to whether the tutorial has started, so a value other than -1 does not
    /// mean that it runs; ShopTutorialStarted tells that.
    /// </summary>
    public int ShopTutorialItem => Tutorials?.Level1.itemType ?? -1;

    public int QuestTutorialItem => Tutorials?.Level2.itemType ?? -1;

    public IReadOnlyList<int> WaitingShopQuestItems => Quests?.GetShopItemsShowingQuests() ?? [];

    public IReadOnlyCollection<int> ShownQuestShopItems => Quests?.GetShopItemsShowingQuests() ?? [];

    public int CurrentQuestItemType => Quests?.currentQuest?.ItemType ?? -1;

    public int FirstRunUnitType => Tutorials?.Level0.unitType ?? -1;

    public bool ItemIsDragged => Tutorials?.ItemMovement.IsDragged == true;

    /// <summary>
    /// The first run is left out here, while HoldsDrags counts it and leaves out the quest
    /// tutorial.
    /// </summary>
    public bool HoldsXpDialog => ShopTutorialStarted || QuestTutorialStarted;

    public bool FirstRunTutorialStarted => Tutorials?.Level0.TutorialStarted == true;

    public bool HoldsDrags => FirstRunTutorialStarted || ShopTutorialStarted;

    public bool FirstTownTutorialRuns => FirstRunTutorialStarted;

    public bool IsBirdSceneDone => ScenarioDatabase.Instance?.IsDoneScenario(ScenarioDatabase.RuzoZideScenarioNumber) ?? true;

    /// <summary>
    /// The pattern turns a missing quest, one with Id 0 and one of another type alike into null; a
    /// ShopItem quest for item 7 at core level 2 gives (7, 2).
    /// </summary>
    public (int ItemType, int CoreLevel)? ShopItemQuest(int questId) =>
        Definitions?.GetQuest(questId) is { Id: not 0, QuestType: QuestType.ShopItem } quest ? (quest.ItemType, quest.CoreLevel) : null;

    public void PointShopTutorialAt(Node price) => Tutorials?.Level1.ThirdStep(price);

    public void PointQuestTutorialAt(Node price) => Tutorials?.Level2.SetupSecondStep(price);

    public void HoldShopScrolls(IReadOnlyList<ScrollView> scrollViews)
    {
        // Both tutorials get the views, whether or not either has started.
        Tutorials?.Level1.ScrollManager(scrollViews);
        Tutorials?.Level2.ScrollManager(scrollViews);
    }

    public bool IsRunning(PlacementTutorial tutorial) => tutorial switch
    {
        PlacementTutorial.FirstRun => FirstRunTutorialStarted,
        PlacementTutorial.Shop => ShopTutorialStarted,
        PlacementTutorial.Quest => QuestTutorialStarted,
        PlacementTutorial.ItemMovement => Tutorials?.ItemMovement.TutorialStarted == true,
        _ => false,
    };

    public void FirstRunBuildingClicked() => Tutorials?.Level0.BuildingClicked();

    /// <summary>A decoration was put down: a step of the quests that ask for its type.</summary>
    public void CompleteQuest(int type, int id) => Stage.Scenes.Scene.Lookup<IQuestCompletion>()?.CompleteQuest(type, id);

    /// <summary>
    /// The lookup takes -1 in the place where QuestCount passes a unit type; no quest found means
    /// no gems.
    /// </summary>
    public int QuestGemReward(int type) => Definitions?.GetQuestOrNone(type, -1)?.RewardGem ?? 0;

    public void LeftButtonPressed() => Tutorials?.Level0.LeftButtonPressed();

    public void MiddleButtonPressed() => Tutorials?.Level0.MidlleButtonPressed();

    public void ThirdButtonPressed() => Tutorials?.Level0.ThirdButtonPressed();

    public void HideUnitMenuPointer(int index)
    {
        // An index at or past the end is ignored: with three pointers, 3 hides nothing.
        if (Tutorials?.Level0.unitMenuPointers is { } pointers && index < pointers.Count)
            pointers[index].IsActive = false;
    }

    public bool IsTutorialDone(int number) => DatabaseTutorial.Instance?.IsDone(number) ?? true;

    /// <summary>
    /// Falls back to 1, not 0, when no quest matches or there are no definitions.
    /// </summary>
    public int QuestCount(int itemType, int unitType) => Definitions?.GetQuestOrNone(itemType, unitType)?.Count ?? 1;
}
