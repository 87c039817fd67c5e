namespace Pebblemoor.Tools;

/// <summary>Spends the coins in the town as a player who follows the quests does: what a quest asks first, saving up for it, then the
/// cheapest of the rest, each decoration once (again while a quest counts more of it) and each part of a large building in turn,
/// through the build shop, the placement panel and the unit menu.</summary>
internal sealed class TownBuilder(GameDriver game, Action<string> tell)
{
    /// <summary>Long enough for a popup or a drawer to open or close, and for the pause that follows a click.</summary>
    private const float SettleSeconds = 0.8f;

    /// <summary>How far from where the shop puts a new decoration the player looks for room for it, in cells.</summary>
    private const int Reach = 30;

    /// <summary>The steps, in design pixels, and how many each way, in which a tap looks for the part of a building that it can reach.
    /// </summary>
    private const float TapStep = 24;

    private const int TapReach = 5;

    /// <summary>Drags that a player makes to put a building where it fits before giving up.</summary>
    private const int MostDrags = 3;

    /// <summary>Things that could not be bought this visit, so that they are not tried again until the next.</summary>
    private readonly HashSet<string> _refused = [];

    private static IReadOnlyList<QuestProperties> Quests { get; } =
        ContentStore.Default.Load<QuestPropertiesContainer>(QuestPropertiesContainer.File).Quests;

    private int Coins => game.Saved().ResourcesData.Coins;

    private int CurrentLevel => game.Saved().CoreGameData.CurrentLevel;

    private ForeGroundLayer Layer => ForeGroundLayer.Instance!;

    /// <summary>A new visit of the map: what failed before may work now.</summary>
    public void NewVisit() => _refused.Clear();

    /// <summary>Everything on offer that has not been bought, with its price, what a quest asks first.</summary>
    public List<Offer> OnOffer()
    {
        var quests = Quests.Where(quest => quest.CoreLevel < CurrentLevel).ToList();
        var offers = new List<Offer>();
        var designs = PropertiseDatabase.Instance!;
        var zones = RegionManager.Instance?.LastOpenedZoneNumber ?? 1;
        for (var zone = 1; zone <= zones; zone++)
        {
            foreach (var item in designs.GetZoneItems(zone).Where(item => item is { BuildingType: BuildingType.Item, isStatic: false }))
            {
                var asked = quests.Exists(quest => Asks(quest, item.Type, -1) && WantsMore(quest));
                if ((asked || !Layer.HasPlaced(item.Type)) && item.MinCoreLevel <= CurrentLevel - 1)
                    offers.Add(new Offer($"{item.Type}", item.Type, 0, item.Price, zone, asked));
            }
        }

        foreach (var unit in Units())
        {
            var parts = unit.UnitItem!.UnitItemProperties;
            var next = Array.FindIndex(parts, part => !part.isUnlocked);
            if (next >= 0 && !HUDUnitMenu.IsTabLocked(parts, next, CurrentLevel))
            {
                var part = parts[next];
                var asked = quests.Exists(quest => Asks(quest, part.Type, unit.Type));
                var zone = designs.GetUnitDetails(unit.Type).Zone;
                offers.Add(new Offer($"{unit.Type}/{part.Type}", unit.Type, part.Type, part.RequiredGold, zone, asked));
            }
        }

        return offers;
    }

    /// <summary>Buys what the coins cover, again and again, until nothing more is affordable or everything refused.</summary>
    /// <returns>What was bought.</returns>
    public List<string> Spend()
    {
        var bought = new List<string>();
        while (Next() is { } next)
        {
            var coins = Coins;
            var isBought = next.Part == 0 ? BuyDecoration(next.Type) : BuyPart(next.Type);
            game.Run(SettleSeconds);
            if (isBought && Coins == coins - next.Price)
            {
                tell($"bought {next.Name} for {next.Price}");
                bought.Add(next.Name);
            }
            else
            {
                tell($"could not buy {next.Name}");
                _refused.Add(next.Name);
            }

            if (game.Shows<PopupCanvas>() || UiDialogBoxManager.Instance is { IsOpen: true })
                break;
        }

        return bought;
    }

