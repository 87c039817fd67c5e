using Pebblemoor.Foundation.Saves;
using Pebblemoor.MapUI.Town.Guidance.Dialogs;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Quests;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Groups;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Repairs;
using Pebblemoor.Town.World.Setup;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.MapUI.Town.Guidance.Quests;

/// <summary>The quests of one visit to the map: up to three, each on its giver's bubble and a HUD button, counted as the player
/// builds, closed with a conversation and paid in gems.</summary>
/// <remarks>
/// <para>It sets up once the population is spawned: every quest that the levels won have made available is given, and the first
/// ones whose givers are free and in the town take the three slots. A slot emptied by a completed quest stays empty until the next
/// visit. The tutorials and the story scenes wait for its set-up.</para>
/// <para>A quest is saved as completed in the same frame as its gems are credited, so that no way out of the game keeps one without
/// the other; a quest whose saved steps already reached its goal, as when the game was left during its closing conversation, is
/// paid at the next visit's set-up.</para>
/// <para>While a quest's building is being completed, the building layer lets no building be selected. That hold belongs to this
/// visit: a new map scene starts without it, however the last one ended.</para>
/// </remarks>
public sealed class QuestManager(PreferencesManager preferences, GameController game, AnalyticsEventEmitter? analytics = null)
    : Component, IQuestCompletion, IQuestBubbles, IQuestRepairQuests
{
    public const float diagDelay = 1;
    public const float CharacterCameraLookRotation = 170;
    public const float CameraMovigTime = 2;
    public const float FinalZoomAmount = 5;

    /// <summary>How far above the giver the camera stops, in world units.</summary>
    public const float CameraAboveGiver = 2;

    private readonly SetupSignal _onSetupComplete = new(keepsLateSubscribers: true);
    private readonly int[] _showingQuests = [-1, -1, -1];
    private readonly HashSet<int> _closing = [];
    private bool _completing;
    private PopulationManager? _population;

    /// <summary>The map scene's quests; null in any other scene.</summary>
    public static QuestManager? Instance => Stage.Current.Scenes.Scene.Lookup<QuestManager>();

    /// <summary>A part that a shown quest asks for has been bought, and its completion is being shown; false in a scene without
    /// quests.</summary>
    public static bool CompletingQusetInProgress
    {
        get => Instance?._completing == true;
        set => Instance?._completing = value;
    }

    bool IQuestCompletion.CompletingQusetInProgress => _completing;

    /// <summary>The quest whose bubble or HUD button was tapped last; null before any.</summary>
    public QuestProperties? currentQuest { get; set; }

    /// <summary>The last tap on a quest came from a HUD button rather than a bubble.</summary>
    public bool onHUDClicked { get; set; }

    /// <summary>The three HUD quest buttons, in slot order; none in a scene without them.</summary>
    public IReadOnlyList<Button> uiQuestButtons => QuestButtons.Instance?.Buttons ?? [];

    /// <summary>The three slots: a quest id, or -1 for an empty one.</summary>
    public IReadOnlyList<int> showingQuests => _showingQuests;

    /// <summary>The quests available and not completed, with their match-3 levels, lowest level first.</summary>
    public List<(int Id, int CoreLevel)> aliveQuests { get; } = [];

    /// <summary>The giver's bubble of every quest shown.</summary>
    public Dictionary<int, QuestClient> characters { get; } = [];

    /// <summary>The decoration quests shown and not completed, in slot order, as the HUD's buttons were last filled.</summary>
    public List<QuestProperties> shopQuests { get; } = [];

    /// <summary>The number of match-3 levels won, as the visit began.</summary>
    public int _currentCore { get; private set; }

    public bool IsSet => _onSetupComplete.IsSetUp;

    /// <summary>The quest tutorial runs: the popup then leads the player by its show button alone.</summary>
    public static bool QuestTutorialRuns => QuestTutorial is { TutorialStarted: true };

    /// <summary>The quest tutorial runs, or waits for its quest's reward to be collected: the popup's set-up then keeps the listeners
    /// that the tutorial gave its show button.</summary>
    public static bool QuestTutorialHoldsShowButton => QuestTutorial is { TutorialStarted: true } or { AwaitsCollect: true };

    private static TutorialLevel2? QuestTutorial => TutorialManager.Instance?.Node.Get<TutorialLevel2>();

    private static QuestsPropertiesDatabase? Definitions => QuestsPropertiesDatabase.Instance;

    private static QuestDatabase? Progress => QuestDatabase.Instance;

    /// <summary>Runs the callback once the quests are set up, at once if they are; either way the callback is kept.</summary>
    public void SubscribeForSetupComplete(Action callback) => _onSetupComplete.Subscribe(callback);

    /// <summary>Sets up the visit's quests; it runs once, when the population is spawned.</summary>
    public void Setup()
    {
        if (IsSet)
            return;
        CameraMotionHandler.Instance?.SetStartPostions();
        if (Definitions is { } definitions && Progress is { } progress)
        {
            foreach (var (id, level) in definitions.GetQuestsBeforeCore(_currentCore).OrderBy(quest => quest.CoreLevel))
            {
                if (progress.IsQuestCompleted(id))
                    continue;
                progress.AliveQuest(id);
                if (IsFinished(definitions.GetQuest(id), progress))
                    Pay(definitions.GetQuest(id));
                else
                    aliveQuests.Add((id, level));
            }

            var slot = 0;
            foreach (var (id, _) in aliveQuests)
            {
                if (slot == _showingQuests.Length)
                    break;
                if (!CanQuest(id))
                    continue;
                _showingQuests[slot++] = id;
                ActiveQuest(id);
            }
        }

        ShowUI();
        MoveCameraToQuestedCharacters();
        _onSetupComplete.Complete();
        _population?.UnSubscribeForSetupComplete(Setup);
        MetaQuestFix.Instance?.QuestUpdate();
    }

    /// <summary>Whether the quest may take a slot now: its giver is in the town and carries no other quest, and its goal is not met.
    /// A goal already met completes the quest, without gems.</summary>
    public bool CanQuest(int id)
    {
        if (Definitions?.GetQuest(id) is not { Id: not 0 } quest)
            return false;
        var result = !characters.Values.Any(client => client.CharacterType == quest.Character)
            && _population?.CharacterExists(quest.Character) == true;
        var layer = ForeGroundLayer.Instance;
        if (quest.QuestType == QuestType.UnitItem)
        {
            if ((layer?.GetBuilding(quest.UnitType) as Unit)?.UnitItem?.UnitItemProperties is not { } parts)
                return false;
            if (quest.ItemType >= 2 && parts.FirstOrDefault(part => part.Type == quest.ItemType - 1) is { isUnlocked: false })
                result = false;
            if (parts.FirstOrDefault(part => part.Type == quest.ItemType) is not { isUnlocked: true })
                return result;
            Progress?.CompleteQuset(id);
            return false;
        }

        var placed = layer?.GetBuildings(quest.ItemType)?.Count ?? 0;
        if (placed == 0 || placed < quest.Count)
            return result;
        Progress?.CompleteQuset(id);
        return false;
    }

    /// <summary>Puts the quest on its giver's bubble, and reports it the first time it is ever shown.</summary>
    public void ActiveQuest(int id)
    {
        var quest = Definitions!.GetQuest(id);
        if (AnalyticsDatabase.Instance is { } reported && !reported.shownQuestIDs.Contains(id))
        {
            analytics?.MetaProgress.QuestReady(QuestName(quest), id, quest.Character.ToString());
            reported.AddShownQuest(id);
        }

        if (_population?.GetCharacter(quest.Character)?.Node.Get<QuestClient>() is not { } client)
        {
            Log.Error($"Quest {id} has no bubble: {quest.Character} carries none.");
            return;
        }

        client.Setup(quest.ItemType, quest.QuestType, quest.UnitType);
        characters[id] = client;
        client.Show();
    }

    /// <summary>Fills the HUD's quest buttons from the slots: one for each quest not completed, in slot order, the rest hidden.</summary>
    public void ShowUI()
    {
        shopQuests.Clear();
        var buttons = QuestButtons.Instance;
        foreach (var button in uiQuestButtons)
        {
            button.IsActive = true;
            button.RemoveListeners();
        }

        var shown = new List<QuestProperties>();
        foreach (var id in _showingQuests)
        {
            if (id == -1 || Progress?.IsQuestCompleted(id) != false || Definitions?.GetQuest(id) is not { } quest)
                continue;
            shown.Add(quest);
            if (quest.QuestType == QuestType.ShopItem)
                shopQuests.Add(quest);
        }

        for (var j = 0; j < uiQuestButtons.Count; j++)
        {
            if (j >= shown.Count)
            {
                uiQuestButtons[j].IsActive = false;
                continue;
            }

            var quest = shown[j];
            if (buttons is not null)
                buttons.Faces[j].Picture = Face(quest.PopUpCharacter);
            uiQuestButtons[j].Clicked += () => OnUIClicked(quest.Id);
        }
    }

    public void OnUIClicked(int id)
    {
        onHUDClicked = true;
        if (characters.TryGetValue(id, out var client))
            client.OnClicked();
    }

    public void MakeFirstDialogShown(QuestProperties quest) => Progress?.MakeFirstDialogShown(quest.Id);

    /// <summary>A building part was bought: while a shown quest asks for it, selecting a building is held until the quest is done.
    /// </summary>
    public void RegisterForComplete(int itemType, int unitType)
    {
        if (FirstAlive(itemType, unitType) is { } quest && _showingQuests.Contains(quest.Id))
            _completing = true;
    }

    /// <summary>One step of the first available quest that asks for the item, counted once the reward chest of a last part has been
    /// closed.</summary>
    public void CompleteQuest(int itemType, int unitType)
    {
        if (FirstAlive(itemType, unitType) is not { } quest)
            return;
        var secondStep = quest.Count >= 2 && Progress?.GetCount(quest.Id) == 1;
        if (IUnitRewardChest.Instance is { isLastUnitItem: true })
            StartRoutine(CountingAfterTheChest(quest.Id));
        else
            CompleteQuest(quest.Id);
        var zone = Stage.Scenes.Scene.Lookup<RegionDatabase>()?.GetZone(quest.CoreLevel) ?? 0;
        analytics?.MetaProgress.QuestDone(
            QuestName(quest), quest.Id, quest.Character.ToString(), zone, 0, onHUDClicked, quest.Count > 1, secondStep);
    }

    /// <summary>One step of a shown quest; the last one closes it with its conversation and pays it.</summary>
    public void CompleteQuest(int id)
    {
        if (!_showingQuests.Contains(id) || _closing.Contains(id) || Progress is not { } progress)
            return;
        var quest = Definitions!.GetQuest(id);
        progress.AddCount(id);
        characters.GetValueOrDefault(id)?.AddCount();
        if (progress.GetCount(id) < quest.Count)
            return;
        _closing.Add(id);
        characters.GetValueOrDefault(id)?.StopShowingQuest();
        if (quest.AfterDialogId is not (-1 or 0) && UiDialogBoxManager.Instance is { } box)
        {
            box.SetDialogs(DialogBoxDatabase.Instance?.GetDialogs(quest.AfterDialogId) ?? [], false, () =>
            {
                progress.MakeSecondDialogShown(id);
                Finish(quest);
            });
            box.Open(diagDelay);
        }
        else
        {
            progress.MakeSecondDialogShown(id);
            Finish(quest);
        }
    }

    /// <summary>Completes the quest and pays it, plays its giver's part and the new building's scene, and lets buildings be
    /// selected again.</summary>
    public void FinilizeCompletingQuest(int id)
    {
        var quest = Definitions!.GetQuest(id);
        aliveQuests.RemoveAll(alive => alive.Id == id);
        var client = characters.GetValueOrDefault(id);
        client?.Hide();
        Pay(quest);
        ShowUI();
        client?.CompleteQuest();
        characters.Remove(id);
        _closing.Remove(id);
        NewBuildingCharacterPlacement.Instance?.Setup(quest.UnitType, quest.ItemType);
        _completing = false;
    }

    /// <summary>The item types of the shown decoration quests not yet done, in slot order; empty before the set-up.</summary>
    public List<int> GetShopItemsShowingQuests()
    {
        if (!IsSet)
        {
            Log.Warning("Get QuestManager Info Before Setup");
            return [];
        }

        return [.. _showingQuests
            .Where(id => id != -1 && Progress?.IsQuestCompleted(id) == false)
            .Select(id => Definitions!.GetQuest(id))
            .Where(quest => quest.QuestType == QuestType.ShopItem)
            .Select(quest => quest.ItemType)];
    }

    /// <summary>A story dialog opens: every bubble and its remarks go.</summary>
    public void EnterToDialog()
    {
        foreach (var client in characters.Values)
            client.HideAndStopRoutine();
    }

    /// <summary>The dialog has closed: the bubbles of the quests still under way come back.</summary>
    public void ExitFromDialog()
    {
        foreach (var (id, client) in characters)
        {
            if (!_closing.Contains(id) && client.currentQuest is not null)
                client.Show();
        }
    }

    /// <summary>Offers the reward of a finished quest in the popup's collect form; a quest without gems is finalized at once.</summary>
    /// <remarks>The collect button pays the quest: left before it is pressed, the game pays it at the next visit's set-up.</remarks>
    public void SetFinalQuestPopUp(QuestProperties quest, Action? onPopupOpened = null)
    {
        if (quest.RewardGem <= 0 || QuestPopUp.Instance is not { } popUp)
        {
            FinilizeCompletingQuest(quest.Id);
            return;
        }

        var picture = characters.GetValueOrDefault(quest.Id)?.BubbleImage.Picture ?? QuestPopUp.NoPicture;
        popUp.Setup(quest.PopUpCharacter, quest.AfterPopUpText, QuestClient.Title(quest), quest.RewardGem, picture, quest.Count,
            Progress?.GetCount(quest.Id) ?? 0, () =>
            {
                FinilizeCompletingQuest(quest.Id);
                popUp.Close();
            }, onPopupOpened, isFinished: true, closeWithClick: false);
        popUp.Open();
    }

    int IQuestRepairQuests.GetQuestId(int id) => Definitions?.GetQuest(id).Id ?? 0;

    bool IQuestRepairQuests.AreQuestsCompletedBeforeCore(int coreLevel) =>
        Definitions?.GetQuestsBeforeCore(coreLevel).All(quest => Progress?.IsQuestCompleted(quest.Id) == true) ?? true;

    int IQuestCompletion.QuestGemReward(int itemType, int unitType) => Definitions?.GetQuestOrNone(itemType, unitType)?.RewardGem ?? 0;

    protected override void Start()
    {
        if (game.EditMode)
            return;
        _currentCore = preferences.CoreGameData.CurrentLevel - 1;
        _population = PopulationManager.Instance;
        if (_population is null)
            Log.Warning("The quests wait for a population that the town does not have.");
        _population?.SubscribeForSetupComplete(Setup);
    }

    protected override void OnDestroy() => _population?.UnSubscribeForSetupComplete(Setup);

    // The quest tutorial's quest waits in the collect form for the tutorial's last step; every other quest is paid as it ends.
    private void Finish(QuestProperties quest)
    {
        if (quest.Id == TutorialLevel2.QuestId && QuestTutorial is { AwaitsCollect: true } tutorial)
            SetFinalQuestPopUp(quest, tutorial.OfferCollect);
        else
            FinilizeCompletingQuest(quest.Id);
    }

    private static bool IsFinished(QuestProperties quest, QuestDatabase progress) =>
        quest.Count >= 1 && progress.GetCount(quest.Id) >= quest.Count;

    private static string Face(CharacterType type) =>
        DatabaseCharacterProperties.Instance?.GetCharacter(type).uiSprite is { Length: > 0 } face ? face : QuestPopUp.NoPicture;

    private static string QuestName(QuestProperties quest)
    {
        var buildings = PropertiseDatabase.Instance;
        return quest.UnitType == -1 ? buildings?.GetItemName(quest.ItemType) ?? "" : buildings?.GetUnitName(quest.UnitType) ?? "";
    }

    private QuestProperties? FirstAlive(int itemType, int unitType)
    {
        foreach (var (id, _) in aliveQuests)
        {
            if (Definitions?.GetQuest(id) is { } quest && quest.ItemType == itemType && quest.UnitType == unitType)
                return quest;
        }

        return null;
    }

    /// <summary>Saves the quest as completed and credits its gems in the same frame.</summary>
    private void Pay(QuestProperties quest)
    {
        Progress?.CompleteQuset(quest.Id);
        if (quest.RewardGem <= 0)
            return;
        if (HUDManager.Instance?.Gem is { } gems)
            gems.AddResource(quest.RewardGem);
        else
            preferences.ResourcesData.Gems += quest.RewardGem;
        if (quest.QuestType == QuestType.ShopItem)
            analytics?.Resource.SourceGemForItemPlacement(quest.ItemType, quest.RewardGem);
    }

    private void MoveCameraToQuestedCharacters()
    {
        if (_showingQuests.All(id => id == -1) || QuestTutorialRuns)
            return;
        int id;
        do
        {
            id = _showingQuests[Dice.Cosmetic.Next(_showingQuests.Length)];
        }
        while (id == -1);
        if (!characters.TryGetValue(id, out var client) || client.Node.Get<Character>() is not { } giver)
            return;
        var seated = CharacterMindPlacement.Instance?.CharactersInBuildings.Contains(giver) == true;
        if (!seated)
        {
            giver.StopMoving(true);
            giver.Set3DRotation(CharacterCameraLookRotation);
        }

        var at = giver.Node.WorldPosition;
        CameraMotionHandler.Instance?.Move(at.X, at.Y + CameraAboveGiver, CameraMovigTime, () =>
        {
            if (!seated)
                giver.Animation.HandShake(giver.ResumeMoving);
        });
        if (ZoomHandler.Instance is { } zoom)
        {
            zoom.SetZoom(0, zoom.maxZoomAmount);
            zoom.SetZoom(CameraMovigTime, FinalZoomAmount);
        }
    }

    private IEnumerator<Wait> CountingAfterTheChest(int id)
    {
        while (IUnitRewardChest.Instance is { isLastUnitItem: true })
            yield return Wait.Frame;
        CompleteQuest(id);
    }
}
