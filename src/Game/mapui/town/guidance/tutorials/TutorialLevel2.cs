using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.MapUI.Town.Placement;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The first quest: a character offers it, the quest popup leads to the shop, the bought item is turned and put down, and
/// the reward is collected.</summary>
/// <remarks>
/// <para>It starts only while the giver's quest stands in one of the quest slots, as nothing else leads to its item. Putting the item
/// down ends it: the play, build, settings, gems and quest buttons work again. The quest's closing conversation then offers its reward
/// in the popup's collect form, where a pointer shows the way; collecting it is the last step that the tutorial reports.</para>
/// <para>While it runs, map taps are ignored, the held building cannot be swapped for another, the placement panel has no cross, the
/// XP dialog and the reach-level popup stay shut and the shop leaves out its first item (the world and the HUD ask the guidance).
/// </para>
/// </remarks>
public sealed class TutorialLevel2(
    AnalyticsEventEmitter analytics,
    HUDManager? hud = null,
    MainCanvasController? mapHud = null,
    PlacementPanel? placement = null) : LevelTutorial
{
    /// <summary>The giver's quest that it leads through.</summary>
    public const int QuestId = 1;

    /// <summary>World units a second of the camera's way to the giver.</summary>
    public const float Speed = 50;

    public static readonly Vector2 vadudPos = new(-10.82f, 52.44f);

    private const float BubbleAppears = 0.6f;
    private static readonly Vector2 BubbleOffset = new(0, -80);
    private static readonly Vector2 CameraAboveGiver = new(1, 1);

    private readonly List<ScrollView> _scrollRects = [];
    private readonly List<Button> _questOpeners = [];
    private LiftedControl? _liftedPrice;
    private Button? _buy;
    private bool _bought;
    private Character? _giver;

    /// <summary>The decoration that the tutorial's quest asks for.</summary>
    public int itemType { get; set; } = 104;

    /// <summary>The line of the giver's bubble.</summary>
    public int firstdialogId { get; set; } = 120;

    public CharacterType character { get; set; } = CharacterType.Vadud;

    public TutorialOverlay overlayPanel { get; private set; } = null!;

    public TutorialOverlay shopOverlay { get; private set; } = null!;

    public TutorialPointer tickButtonPointer { get; private set; } = null!;

    public TutorialPointer rotateButtonPointer { get; private set; } = null!;

    public TutorialPointer questPopUpPointer { get; private set; } = null!;

    /// <summary>At the giver's quest bubble, when its client has no pointers of its own.</summary>
    public TutorialPointer questBubblePointer { get; private set; } = null!;

    /// <summary>The item is down and the quest's reward not yet collected, in this visit.</summary>
    public bool AwaitsCollect { get; private set; }

    /// <summary>The price of the quest item's card, once the shop has shown it.</summary>
    public Node? priceObject { get; private set; }

    private Button? playButton => mapHud?.PlayButton;

    private Button? buildButton => hud?.buildButton;

    private Button? settingButton => mapHud?.SettingsButton;

    private Button? gemsButton => mapHud?.GemBar;

    private Button? tickButton => placement?.TickButton;

    private Button? rotateButton => placement?.RotateButton;

    private static Button? questPopupButton => QuestPopUp.Instance?.showButton;

    /// <summary>The HUD's button of the tutorial's quest; none while it stands in no slot.</summary>
    private static Button? uiQuestButton =>
        QuestManager.Instance is { } quests && quests.showingQuests.ToList().IndexOf(QuestId) is >= 0 and var slot
            && slot < quests.uiQuestButtons.Count
            ? quests.uiQuestButtons[slot]
            : null;

    /// <summary>Starts it from its first step, when the quest waits in a slot and its giver is in the town.</summary>
    public void StartLevel()
    {
        if (uiQuestButton is null)
        {
            Log.Info($"The quest tutorial waits for quest {QuestId} to stand in a slot.");
            return;
        }

        if (Spawned(character) is not { } giver)
            return;

        TutorialStarted = true;
        (_giver, _bought) = (giver, false);
        overlayPanel.Show();
        giver.StopMoving(true);
        giver.SetPosition(vadudPos);
        giver.IsoSorting = true;
        giver.LookAt(vadudPos - new Vector2(0, 10));
        var camera = Stage.Camera.Position;
        var distance = Vector2.Distance(giver.Node.WorldPosition, camera);
        var target = vadudPos + CameraAboveGiver;
        CameraMotion?.Move(target.X, target.Y, distance / Speed, Offer);
        uiQuestButton?.IsActive = false;
    }

    /// <summary>The build shop shows the quest's item, with its price object.</summary>
    /// <remarks>A shop opened again, as after the back key, shows the item on another card of its pool: the tutorial follows it.
    /// </remarks>
    public void SetupSecondStep(Node price)
    {
        if (!TutorialStarted || _bought)
            return;

        LowerPrice();
        priceObject = price;
        overlayPanel.Hide();
        ShowOverShop(shopOverlay);

        // The card joins its strip only after it is filled, and the strip scrolls to it.
        WhenStill(price, () =>
        {
            if (priceObject != price || _bought)
                return;
            _liftedPrice = LiftedControl.Lift(price, shopOverlay);
            _buy = price as Button ?? price.Find<Button>();
            _buy?.Clicked += BuyPressed;
        });
    }

    /// <summary>The build shop's scroll views, which stay still while the tutorial runs.</summary>
    public void ScrollManager(IReadOnlyList<ScrollView> scrollRects)
    {
        _scrollRects.Clear();
        _scrollRects.AddRange(scrollRects);
        if (TutorialStarted)
            _scrollRects.ForEach(static view => view.IsScrollable = false);
    }

    protected override void Awake()
    {
        overlayPanel = AddOverlay("QuestTutorialOverlay");
        shopOverlay = AddShopOverlay("QuestTutorialShopOverlay");
        tickButtonPointer = AddPointer("TickButtonPointer");
        rotateButtonPointer = AddPointer("RotateButtonPointer");
        questPopUpPointer = AddPointer("QuestPopUpPointer");
        questBubblePointer = AddPointer("QuestBubblePointer");
    }

    protected override void OnDestroy()
    {
        if (ForeGroundLayer.Instance is { } layer)
            layer.OnBuildingSitted -= Placed;
    }

    // Step 2: the giver holds out the quest, and only its bubble and the HUD's quest button lead on.
    private void Offer()
    {
        if (_giver is not { } giver)
            return;

        giver.Animation.HandShake(null);
        var client = giver.Node.Find<QuestClient>();
        foreach (var pointer in client?.bubblePointers ?? [])
            pointer.IsActive = true;

        // A client that brings no pointer of its own is pointed at with the tutorial's: the bubble is the one way on.
        if (client is { bubblePointers.Count: 0 })
        {
            PointAt(questBubblePointer, client.QuestBubble);

            // Once the bubble has popped up to its full size over the giver's head.
            After(BubbleAppears, () =>
            {
                if (questBubblePointer.IsActive)
                    PointAt(questBubblePointer, client.QuestBubble);
            });
        }
        client?.overlayPanel?.IsActive = true;
        overlayPanel.Hide();
        buildButton?.IsActive = false;
        playButton?.IsActive = false;
        settingButton?.IsInteractable = false;
        gemsButton?.IsInteractable = false;
        _questOpeners.Clear();
        if (client is not null)
            _questOpeners.Add(client.QuestBubble);
        if (giver.Node.Get<CommentClient>()?.QuestCommentBubble?.Find<Button>() is { } comment)
            _questOpeners.Add(comment);
        if (uiQuestButton is { } hudButton)
            _questOpeners.Add(hudButton);
        _questOpeners.ForEach(button => button.Clicked += QuestOpened);
        ShowBubble(Line(firstdialogId), BubbleOffset, TutorialPopUp.Side.Right);
    }

    private void QuestOpened()
    {
        var client = _giver?.Node.Find<QuestClient>();
        foreach (var pointer in client?.bubblePointers ?? [])
            pointer.IsActive = false;
        questBubblePointer.Hide();
        client?.overlayPanel?.IsActive = false;
        CloseBubble();
        analytics.Tutorial.T08_ItemShop_002Alachiq_Quest_open();
    }

    // Step 4: bought and held; the player turns it before the tick takes it.
    private void BuyPressed()
    {
        _bought = true;
        LowerPrice();
        shopOverlay.Hide();
        tickButtonPointer.Hide();
        if (rotateButton is { } rotate)
        {
            PointOn(rotateButtonPointer, rotate);
            rotate.Clicked += RotatePressed;
        }

        if (ForeGroundLayer.Instance is { } layer)
        {
            layer.standedBuilding?.Rotate(layer.unitBorderSprite);
            layer.OnBuildingSitted += Placed;
        }

        tickButton?.IsInteractable = false;
        analytics.Tutorial.T08_ItemShop_Alachiq_buy();
        overlayPanel.Hide();
    }

    private void LowerPrice()
    {
        if (_buy is null)
            return;
        _buy.Clicked -= BuyPressed;
        _buy = null;
        _liftedPrice?.Restore();
        _liftedPrice = null;
    }

    // Step 5.
    private void RotatePressed()
    {
        rotateButton?.Clicked -= RotatePressed;
        analytics.Tutorial.T08_Palcement_002Alachiq_RotationButton();
        tickButton?.IsInteractable = true;
        rotateButtonPointer.Hide();
        if (tickButton is { } tick)
            PointOn(tickButtonPointer, tick);
    }

    // Step 6: put down, the lesson is over and every button it held works again; a pointer shows where the reward waits.
    private void Placed(Building building)
    {
        _scrollRects.ForEach(static view => view.IsScrollable = true);
        tickButtonPointer.Hide();
        rotateButtonPointer.Hide();
        rotateButton?.Clicked -= RotatePressed;
        tickButton?.IsInteractable = true;
        overlayPanel.Hide();
        buildButton?.IsActive = true;
        playButton?.IsActive = true;
        settingButton?.IsInteractable = true;
        gemsButton?.IsInteractable = true;
        analytics.Tutorial.T08_Placement_002Alachiq_ConfirmButton();
        if (ForeGroundLayer.Instance is { } layer)
            layer.OnBuildingSitted -= Placed;
        _questOpeners.ForEach(button => button.Clicked -= QuestOpened);
        _questOpeners.Clear();
        uiQuestButton?.IsActive = true;

        // The popup's own action is wired, and outlives this.
        if (questPopupButton is { } collect)
        {
            collect.RemoveListeners();
            collect.Clicked += Collected;
            AwaitsCollect = true;
        }

        RecordDone(TownTutorial.Quest);
        Conductor?.Level4.WAIT_TIME = 4;
        TutorialStarted = false;
        HandBack();
    }

    /// <summary>The quest's reward waits in the popup's collect form: the pointer rides its button.</summary>
    public void OfferCollect()
    {
        if (AwaitsCollect && questPopupButton is { } collect)
            PointOn(questPopUpPointer, collect);
    }

    // Step 7: the collect form's button, not the show button of another quest opened before it.
    private void Collected()
    {
        if (QuestPopUp.Instance is not { IsFinished: true })
            return;
        questPopupButton?.Clicked -= Collected;
        AwaitsCollect = false;
        questPopUpPointer.Hide();
        analytics.Tutorial.T08_ItemShop_002Alachiq_CollectButton();
    }
}
