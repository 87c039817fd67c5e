using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.MapUI.Town.Kit;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Saves;

namespace Pebblemoor.MapUI.Town.BuildShop;

/// <summary>A card of the build shop: the item's picture and title, and under them its price with the XP that it earns, the levels
/// still to win before it is sold, or how many of it wait in the inventory.</summary>
/// <remarks>
/// <para>The cards are pooled and filled anew at every opening of the shop by <see cref="Set"/>. A tap anywhere on the card is a tap on
/// its price, which hands the item type to the shop's callback.</para>
/// <para>A card whose item the player has not yet won enough levels for shows the count of levels still to win, its picture dimmed;
/// one with the item in the inventory shows the count there instead of any price.</para>
/// </remarks>
public sealed class ItemUI : Node
{
    public const float Width = 175;
    public const float Height = 250;

    private const float QuestPulseScale = 1.05f;
    private const float QuestPulseDelay = 1.2f;
    private const float QuestPulseSeconds = 0.5f;
    private const int QuestPulseLoops = 4;
    private const float QuestMarkSize = 60;

    /// <summary>How far the quest mark's centre stands in from the card's top right corner.</summary>
    private const float QuestMarkInset = 6;

    private readonly PreferencesManager _preferences;
    private PropertiseDatabase? _prop;
    private ForegroundDatabase? _db;
    private ItemProperties? _lastItemProperties;
    private Action<int>? _lastClickCallback;

    public ItemUI(PreferencesManager preferences)
        : base(nameof(ItemUI))
    {
        _preferences = preferences;
        Size = new(Width, Height);
        itemCardUi = Add(new Sprite("town/build-shop/card") { Name = "Card", Fill = Insets.None });
        CardButton = Add(new Button("CardButton") { Fill = Insets.None, ShowsFeedback = false });
        MainImage = Add(new Sprite((string?)null) { Name = "Picture", Size = new(140), Position = new(0, 18) });
        itemTitle = Add(new Label("", TextStyles.Line(27)) { Size = new(156, 40), Anchor = Anchors.Top, Position = new(0, -28) });
        price = Add(PriceTag());
        requiredLevelPanel = Add(Plate("RequiredLevel", "town/build-shop/level-plate", "icons/lock"));
        inventoryPanel = Add(Plate("Inventory", "town/build-shop/inventory-plate", "town/build-shop/crate"));
        questIcon = Add(new Sprite("town/build-shop/quest-mark")
        {
            Size = new(QuestMarkSize),
            Anchor = Anchors.TopRight,
            Position = new(-QuestMarkInset),
        });
        // The hand hangs on the price, so that it rises with the price over the tutorials' blocker and is never cut by the strip.
        BuyPointer = price.Add(new Sprite("icons/pointer-hand") { Name = "BuyPointer", Size = new(90), Position = new(40, -40) });
        CardButton.Clicked += () => price.Details?.OnClick();
        questIcon.IsActive = BuyPointer.IsActive = false;
    }

    /// <summary>How far the quest mark reaches out over the card's right and top edges while the card swells for its quest: the room
    /// that the strip leaves there, so that the mark is never cut.</summary>
    public static Vector2 QuestMarkOverhang => new(Overhang(Width), Overhang(Height));

    public Label itemTitle { get; }

    /// <summary>The price with its coin, and the XP over it; its button is the card's purchase.</summary>
    public BasicUiItem price { get; }

    /// <summary>The count of levels still to win, over a lock.</summary>
    public BasicUiItem requiredLevelPanel { get; }

    /// <summary>The count of the item waiting in the inventory.</summary>
    public BasicUiItem inventoryPanel { get; }

    public Sprite itemCardUi { get; }

    public Sprite MainImage { get; }

    public Sprite questIcon { get; }

    /// <summary>The tint that the card pulses to while it is the quest's item.</summary>
    public Color questItemColor { get; init; } = Color.Parse("#fff2a0");

    /// <summary>The tutorials' pointer at the price.</summary>
    public Sprite BuyPointer { get; }

    /// <summary>The whole card, whose tap is the price's.</summary>
    public Button CardButton { get; }

    /// <summary>The item shown; null until the card is first filled.</summary>
    public ItemProperties? Item => _lastItemProperties;

    /// <summary>The shop's picture of an item: its own, or else its picture as it stands in the town, or the shop's of a road piece.
    /// </summary>
    public static string MenuPicture(ItemProperties item) => item.MenuSprite ?? item.BuildingType switch
    {
        BuildingType.Road => $"town/build-shop/road-{item.Name}",
        _ => $"town/{item.Art ?? "decorations/" + item.Name}-0",
    };

    /// <summary>Takes the stores of the loaded map.</summary>
    public void Setup()
    {
        _prop = PropertiseDatabase.Instance;
        _db = ForegroundDatabase.Instance;
    }