    /// <summary>The cheapest thing that a quest asks for, when the coins cover it, and nothing while they do not, as a player saves up
    /// for it; with no quest asking, the cheapest thing that the coins cover.</summary>
    private Offer? Next()
    {
        var offers = OnOffer().Where(offer => !_refused.Contains(offer.Name)).OrderBy(offer => offer.Price).ToList();
        if (offers.Find(offer => offer.IsAsked) is { } asked)
            return asked.Price <= Coins ? asked : null;
        return offers.Find(offer => offer.Price <= Coins);
    }

    /// <summary>Through the build shop: the card of the decoration's zone, on its tab and slid into view; then room for it, and the
    /// placement panel's tick.</summary>
    private bool BuyDecoration(int type)
    {
        if (!TryPress(game.Stage.Root.FindAll<Button>().Find(button => button.Name == "BuildButton")))
            return false;
        game.Run(SettleSeconds);
        var shop = HUDBuildManager.Instance!;
        var zone = PropertiseDatabase.Instance!.GetItemDetails(type).Zone;
        if (shop.tabs.ActiveTabIndex != zone - 1 && !TryPress(shop.tabs.GetTabTitle(zone - 1)?.MainButton))
            return CloseShop(shop);
        game.Run(SettleSeconds);
        var card = shop.ZoneContainers.Values.SelectMany(container => container.Children.OfType<ItemUI>())
            .FirstOrDefault(found => found.Item?.Type == type);
        if (card is null || !SlideIntoView(card) || !TryPress(card.CardButton))
            return CloseShop(shop);
        game.Run(SettleSeconds);
        if (Layer.standedBuilding is not { } held || held.Type != type)
            return CloseShop(shop);

        if (!Layer.BuildingCanSit(held.Position, held) && !DragToRoom(held))
        {
            tell($"no room for {type} that a drag reaches");
            TryPress(Placement("Cross"));
            return false;
        }

        return TryPress(Placement("Tick"));
    }

    /// <summary>Through the unit menu: a tap on the building, its open button on the tab of the part on offer, and the tick.</summary>
    private bool BuyPart(int unitType)
    {
        if (Units().Find(unit => unit.Type == unitType) is not { } unit || IsoWorldManager.Instance is not { } iso)
            return false;
        var camera = CameraMotionHandler.Instance!;
        camera.Move(unit.Position, 0.3f);
        game.Run(SettleSeconds);
        var centre = game.Scene.Camera.WorldToScreen(iso.IsoToCart(unit.CenterIsoPosition));
        game.ClickAt(PointOn(centre, hit => hit?.IsWithin(unit.Node) == true) ?? centre);
        game.Run(1.2f);
        var menu = HUDUnitMenu.Instance!;
        if (!menu.menuDrawer.IsOpen || menu.LastUnitType != unitType)
        {
            LetGoOfTheSelection();
            return false;
        }
        var isBought = TryPress(menu.openButton);
        game.Run(HUDUnitMenu.ConfirmLockSeconds + SettleSeconds);
        if (menu.menuDrawer.IsOpen && !TryPress(menu.TickButton))
            TryPress(menu.CancelButton);
        return isBought;
    }

    /// <summary>The point nearest <paramref name="start"/>, a few steps from it at most, at which a press hits what the test takes,
    /// as a player taps the part of a building that stands clear of the things in front of it.</summary>
    private Vector2? PointOn(Vector2 start, Func<Node?, bool> takes)
    {
        var points = from dx in Enumerable.Range(-TapReach, (2 * TapReach) + 1)
                     from dy in Enumerable.Range(-TapReach, (2 * TapReach) + 1)
                     orderby (dx * dx) + (dy * dy)
                     select start + (new Vector2(dx, dy) * TapStep);
        return points.Cast<Vector2?>().FirstOrDefault(point => takes(game.Stage.Input.HitTest(point!.Value)));
    }

    /// <summary>A tap that selected something else than the building meant is undone as a player does: a short drag of the map, which
    /// ends any selection, started where no button lies.</summary>
    private void LetGoOfTheSelection()
    {
        if (StateManager.Instance?.CurrentState != FlowState.SelectedItem)
            return;
        if (PointOn(new Vector2(0, -150), hit => hit is null || (hit is not Button && hit.FindAbove<Button>() is null)) is not { } start)
            return;
        tell($"drag the map from {start:F0}");
        game.Drag(start, start + new Vector2(60, 0), frames: 4);
        game.Run(SettleSeconds);
    }

