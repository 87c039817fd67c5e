using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.MapUI.Town.Kit;
using Pebblemoor.MapUI.Town.Tabs;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Pooling;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Saves;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.MapUI.Town.BuildShop;

/// <summary>The build shop: the town's catalogue of decorations and road pieces, a tab for each zone with a strip of cards, one card
/// per item type of the zone.</summary>
/// <remarks>
/// <para>A card whose level the player has won buys: the shop closes and the building layer lifts a new building to be placed, which
/// is paid for, and earns its XP, only once it is put down. A card not yet sold opens the reach-level popup, and a purchase that the
/// coins do not cover the low-coins popup.</para>
/// <para>The tab of a zone not yet open is dimmed, and a tap on it shows the XP level that opens the zone for a few seconds. The shop
/// opens on the tab of the band of levels that the player is in (zone 4 never of itself), and on a quest's item when a quest asks.</para>
/// <para>The cards come from the pool and are filled again at every opening; nothing of the shop is saved. The flow state is
/// <see cref="FlowState.Shop"/> from the opening until the shop closes.</para>
/// </remarks>
public sealed class HUDBuildManager : Node, IBuildShop
{
    public const int CARD_SIZE = 185;
    public const float CARD_OFFSET = 33.0f;
    public const int TabCount = 4;
    public const string unitCardTemplateTag = "ShopCard";

    /// <summary>Seconds that the hint over a locked tab stays.</summary>
    public const float HintSeconds = 4;

    /// <summary>The pages are drawn larger than the units that the cards are laid out in, so that a card reads at any window size.
    /// </summary>
    public const float PageScale = 1.35f;

    /// <summary>The hint stands under the tab strip, its tail pointing up at the tab.</summary>
    private const float HintBelowTabs = 160;
    private const float TabsY = 190;
    /// <summary>How far under the window's top edge the pages hang, below the tabs.</summary>
    private const float PagesTop = 230;

    // The strip leaves room over its cards for their quest marks, and under them as much as before for the tutorials' pointer.
    private static readonly Vector2 PageSize = new(1440 / PageScale, (390 / PageScale) + ItemUI.QuestMarkOverhang.Y);

    private readonly PropertiseDatabase _buildings;
    private readonly ForeGroundLayer? _foreground;
    private readonly PreferencesManager _preferences;
    private readonly UISFXManager _sfx;
    private readonly AnalyticsEventEmitter _analytics;
    private readonly Dictionary<ZoneType, UiContentHandler> _zoneContainers = [];
    private Routine? _hideHint;
    private int _lastActivedTabIndex = -1;

    public HUDBuildManager(
        PropertiseDatabase buildings,
        PreferencesManager preferences,
        UISFXManager sfx,
        AnalyticsEventEmitter analytics,
        UIEventManager uiEventManager,
        ForeGroundLayer? foreground = null)
        : base(nameof(HUDBuildManager))
    {
        (_buildings, _foreground, _preferences, _sfx, _analytics) = (buildings, foreground, preferences, sfx, analytics);
        var veil = new Solid(Palette.Veil.WithAlpha(0.55f)) { Name = "Veil", Fill = Insets.None, BlocksPointer = true };
        var window = new Panel(Texts.Get("buildshop.title"), new(1600, 680));
        popup = Add(new BasicPopUp("BuildShop") { ContentArea = window, OverlayPanel = veil, Children = { veil, window } });

        var headers = new UiContentHandler(new(230, 120), new(16, 0)) { ModifyContinerSize = false, Size = new(4 * 246, 120) };
        shopTabs = window.Add(new Node("ShopTabs") { Size = headers.Size, Position = new(0, TabsY) });
        shopTabs.Add(headers);
        var pages = window.Add(new Node("Pages")
        {
            Size = PageSize,
            Scale = new(PageScale),
            Dock = Anchors.Top,
            Position = new(0, -PagesTop),
        });
        tabs = window.Add(new TabView(TabHeader, ShopPage)
        {
            TabsHeaderContent = headers,
            TabsContentParent = pages,
            AlsoChangeTitle = false,
            ActiveSprite = "town/hud/tab-selected",
            DeactiveSprite = "town/hud/tab",
        });

        RequiredXpLevelPopUp = window.Add(new Node("RequiredXpLevel") { Size = new(440, 170), Anchor = Anchors.Center });
        RequiredXpLevelPopUp.Add(new Sprite("kit/bubble-tail")
        {
            Size = new(60, 46),
            Anchor = Anchors.Top,
            Position = new(0, 14),
            Rotation = 180,
        });
        RequiredXpLevelPopUp.Add(new Sprite("kit/bubble") { Fill = Insets.None });
        RequiredXpLevelPopUp.Add(new Label(Texts.Get("buildshop.zone-opens-at"), TextStyles.Body(36))
        {
            Size = new(270, 120),
            Anchor = Anchors.Right,
            Position = new(-165, 0),
        });
        var star = RequiredXpLevelPopUp.Add(new Sprite("town/hud/xp-star")
        {
            Size = new(124),
            Anchor = Anchors.Left,
            Position = new(82, 4),
        });
        requiredXpLevel = star.Add(new Label("", TextStyles.OnArt(40)) { Size = new(64, 48), Position = new(0, -2) });
        RequiredXpLevelPopUp.IsActive = false;

        var pool = Add(new Node("CardPool") { IsActive = false });
        collector = pool.Attach(new RecycleCollector([new(unitCardTemplateTag, () => new ItemUI(_preferences))]));
        uiEventManager.SetButtonListener(window.CloseButton, () => Close(play_sound: true));
    }

