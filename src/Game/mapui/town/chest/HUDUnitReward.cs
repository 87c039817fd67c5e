using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Rewards;
using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.MapUI.Town.UnitMenu;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.World;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.MapUI.Town.Chest;

/// <summary>The reward chest of the selected large building: a key turns for each part bought, and the fourth opens it and pays the
/// building's reward.</summary>
/// <remarks>
/// <para>The chest hangs from the top edge beside the unit menu while a unit is selected, showing as many keys as parts are bought. The
/// fourth key opens it: the unit's reward items are granted at once, as the chest opens, then a gift box lays them out, and only then
/// does the exit button come, which credits the XP of the part that opened it and puts the chest away. Leaving before the exit loses
/// nothing that the box shows.</para>
/// <para>Its slide follows an anchored y of <see cref="ShownY"/> when shown and <see cref="AwayY"/> when away, each unit of it
/// <see cref="PixelsPerUnit"/> design pixels, so that away the panel lies wholly above the top edge.</para>
/// </remarks>
public sealed class HUDUnitReward : Node, IUnitRewardChest
{
    public const int restaurant = 231;
    public const int resort = 232;
    public const int beach = 233;
    public const int hotel = 234;
    public const int ferris = 235;
    public const int swan = 236;
    public const int rollerCoaster = 237;

    public const float ShownY = 14;
    public const float AwayY = 140;

    /// <summary>How far the map's left side steps off the screen while the panel is shown, in design pixels.</summary>
    public const float MapSideAway = 420;

    /// <summary>Design pixels to a unit of the anchored y.</summary>
    public const float PixelsPerUnit = 4;

    // The rewards are indexed from the restaurant, for the types up to the last of the second zone.
    private const int FirstIndexedType = 232;
    private const int LastIndexedType = 239;
    private const int BadgesEntry = 2;

    // How long the opening key takes to lift the lid, before the gift box comes out of it.
    private const float LidOpensSeconds = 1.3f;

    // The open chest comes over the level-up popup that its unit's XP may bring, which waits behind it until the exit.
    private const int OpenOrder = 20;

    // Where the panel's top stands below the screen's top edge when shown, and where its middle is from the left edge.
    private const float ShownTop = 20;
    private const float PanelX = 250;

    // On the panel, from its middle: the unit's title on the card's top, and the chest standing on the card's band of sea.
    private const float TitleY = 50;
    private const float ChestY = -100;
    private const float ChestScale = 0.72f;

    private readonly MetaRewardsData _rewards;
    private readonly ResourceManager _resources;
    private readonly AnalyticsEventEmitter _analytics;
    private readonly UISFXManager _sfx;
    private readonly UIEventManager _uiEvents;

    // Switched on only while the chest is open: the back key takes the topmost canvas of the popups' layer for a popup.
    private readonly Canvas _open;
    private float _anchoredY = AwayY;
    private Tween? _slide;

    // The map's rope with its treasure hangs where the panel does: it steps off the left edge while the panel is shown.
    private readonly Node? _mapSide;
    private Vector2 _mapSideHome;
    private Routine? _hide;
    private bool _exitHooked;
    private int _lastUnitType = -1;
    private int _lastUnitId = -1;

    public HUDUnitReward(
        MetaRewardsData rewards,
        ResourceManager resources,
        AnalyticsEventEmitter analytics,
        UISFXManager sfx,
        UIEventManager uiEvents,
        RewardItemController.Factory rewardItems,
        MainCanvasController? hud = null)
        : base(nameof(HUDUnitReward))
    {
        (_rewards, _resources, _analytics, _sfx, _uiEvents) = (rewards, resources, analytics, sfx, uiEvents);
        _mapSide = hud?.LeftSide;

        // The panel hangs behind the HUD's bars, whose XP bar covers its ropes; the open chest's rewards come over everything.
        var hanging = Add(new Canvas(SortingLayer.Interface, -1) { Name = "ChestCanvas" });
        rewardTransform = hanging.Add(new Node("ChestPanel") { Anchor = Anchors.TopLeft, Pivot = Anchors.Top, Size = new(360, 470) });
        rewardTransform.Add(new Sprite("town/chest/panel") { Fill = Insets.None });
        unitTitle = rewardTransform.Add(new Label("", TextStyles.Outlined(40, Palette.Lapis))
        {
            Size = new(290, 56),
            Position = new(0, TitleY),
        });
        RewardGraphicObject = rewardTransform.Add(new Node("Chest") { Position = new(0, ChestY), Scale = new(ChestScale) });
        RewardGraphic = RewardGraphicObject.Add(new Rig("town/unit-chest"));

        _open = Add(new Canvas(SortingLayer.Popup, OpenOrder) { Name = "OpenChestCanvas" });
        backgroundImage = _open.Add(new Solid(Palette.Veil.WithAlpha(0.85f))
        {
            Name = "ChestVeil",
            Fill = Insets.None,
            BlocksPointer = true,
        });
        ImageObject = _open.Add(new Node("ChestBackdrop"));
        var ribbon = _open.Add(new Ribbon(Texts.Get("town-chest.opened"), 720) { Position = new(0, 450) });

        // The badges' items come over the box's badge plates, which an opening box draws in front of its canvas.
        var badges = new Node("ChestBadges")
        {
            Fill = Insets.None,
            Sorting = new Sorting(SortingLayer.Popup, OpenOrder + RewardBoxController.OrdersInFront + 1),
        };
        RewardBoxController = _open.Add(new RewardBoxController(rewardItems, "turquoise")
        {
            Name = "ChestRewardBox",
            TargetPoint = new(0, -180),
            ItemsParent = badges,
        });
        _open.Add(badges);
        RewardBoxObject = [ribbon, RewardBoxController, badges];
        exitButton = _open.Add(new TextButton("ChestExit", Texts.Get("town-chest.collect")) { Position = new(0, -465) });
        buttonObject = exitButton;

        foreach (var node in RewardBoxObject)
            node.IsActive = false;
        backgroundImage.IsActive = ImageObject.IsActive = buttonObject.IsActive = false;
        _open.IsActive = false;
        Place();
    }