    private bool CloseShop(HUDBuildManager shop)
    {
        if (shop.popup.IsOpen)
        {
            game.Press(Key.Escape);
            game.Run(SettleSeconds);
        }

        return false;
    }

    private bool SlideIntoView(ItemUI card)
    {
        var strip = card.FindAbove<ScrollView>()!;
        for (var offset = 0f; !game.CanClick(card.CardButton) && offset <= strip.MaxOffset; offset += 60)
        {
            strip.Offset = offset;
            game.Step();
        }

        return game.CanClick(card.CardButton);
    }

    /// <summary>Drags the held building with the pointer onto the nearest cells where it fits, the camera first brought over them.
    /// </summary>
    private bool DragToRoom(Building held)
    {
        if (FreeCellNear(held) is not { } cell || IsoWorldManager.Instance is not { } iso)
            return false;
        var camera = CameraMotionHandler.Instance!;
        camera.Move(cell, 0.3f);
        game.Run(SettleSeconds);

        // The middle of the footprint's middle cell, which a drag carries along whole, clear of the lines between cells.
        var grip = new Vector2((held.Size.x / 2) + 0.5f, (held.Size.y / 2) + 0.5f);
        Vector2 Screen(Point2INT at) => game.Scene.Camera.WorldToScreen(iso.IsoToCart(new Vector2(at.x, at.y) + grip));

        // A drag that falls short, as the first pixels of a press do not move the building, is followed by another, as a player's.
        for (var tries = 0; tries < MostDrags && held.Position != cell && Layer.standedBuilding == held; tries++)
        {
            tell($"drag {held.Type} from {held.Position} to {cell}");
            game.Drag(Screen(held.Position), Screen(cell), frames: 8);
            game.Run(SettleSeconds);
        }

        return Layer.standedBuilding == held && Layer.BuildingCanSit(held.Position, held);
    }

    private Point2INT? FreeCellNear(Building held)
    {
        var (from, layer) = (held.Position, Layer);
        for (var ring = 1; ring <= Reach; ring++)
        {
            for (var dx = -ring; dx <= ring; dx++)
            {
                foreach (var dy in (int[])[-ring + Math.Abs(dx), ring - Math.Abs(dx)])
                {
                    var cell = new Point2INT(from.x + dx, from.y + dy);
                    if (layer.BuildingCanSit(cell, held))
                        return cell;
                }
            }
        }

        return null;
    }

    private Button? Placement(string name) =>
        game.Stage.Root.FindAll<Button>().Find(button => button.Name == name && button.FindAbove<PlacementPanel>() is not null);

    private List<Unit> Units() => Layer.parentSceneObject is { } placed
        ? placed.FindAll<Unit>().FindAll(unit => unit is { isStaticUnit: false, UnitItem: not null } && unit.Node.IsActiveInTree)
        : [];

    /// <summary>A quest for decorations wants another while it is not completed and the town has fewer than it counts, or while its
    /// giver carries it, when each new one is a step.</summary>
    private bool WantsMore(QuestProperties quest) =>
        QuestDatabase.Instance?.IsQuestCompleted(quest.Id) == false
        && ((Layer.GetBuildings(quest.ItemType)?.Count ?? 0) < quest.Count
            || QuestManager.Instance?.showingQuests.Contains(quest.Id) == true);

    private static bool Asks(QuestProperties quest, int itemType, int unitType) => quest.ItemType == itemType && quest.UnitType == unitType;

    private bool TryPress(Button? button)
    {
        if (button is null || !button.IsInteractable || !game.CanClick(button))
            return false;
        tell($"press {button}");
        game.Click(button);
        return true;
    }

    /// <summary>A thing on offer: a decoration (part 0) or the next part of a large building.</summary>
    /// <param name="IsAsked">A quest that is due asks for it.</param>
    public sealed record Offer(string Name, int Type, int Part, int Price, int Zone, bool IsAsked);
}
