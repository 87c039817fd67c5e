using Autofac;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.MapUI.Town.Guidance.Dialogs;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.MapUI.Town.UnitMenu;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Quests;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.Groups;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Roads;

namespace Pebblemoor.MapUI.Town.Guidance.Quests;

/// <summary>A character's quest bubble: the goal's picture over its head, with step marks for a counted quest; a tap opens the quest.
/// </summary>
/// <remarks>
/// <para>Every named character carries one, beside its speech bubbles. While it carries a quest it now and then speaks the quest's
/// remark, once the quest tutorial is done or the player is past level 5; the remark's timed steps do nothing once the quest is
/// done or while a story dialog is open, so that a late step neither speaks for a quest that is gone nor shows the bubble over a
/// dialog.</para>
/// <para>When its quest is done the giver steps onto the walkway nearest to the new building, claps and speaks its closing remark.
/// </para>
/// </remarks>
public sealed class QuestClient : Component, IQuestClient
{
    public const float ZoomAmount = 10;
    public const float commentProbability = 0.2f;
    public const float _delayTime = 15;
    public const float showCommentTime = 15;
    public const float diagDelay = 0.5f;

    /// <summary>Above this match-3 level the giver speaks its quest's remark whether or not the quest tutorial is done.</summary>
    public const int RemarksFromLevel = 5;

    private CommentClient? _comment;
    private Routine? _lastRoutine;
    private ForeGroundLayer? _layer;

    /// <summary>The quest tutorial's overlay and its pointers at the bubble, shown by that tutorial.</summary>
    public Node? overlayPanel { get; set; }

    public IReadOnlyList<Node> bubblePointers { get; set; } = [];

    /// <summary>World units a second of the camera's flight to a quest's large building.</summary>
    public int cameraMovementSpeed { get; set; } = 8;

    public const string activeQuest = QuestBubbleButton.StepDone;

    public const string deactiveQuest = QuestBubbleButton.StepOpen;

    /// <summary>The plain bubble, for a quest of one step, and the counted one.</summary>
    public QuestBubbleButton QuestBubble { get; } = new("QuestBubble", counted: false);

    public QuestBubbleButton CountedQuestBubble { get; } = new("CountedQuestBubble", counted: true);

    public Sprite BubbleImage => QuestBubble.Goal;

    public Sprite CountedBubbleImage => CountedQuestBubble.Goal;

    public IReadOnlyList<Sprite> countImages => CountedQuestBubble.Marks;

    /// <summary>The quest carried; null when none is.</summary>
    public QuestProperties? currentQuest { get; private set; }

    public CharacterType CharacterType => Node.Get<Character>()?.characterType ?? CharacterType.None;

    public CommentClient? comment => _comment;

    /// <summary>The quest's goal is reached and its bubble is down for good, though the quest is not yet done.</summary>
    public bool IsGoalReached { get; private set; }

    /// <summary>The remark of the idle cycle is rolled for, or waited for.</summary>
    public bool IsRolling => _lastRoutine?.IsRunning == true;

    private Character? Giver => Node.Get<Character>();

    private bool IsCounted => currentQuest is { Count: >= 2 };

    private static bool InDialog => StateManager.Instance?.CurrentState == FlowState.Dialog;

    /// <summary>Puts a quest on the bubble: the goal's picture, the taps, and for a counted quest its marks.</summary>
    public void Setup(int type, QuestType questType, int unitType)
    {
        var picture = GoalPicture(type, questType, unitType);
        BubbleImage.Picture = CountedBubbleImage.Picture = picture;
        currentQuest = QuestsPropertiesDatabase.Instance?.GetQuest(type, unitType);
        IsGoalReached = false;
        foreach (var bubble in new[] { QuestBubble, CountedQuestBubble })
        {
            bubble.RemoveListeners();
            bubble.Clicked += Tapped;
        }

        if (currentQuest is { Count: >= 2 } quest)
        {
            CountedQuestBubble.MakeMarks(quest.Count);
            AddCount();
        }
    }

    /// <summary>Shows the bubble and starts the idle remarks once they are due; nothing once the quest's goal is reached.</summary>
    /// <exception cref="InvalidOperationException">The character carries no quest.</exception>
    public void Show()
    {
        if (currentQuest is null)
            throw new InvalidOperationException("The character carries no quest.");
        if (IsGoalReached)
            return;
        ShowBubble();
        if (RemarksAreDue())
        {
            _comment?.Hide();
            StartRoutine(StartingRemarks());
        }
    }