    /// <summary>The map scene's chest; null in any other scene.</summary>
    public static HUDUnitReward? Instance => Stage.Current.Scenes.Scene.Lookup<HUDUnitReward>();

    /// <summary>The unit menu's drawer: the chest shows and hides only while it is open. Without one (a HUD with no unit menu) the
    /// chest follows the selection alone.</summary>
    public UiDrawer? menuDrawer { get; set; }

    public Label unitTitle { get; }

    public DebugMode dbg { get; set; }

    /// <summary>The chest and its keys.</summary>
    public Rig RewardGraphic { get; }

    public Node RewardGraphicObject { get; }

    /// <summary>The gift box that lays the rewards out.</summary>
    public RewardBoxController RewardBoxController { get; }

    /// <summary>Shown while the chest is open: the title, the gift box, and the badges' parent, which is entry 2.</summary>
    public IReadOnlyList<Node> RewardBoxObject { get; }

    /// <summary>While false, showing and hiding do nothing.</summary>
    public bool _isActive { get; set; } = true;

    public static IReadOnlyList<string> idleStates { get; } = UnitItem.idleStates;

    public static IReadOnlyList<string> keyStates { get; } = UnitItem.keyStates;

    /// <summary>The idle state last shown.</summary>
    public string finalState { get; private set; } = UnitItem.idleStates[0];

    /// <summary>The veil behind the open chest's rewards, which keeps taps off the map.</summary>
    public Solid backgroundImage { get; }

    /// <summary>Shown with the open chest and never drawn: it holds the place of the opened chest's backdrop.</summary>
    public Node ImageObject { get; }

    public Button exitButton { get; }

    public Node buttonObject { get; }

    public bool isLastUnitItem { get; private set; }

    /// <summary>A part was bought while the chest was shown.</summary>
    public bool isUnitItemBought { get; private set; }

    /// <summary>The panel that slides.</summary>
    public Node rewardTransform { get; }

    /// <summary>The panel's anchored y: <see cref="ShownY"/> when shown, <see cref="AwayY"/> when away.</summary>
    public float AnchoredY
    {
        get => _anchoredY;
        private set
        {
            _anchoredY = value;
            Place();
        }
    }

    public int lastUnitItemXP { get; set; }

    public int UnitType { get; set; }

    public int UnitItemCount { get; set; }

    /// <summary>The unit's reward by its position in the list: the type less 231 for the types 232 to 239, else the first.</summary>
    public static int RewardIndex(int unitType) => unitType is >= FirstIndexedType and <= LastIndexedType ? unitType - restaurant : 0;

    public IEnumerator<Wait> RewardMunuOpen(int unitType, int unitId, UnitItem parts)
    {
        isLastUnitItem = isUnitItemBought = false;
        RewardGraphicObject.IsActive = true;
        yield return Wait.Seconds(0.2f);
        if (UnitItemCount != 4)
            OpenRewardPopUp(unitType, unitId, 1);
    }

    public IEnumerator<Wait> RewardMunuClose()
    {
        Close(null);
        yield return Wait.Frame;
    }

    /// <summary>Shows the idle state of the parts bought and slides the chest in, while the unit menu is open.</summary>
    public void OpenRewardPopUp(int unit_type, int unit_id, int unitLevel)
    {
        if (!_isActive)
            return;
        (_lastUnitType, _lastUnitId) = (unit_type, unit_id);
        if (dbg > DebugMode.Off)
            Log.Info($"Open unit menu for unit type {unit_type}, while drawer is open = {MenuIsOpen}");
        if (!MenuIsOpen)
            return;

        _hide?.Cancel();
        unitTitle.Text = PropertiseDatabase.Instance?.GetUnitTitle(unit_type) ?? "";
        finalState = UnitItemCount is >= 1 and <= 3 ? idleStates[UnitItemCount] : idleStates[0];
        RewardGraphic.Play(finalState);
        Slide(ShownY, 0.1f);
    }