    /// <summary>The map scene's build shop; null in any other scene.</summary>
    public static HUDBuildManager? Instance => Stage.Current.Scenes.Scene.Lookup<HUDBuildManager>();

    /// <summary>The shop's window.</summary>
    public BasicPopUp popup { get; }

    /// <summary>The strip of tab headers, above which the hint of a locked tab shows.</summary>
    public Node shopTabs { get; }

    /// <summary>The hint bubble over a locked tab.</summary>
    public Node RequiredXpLevelPopUp { get; }

    /// <summary>Four tabs, for zones 1 to 4.</summary>
    public TabView tabs { get; }

    public RecycleCollector collector { get; }

    /// <summary>The hint's XP level.</summary>
    public Label requiredXpLevel { get; }

    /// <summary>The picture on each tab, the first rightmost.</summary>
    public IReadOnlyList<string> tabsSprites { get; init; } =
        [.. Enumerable.Range(1, TabCount).Select(static zone => $"town/build-shop/tab-zone-{zone}")];

    /// <summary>The card strip of each zone, filled at the last opening.</summary>
    public IReadOnlyDictionary<ZoneType, UiContentHandler> ZoneContainers => _zoneContainers;

    /// <summary>The tab that was shown when the shop last began to close; -1 before.</summary>
    public int LastActivedTabIndex => _lastActivedTabIndex;

    /// <summary>The zones' tabs: the zone number of a tab is its index and one.</summary>
    public enum ZoneType
    {
        Savana = 1,
        zone2 = 2,
        zone3 = 3,
        zone4 = 4,
    }

    /// <summary>The tab that the shop opens on for the saved current level.</summary>
    public static int TabOfLevel(int currentLevel) => currentLevel switch
    {
        <= 105 => 0,
        <= 304 => 1,
        _ => 2,
    };

    /// <summary>The tab of a shop-item quest that belongs to the match-3 level.</summary>
    public static int TabOfQuestLevel(int coreLevel) => coreLevel switch
    {
        <= 101 => 0,
        < 304 => 1,
        _ => 2,
    };

    /// <summary>Where along its strip the item at <paramref name="index"/> of <paramref name="count"/> lies, 0 the start and 1 the
    /// end, for a strip <paramref name="contentWidth"/> wide.</summary>
    public static float ScrollValue(int index, int count, float contentWidth)
    {
        if (index < 3)
            return 0;
        if (index >= count - 3)
            return 1;
        return ((CARD_SIZE * index) - 370 + (CARD_OFFSET * (index - 3))) / contentWidth;
    }

    public void Open(int questId, int tabIndex)
    {
        _sfx.PlayOpenShop();
        StateManager.Instance?.ChangeState(FlowState.Shop);
        SetupTabs();
        tabs.ActiveTab(tabIndex == -1 ? _lastActivedTabIndex : tabIndex);
        tabs.ActiveTab(TabOfLevel(_preferences.CoreGameData.CurrentLevel));
        popup.Open();
        if (questId == -1 || IShopGuidance.Current.ShopItemQuest(questId) is not { } quest)
            return;

        var tab = TabOfQuestLevel(quest.CoreLevel);
        tabs.ActiveTab(tab);
        After(0.6f, () => ScrollTo(tab, ScrollValueOf(tab, quest.ItemType), wait: 0.26f, seconds: 0.5f));
    }