    public void Hide()
    {
        QuestBubble.IsActive = false;
        CountedQuestBubble.IsActive = false;
    }

    public void HideAndStopRoutine()
    {
        StopHeld();
        Hide();
        _comment?.Hide();
    }

    /// <summary>The goal is reached: the bubble goes, and comes back neither with the character nor after a dialog.</summary>
    public void StopShowingQuest()
    {
        IsGoalReached = true;
        RemoveTaps();
        StopHeld();
        Hide();
    }

    /// <summary>Redraws the step marks from the saved steps done.</summary>
    public void AddCount()
    {
        if (currentQuest is not { } quest)
            return;
        var done = QuestDatabase.Instance?.GetCount(quest.Id) ?? 0;
        for (var i = 0; i < countImages.Count; i++)
            countImages[i].Picture = i < done ? activeQuest : deactiveQuest;
    }

    public void OnCharacterSetup()
    {
        if (currentQuest is not null && !IsGoalReached && !InDialog)
            Show();
    }

    /// <summary>Shows the bubble without starting the idle remarks again.</summary>
    public void ShowAfterCharacterMindComment()
    {
        if (currentQuest is not null && !IsGoalReached)
            ShowBubble();
    }

    public void ShowTutorialLevel3Quest() => QuestBubble.Appear();

    /// <summary>A tap on the bubble or on the quest's HUD button: the opening conversation the first time, then the quest popup.
    /// </summary>
    public void OnClicked()
    {
        if (currentQuest is not { } quest || QuestManager.Instance is not { } quests)
            return;
        HUDManager.Instance?.onBuildButtonClicked = false;
        quests.currentQuest = quest;
        var progress = QuestDatabase.Instance;
        if (progress?.IsQuestFirstDialogShown(quest.Id) == true)
        {
            OpenPopUp(quest, closeWithClick: !QuestManager.QuestTutorialRuns);
        }
        else if (quest.StartBeforeDialogId is not (-1 or 0) && UiDialogBoxManager.Instance is { } box)
        {
            box.SetDialogs(DialogBoxDatabase.Instance?.GetDialogs(quest.StartBeforeDialogId) ?? [], false, () =>
            {
                quests.MakeFirstDialogShown(quest);
                OpenPopUp(quest, closeWithClick: true);
            });
            box.Open(diagDelay);
        }
        else
        {
            quests.MakeFirstDialogShown(quest);
            OpenPopUp(quest, closeWithClick: !QuestManager.QuestTutorialRuns);
        }
    }

    /// <summary>The popup's show button: the build shop on the decoration, or a flight to the large building with its menu opened on
    /// the part.</summary>
    /// <remarks>What the player holds goes back first, as the placement's cross would take it, and the unit menu closes: a second
    /// building bought then would replace the first in the player's hand and leave it standing, neither placed nor taken back, and
    /// under the quest lesson's dimming the held building's own panels are out of reach.</remarks>
    public void ShowQuest()
    {
        if (currentQuest is not { } quest)
            return;
        if (_layer?.standedBuilding is { } held)
        {
            Log.Info($"Quest {quest.Id} puts the building in hand, {held.Type}, back before it shows its goal.");
            HUDUnitMenu.Instance?.Close();
            _layer.OnCrossClick();
        }

        if (QuestManager.QuestTutorialRuns)
            Resolve<AnalyticsEventEmitter>()?.Tutorial.T08_ItemShop_002Alachiq_ShowButton();
        if (quest.QuestType == QuestType.ShopItem)
        {
            if (HUDManager.Instance?.buildManager is { } shop)
                shop.Open(quest.Id, -1);
            else
                Log.Error($"Quest {quest.Id} cannot show its decoration: the town has no build shop.");
            return;
        }

        if (_layer?.GetBuilding(quest.UnitType) is not { } building)
        {
            Log.Error($"Quest {quest.Id} cannot show its building: unit {quest.UnitType} is not placed.");
            return;
        }

        var camera = Stage.Camera.Position;
        var time = Vector2.Distance(new Vector2(building.Position.x, building.Position.y), new Vector2(camera.X, camera.Y))
            / Math.Max(1, cameraMovementSpeed);
        var centre = new Point2INT(
            building.Position.x + (int)MathF.Round(building.Size.x / 2f),
            building.Position.y + (int)MathF.Round(building.Size.y / 2f));
        CameraMotionHandler.Instance?.Move(centre, time, () =>
        {
            building.OnClicked(building.Position);
            HUDUnitMenu.Instance?.ChangeTab(quest.ItemType);
        });
        ZoomHandler.Instance?.SetZoom(time, ZoomAmount);
    }