    /// <summary>Fills the card for the item type; a tap on it calls <paramref name="on_click"/> with the type.</summary>
    public void Set(int item_type, Action<int>? on_click)
    {
        Setup();
        var item = _prop?.GetItemDetails(item_type) ?? new ItemProperties(-1);
        (_lastItemProperties, _lastClickCallback) = (item, on_click);
        itemTitle.Text = item.Title;
        MainImage.Picture = MenuPicture(item);
        MainImage.Tint = Color.White;

        var guidance = IShopGuidance.Current;
        questIcon.IsActive = guidance.ShownQuestShopItems.Contains(item_type);
        Scale = Vector2.One;
        itemCardUi.Tint = Color.White;
        if (HUDManager.Instance is { onBuildButtonClicked: false } && guidance.CurrentQuestItemType == item_type)
            PulseForQuest();

        price.IsActive = true;
        inventoryPanel.IsActive = false;
        var details = new BasicViewItemDetails(item_type) { Title = Texts.Number(item.Price), OnClickCallback = OnClick };
        details.MoreTexts.Add(Texts.Number(item.XpReward));
        price.Set(details);
        price.MoreTexts[0].Parent!.IsActive = item.XpReward > 0;

        requiredLevelPanel.IsActive = false;
        requiredLevelPanel.Set(new BasicViewItemDetails(item_type));
        ReachLevelPopUp.Instance?.lowGoldPopUp.IsActive = false;
        PointTutorials(guidance, item_type);
        if (GameController.IsEditMode)
            return;

        var level = _preferences.CoreGameData.CurrentLevel;
        if (level < item.MinCoreLevel + 1)
        {
            requiredLevelPanel.IsActive = true;
            requiredLevelPanel.TitleText?.Text = Texts.Get("buildshop.levels-more", Texts.Number(item.MinCoreLevel - level + 1));
            price.IsActive = false;
            MainImage.Tint = Color.White.WithAlpha(0.25f);
        }

        if ((_db?.InventoryCount(item_type) ?? 0) is > 0 and var stored)
        {
            requiredLevelPanel.IsActive = price.IsActive = false;
            inventoryPanel.IsActive = true;
            inventoryPanel.TitleText?.Text = Texts.Number(stored);
        }
    }

    public void OnClick(int type) => _lastClickCallback?.Invoke(type);

    private static BasicUiItem Plate(string name, string picture, string icon)
    {
        var plate = new BasicUiItem(name)
        {
            Size = new(160, 58),
            Anchor = Anchors.Bottom,
            Position = new(0, 40),
            TitleText = new Label("", TextStyles.OnArt(26)) { Size = new(104, 44), Anchor = Anchors.Left, Position = new(60, 0) },
        };
        plate.Add(new Sprite(picture) { Fill = Insets.None });
        plate.Add(new Sprite(icon) { Size = new(48), Anchor = Anchors.Right, Position = new(-26, 2) });
        plate.Add(plate.TitleText!);
        return plate;
    }

    private static BasicUiItem PriceTag()
    {
        var xp = new Label("", TextStyles.Outlined(24, Color.Parse("#6e3a06"))) { Size = new(56, 32), Position = new(-4, -2) };
        var tag = new BasicUiItem("Price")
        {
            Size = new(160, 58),
            Anchor = Anchors.Bottom,
            Position = new(0, 40),
            TitleText = new Label("", TextStyles.Outlined(32, Color.Parse("#1c6312")))
            {
                Size = new(96, 44),
                Anchor = Anchors.Left,
                Position = new(58, 2),
            },
            MoreTexts = [xp],
        };
        tag.MainButton = tag.Add(new Button("Buy") { Fill = Insets.None });
        tag.MainButton.Add(new Sprite("town/build-shop/price-tag") { Fill = Insets.None });
        tag.MainButton.Add(new Sprite("icons/coin") { Size = new(48), Anchor = Anchors.Right, Position = new(-24, 3) });
        tag.MainButton.Add(tag.TitleText!);
        var badge = tag.Add(new Sprite("town/build-shop/xp-chip") { Size = new(74, 40), Anchor = Anchors.TopLeft, Position = new(26, 20) });
        badge.Add(xp);
        return tag;
    }

    private void PulseForQuest()
    {
        var effects = TweenEffects.Instance;
        var swell = this.ScaleTo(QuestPulseScale, QuestPulseSeconds, Ease.Linear, QuestPulseDelay);
        var glow = itemCardUi.TintTo(questItemColor, QuestPulseSeconds, Ease.Linear, QuestPulseDelay);
        effects.AddTweener(swell.Loop(QuestPulseLoops, yoyo: true));
        effects.AddTweener(glow.Loop(QuestPulseLoops, yoyo: true));
    }

    private static float Overhang(float side) => ((side / 2) + (QuestMarkSize / 2) - QuestMarkInset) * QuestPulseScale - (side / 2);

    private void PointTutorials(IShopGuidance guidance, int itemType)
    {
        BuyPointer.IsActive = false;
        if (guidance.ShopTutorialStarted && guidance.ShopTutorialItem == itemType)
        {
            BuyPointer.IsActive = true;
            guidance.PointShopTutorialAt(price);
        }
        else if (guidance.QuestTutorialStarted && guidance.QuestTutorialItem == itemType)
        {
            BuyPointer.IsActive = true;
            guidance.PointQuestTutorialAt(price);
        }
    }
}