    public void Close(bool play_sound)
    {
        HideHint();
        if (StateManager.Instance is { CurrentState: FlowState.Shop } flow)
            flow.ChangeState(FlowState.Map);
        popup.Close(play_sound);
    }

    /// <summary>A card that is sold: it buys, when the coins or the inventory cover it, and otherwise shows what the coins lack.
    /// </summary>
    public void OnBuildItemClick(int type)
    {
        if (_foreground?.IsUnitStanded == true)
            return;

        var item = _buildings.GetItemDetails(type);
        var coins = _preferences.ResourcesData.Coins;
        if (coins >= item.Price || StoredCount(type) > 0 || GameController.IsEditMode)
        {
            _sfx.PlayBuyItem();
            if (_foreground is null)
                Log.Error($"Item {type} was bought, and the town has no building layer to place it on.");
            _foreground?.CreateBuilding(type);
            Close(play_sound: false);
            return;
        }

        _analytics.Resource.InventoryFailed(InventoryFailedOrigin.Item, item.Price - coins, 0);
        if (LowGoldPopUp.Instance is not { } lowGold)
            return;
        lowGold.Setup(item.Price, null);
        lowGold.Open();
    }

    /// <summary>A card not sold when the shop opened: it asks for the levels still to win, or, when they are won since or the item
    /// waits in the inventory, buys as a sold card does.</summary>
    public void OnLockedShopItemClick(int type)
    {
        if (_foreground?.IsUnitStanded == true)
            return;

        var required = _buildings.GetItemDetails(type).MinCoreLevel;
        var level = _preferences.CoreGameData.CurrentLevel;
        if (level >= required + 1 || StoredCount(type) > 0 || GameController.IsEditMode)
        {
            OnBuildItemClick(type);
            return;
        }

        if (ReachLevelPopUp.Instance is not { } reachLevel)
            return;
        reachLevel.Setup(required + 1 - level);
        reachLevel.Open();
    }

    /// <summary>Shows over the locked tab the XP level that opens its zone, for a few seconds.</summary>
    public void ShowRequiredHint(int tabIndex)
    {
        HideHint();
        var (level, x) = tabIndex is >= 1 and <= 3
            ? (RegionManager.LockedZoneLevels[tabIndex - 1], HeaderX(tabIndex))
            : (0, 0f);
        requiredXpLevel.Text = Texts.Number(level);
        RequiredXpLevelPopUp.Position = new(shopTabs.Position.X + x, TabsY - HintBelowTabs);
        RequiredXpLevelPopUp.IsActive = true;
        _hideHint = After(HintSeconds, HideHint);
    }

    /// <summary>Where the strip of the tab stands, 0 its start and 1 its end.</summary>
    public float ScrollPosition(int tabIndex) => PageScroll(tabIndex) is { MaxOffset: > 0 } view ? view.Offset / view.MaxOffset : 0;

    protected override void Start() => popup.OnCloseStart += RememberTab;

    protected override void OnDestroy()
    {
        if (!popup.IsDestroyed)
            popup.OnCloseStart -= RememberTab;
    }

    private void RememberTab() => _lastActivedTabIndex = tabs.ActiveTabIndex;

    private int StoredCount(int type) => ForegroundDatabase.Instance?.InventoryCount(type) ?? 0;

    private bool IsSold(ItemProperties item) => _preferences.CoreGameData.CurrentLevel - 1 >= item.MinCoreLevel;

    private void HideHint()
    {
        _hideHint?.Cancel();
        RequiredXpLevelPopUp.IsActive = false;
    }

    private float HeaderX(int tabIndex) => tabs.GetTabTitle(tabIndex)?.Position.X ?? 0;