    /// <summary>The giver's part when its quest is done: it stands beside the new building, claps and says its closing remark, and
    /// then lets go of the quest.</summary>
    public void CompleteQuest()
    {
        StopHeld();
        RemoveTaps();
        if (currentQuest is not { } quest)
            return;
        currentQuest = null;
        IsGoalReached = false;
        StartRoutine(Completing(quest));
    }

    /// <summary>The walkway cell nearest to a cell of the town, found breadth first; the cell itself when no walkway is reachable.
    /// </summary>
    public static Point2INT NearestWalkway(Point2INT from)
    {
        var ground = GroundLayer.Instance;
        var grid = WorldSpecifications.Instance;
        return NearestWalkway(from, grid.gridWidth, grid.gridHeight, cell => ground?.GetTileAt(cell) is
        {
            type: TileType.Road,
            subType: RoadManager.PEOPLE_ROAD_TYPE,
        });
    }

    /// <summary>The search over a grid of the size, neighbours taken right, up, down and left; each cell is asked about once.</summary>
    public static Point2INT NearestWalkway(Point2INT from, int width, int height, Func<Point2INT, bool> isWalkway)
    {
        var visited = new bool[width, height];
        var queue = new Queue<Point2INT>();
        if (Inside(from))
        {
            visited[from.x, from.y] = true;
            queue.Enqueue(from);
        }

        while (queue.TryDequeue(out var cell))
        {
            if (isWalkway(cell))
                return cell;
            foreach (var next in new[]
            {
                new Point2INT(cell.x + 1, cell.y), new Point2INT(cell.x, cell.y + 1),
                new Point2INT(cell.x, cell.y - 1), new Point2INT(cell.x - 1, cell.y),
            })
            {
                if (!Inside(next) || visited[next.x, next.y])
                    continue;
                visited[next.x, next.y] = true;
                queue.Enqueue(next);
            }
        }

        return from;

        bool Inside(Point2INT cell) => cell.x >= 0 && cell.y >= 0 && cell.x < width && cell.y < height;
    }

    protected override void Awake()
    {
        Node.Add(QuestBubble);
        Node.Add(CountedQuestBubble);
        _comment = Node.Get<CommentClient>();
        if (_comment is null)
            return;
        _comment.QuestBubble = QuestBubble;
        _comment.countedBubble = CountedQuestBubble;
    }

    protected override void Start()
    {
        _layer = ForeGroundLayer.Instance;
        _layer?.OnBuildingStanded += OnBuildingStanded;
    }

    protected override void OnDestroy() => _layer?.OnBuildingStanded -= OnBuildingStanded;

    private static T? Resolve<T>()
        where T : class => Stage.Current.Scenes.Project.Container.ResolveOptional<T>();

    private static bool IsHeldElsewhere(CharacterType type) =>
        CharacterMindPlacement.Instance?.CharacterTypesInBuildings.Contains(type) == true
        || NewBuildingCharacterPlacement.Instance?.InBuildingCharacterTypes.Contains(type) == true;

    private static string GoalPicture(int type, QuestType questType, int unitType)
    {
        if (questType == QuestType.ShopItem)
            return PropertiseDatabase.Instance?.GetItemDetails(type).MenuSprite ?? QuestPopUp.NoPicture;
        var part = (ForeGroundLayer.Instance?.GetBuilding(unitType) as Unit)?.UnitItem?.UnitItemProperties
            .FirstOrDefault(candidate => candidate.Type == type);
        return part?.activeUISprite ?? QuestPopUp.NoPicture;
    }