    /// <summary>Puts the chest away once the unit is let go; an open chest waits for its exit button. The callback is not called.
    /// </summary>
    public void Close(Action? callback)
    {
        if (!_isActive || !MenuIsOpen)
            return;
        if (dbg > DebugMode.Off)
            Log.Info($"Close unit menu, callback is {callback}");
        _hide?.Cancel();
        _hide = StartRoutine(Hiding());
    }

    public void IdleRewardBoxAnimation() => RewardBoxController.IdleRewardBoxAnimation();

    public IEnumerator<Wait> KeyCR(string finalState)
    {
        isUnitItemBought = true;
        isLastUnitItem = false;
        RewardGraphic.Play(finalState);
        if (finalState != keyStates[^1])
            yield break;

        _open.IsActive = true;
        var items = _rewards.UnitRewards.Count > RewardIndex(UnitType) ? _rewards.UnitRewards[RewardIndex(UnitType)].RewardItems : [];
        foreach (var node in RewardBoxObject)
            node.IsActive = true;
        backgroundImage.IsActive = ImageObject.IsActive = true;
        isLastUnitItem = true;
        var shows = items.Count is > 0 and <= RewardBadges.Most;

        // Granted as the chest opens, not when the box has laid them out: the player may leave the map before then.
        if (shows)
        {
            _resources.GrantItems(items);
            _analytics.Resource.SourceResourcesFromCompleteUnitReward(UnitType, 4, items);
        }
        else
        {
            Log.Warning($"Unit {UnitType} has {items.Count} reward items to show, and the chest shows 1 to {RewardBadges.Most}.");
        }

        RewardBoxObject[1].IsActive = false;
        yield return Wait.Seconds(LidOpensSeconds);
        RewardBoxObject[1].IsActive = true;
        RewardBoxObject[1].Position = RewardGraphicObject.ScreenPosition;
        var laidOut = !shows;
        if (shows)
            RewardBoxController.OpenBoxWithBadge(items, () => laidOut = true, isLargeBox: false);
        yield return Wait.Until(() => laidOut);
        ShowExit();
    }

    /// <remarks>The unit menu is bound beside the chest, so its drawer is known once both are made.</remarks>
    protected override void Start()
    {
        menuDrawer ??= Stage.Current.Scenes.Scene.Lookup<HUDUnitMenu>()?.menuDrawer;
        _mapSideHome = _mapSide?.Position ?? Vector2.Zero;
    }

    protected override void OnDestroy() => exitButton.RemoveListeners();

    private bool MenuIsOpen => menuDrawer?.IsOpen ?? true;

    private void ShowExit()
    {
        buttonObject.IsActive = true;
        if (_exitHooked)
            return;
        _exitHooked = true;
        _uiEvents.SetButtonListener(exitButton, Exit);
    }

    private void Exit()
    {
        isLastUnitItem = false;
        _sfx.PlayOpenShop();
        if (StateManager.Instance is { } flow)
            flow.RegisterAddXp(lastUnitItemXP);
        else
            Log.Error($"The {lastUnitItemXP} XP of the part that opened the chest are lost: the town has no flow state.");
        lastUnitItemXP = 0;
        Slide(AwayY, 0.5f);
        foreach (var badge in RewardBoxObject[BadgesEntry].Children.ToArray())
            badge.Destroy();
        foreach (var node in RewardBoxObject)
            node.IsActive = false;
        backgroundImage.IsActive = buttonObject.IsActive = false;
        _open.IsActive = false;
        Log.Info($"The chest of unit {_lastUnitType} {_lastUnitId} is closed.");
    }

    private IEnumerator<Wait> Hiding()
    {
        if (isLastUnitItem)
            yield break;
        if (isUnitItemBought)
            yield return Wait.Seconds(1);
        else
            yield return Wait.Frame;
        if (!isLastUnitItem)
            Slide(AwayY, 0.5f);
    }

    private void Slide(float anchoredY, float seconds)
    {
        _slide?.Kill();
        _slide = this.TweenValue(AnchoredY, anchoredY, seconds, value => AnchoredY = value);
        if (_mapSide is not null)
        {
            var side = anchoredY == ShownY ? _mapSideHome - new Vector2(MapSideAway, 0) : _mapSideHome;
            TweenEffects.Instance.AnchoredPosition(_mapSide, seconds, side, Ease.OutQuad);
        }
    }

    private void Place() => rewardTransform.Position = new(PanelX, -ShownTop + ((_anchoredY - ShownY) * PixelsPerUnit));
}