    private void SetupTabs()
    {
        foreach (var container in _zoneContainers.Values)
        {
            collector.RecycleObjects(unitCardTemplateTag, [.. container.Children]);
            container.ResetSize();
        }

        _zoneContainers.Clear();
        tabs.Setup(TabCount);
        var guidance = IShopGuidance.Current;
        guidance.HoldShopScrolls(tabs.ScrollViews);
        var lastOpened = RegionManager.Instance?.LastOpenedZoneNumber ?? 1;
        for (var i = 0; i < TabCount; i++)
        {
            var zone = i + 1;
            var items = _buildings.GetZoneItems(zone);
            var isLocked = items.Count == 0 || (i >= lastOpened && !GameController.IsEditMode);
            FillHeader(i, isLocked);

            var container = (UiContentHandler)PageScroll(i)!.Content;
            var target = TutorialItem(guidance) ?? (guidance.WaitingShopQuestItems is [var quested, ..] ? quested : (int?)null)
                ?? items.LastOrDefault(IsSold)?.Type ?? -1;
            var tab = i;
            After(0.1f, () => ScrollTo(tab, target == -1 ? 0 : ScrollValueOf(tab, target), wait: 0, seconds: 0));

            foreach (var (item, index) in items.Select(static (item, index) => (item, index)))
            {
                if ((index == 0 && guidance.QuestTutorialStarted) || item.isStatic)
                    continue;
                var card = (ItemUI)collector.GetObject(unitCardTemplateTag)!;
                card.Set(item.Type, IsSold(item) || GameController.IsEditMode ? OnBuildItemClick : OnLockedShopItemClick);
                container.AddItem(card);
            }

            // As wide as the cards that it holds: an item that has no card leaves no gap at the end of the strip.
            container.Size = container.Size with { X = (container.ItemNum * CARD_SIZE) + container.Padding.Right };

            _zoneContainers[(ZoneType)zone] = container;
        }
    }

    // A tutorial's item must be in view, since the tutorial lets nothing else be pressed, the strip's scrolling included.
    private static int? TutorialItem(IShopGuidance guidance) =>
        guidance.ShopTutorialStarted ? guidance.ShopTutorialItem : guidance.QuestTutorialStarted ? guidance.QuestTutorialItem : null;

    private void FillHeader(int index, bool isLocked)
    {
        var header = tabs.GetTabTitle(index)!;
        var details = new BasicViewItemDetails(index) { Title = "Basis UI SHOP", MainImage = header.MainImage?.Picture };
        details.MoreImages.Add(tabsSprites[index]);
        details.MoreImages.Add(isLocked ? "icons/lock" : null);
        details.ClickCallback = isLocked ? () => ShowRequiredHint(index) : () => tabs.ActiveTab(index);
        header.MainButton?.RemoveListeners();
        header.Set(details);
        header.MainButton?.IsInteractable = true;
        header.MoreImages[0].Tint = Color.White.WithAlpha(isLocked ? 0.35f : 1);
    }

    private float ScrollValueOf(int tabIndex, int itemType)
    {
        var items = _buildings.GetZoneItems(tabIndex + 1);
        var index = items.FindIndex(item => item.Type == itemType);
        var width = PageScroll(tabIndex)?.Content.Size.X ?? 0;
        return index < 0 || width <= 0 ? 0 : ScrollValue(index, items.Count, width);
    }

    private void ScrollTo(int tabIndex, float value, float wait, float seconds)
    {
        if (wait > 0)
        {
            After(wait, () => ScrollTo(tabIndex, value, 0, seconds));
            return;
        }

        if (PageScroll(tabIndex) is not { } view)
            return;
        var target = Math.Clamp(value, 0, 1) * view.MaxOffset;
        if (seconds <= 0)
            view.Offset = target;
        else
            TweenEffects.Instance.AddTweener(view.TweenValue(view.Offset, target, seconds, offset => view.Offset = offset));
    }

    private ScrollView? PageScroll(int tabIndex) => tabs.GetTabContent(tabIndex)?.Find<ScrollView>();

    private static BasicUiItem TabHeader()
    {
        var face = new Sprite("town/hud/tab") { Name = "TabFace", Fill = Insets.None };
        var emblem = face.Add(new Sprite((string?)null) { Name = "Emblem", Size = new(96), Position = new(0, 4) });
        var padlock = face.Add(new Sprite((string?)null) { Name = "Lock", Size = new(56), Position = new(46, -26) });
        return new BasicUiItem("TabHeader") { Size = new(230, 120), MainImage = face, MoreImages = [emblem, padlock], Children = { face } };
    }

    private static Node ShopPage()
    {
        var room = ItemUI.QuestMarkOverhang;
        var strip = new UiContentHandler(new(ItemUI.Width, ItemUI.Height), new(CARD_SIZE - ItemUI.Width, 0), new(0, room.Y, room.X, 0))
        {
            ModifyContinerSize = false,
            Size = new(0, PageSize.Y),
        };
        var page = new Node("ShopPage") { Fill = Insets.None };
        page.Add(new ScrollView(strip) { Name = "Strip", Fill = Insets.None });
        return page;
    }
}