    private bool RemarksAreDue()
    {
        var level = Resolve<PreferencesManager>()?.CoreGameData.CurrentLevel ?? 0;
        return DatabaseTutorial.Instance?.IsDone(TownTutorial.Quest) == true || level > RemarksFromLevel;
    }

    private void ShowBubble()
    {
        if (IsCounted)
            CountedQuestBubble.Appear();
        else
            QuestBubble.Appear();
    }

    private void Tapped()
    {
        QuestManager.Instance?.onHUDClicked = false;
        OnClicked();
    }

    private void RemoveTaps()
    {
        QuestBubble.RemoveListeners();
        CountedQuestBubble.RemoveListeners();
        if (_comment?.QuestCommentBubble is Button remark)
            remark.RemoveListeners();
    }

    private void StopHeld()
    {
        _lastRoutine?.Cancel();
        _lastRoutine = null;
    }

    private void OnBuildingStanded(Building building) => _comment?.Hide();

    private void OpenPopUp(QuestProperties quest, bool closeWithClick)
    {
        if (QuestPopUp.Instance is not { } popUp)
        {
            Log.Error($"Quest {quest.Id} cannot be shown: the town has no quest popup.");
            return;
        }

        var done = QuestDatabase.Instance?.GetCount(quest.Id) ?? 0;
        var picture = BubbleImage.Picture ?? QuestPopUp.NoPicture;
        popUp.Setup(quest.PopUpCharacter, quest.BeforePopUpText, Title(quest), quest.RewardGem, picture, quest.Count, done,
            () =>
            {
                ShowQuest();
                popUp.Close();
            }, null, isFinished: false, closeWithClick);
        popUp.Open();
    }

    /// <summary>The goal's title: the decoration's, or the part's.</summary>
    public static string Title(QuestProperties quest)
    {
        if (quest.QuestType == QuestType.ShopItem)
            return PropertiseDatabase.Instance?.GetItemTitle(quest.ItemType) ?? "";
        var part = (ForeGroundLayer.Instance?.GetBuilding(quest.UnitType) as Unit)?.UnitItem?.UnitItemProperties
            .FirstOrDefault(candidate => candidate.Type == quest.ItemType);
        return part?.Title ?? "";
    }

    // Waits before the first roll; it is not held, so stopping the remarks does not stop it, and it starts nothing once the quest
    // is gone or while a dialog is open.
    private IEnumerator<Wait> StartingRemarks()
    {
        yield return Wait.Seconds(_delayTime);
        if (currentQuest is null || InDialog)
            yield break;
        StopHeld();
        _lastRoutine = StartRoutine(Rolling());
    }

    private IEnumerator<Wait> Rolling()
    {
        while (currentQuest is { } quest)
        {
            if (Dice.Cosmetic.NextSingle() < commentProbability)
            {
                _comment?.Setup(quest.BeforeComment);
                _comment?.ShowQuestComment();
                StartRoutine(HidingRemark());
                yield break;
            }

            yield return Wait.Seconds(_delayTime);
        }
    }

    private IEnumerator<Wait> HidingRemark()
    {
        yield return Wait.Seconds(showCommentTime);
        _comment?.Hide();
        if (currentQuest is not null && !InDialog)
            Show();
    }

    // A decoration put down brings the town's people back onto the walkways in the same frame; the giver steps beside the new
    // building once they are back, so that it stays there.
    private IEnumerator<Wait> Completing(QuestProperties quest)
    {
        yield return Wait.Frame;
        var target = quest.QuestType == QuestType.ShopItem ? _layer?.GetBuilding(quest.ItemType) : _layer?.GetBuilding(quest.UnitType);
        if (Giver is { } giver && !IsHeldElsewhere(giver.characterType) && target is not null)
        {
            var model = giver.Model;
            model?.IsActive = false;
            giver.StopMoving(false);
            giver.SetPosition(NearestWalkway(target.Position));
            giver.LookAt(target.Position, target.Size);
            _comment?.Setup(quest.AfterComment);
            giver.Animation.Stand();
            giver.Animation.Clap(null);
            _comment?.ShowQuestComment();
            model?.IsActive = true;
        }

        yield return Wait.Seconds(showCommentTime);
        _comment?.Hide();
        if (Giver is { } walker && !IsHeldElsewhere(walker.characterType))
            walker.mind.Activate(true);
    }
}
