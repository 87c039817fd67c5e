namespace Pebblemoor.Tools;

/// <summary>The monkey's random mouse and keys. They only queue their events, so that several inputs can fall into one frame.</summary>
/// <remarks>
/// Evenly random input would leave every level and every ad within seconds. So the monkey has moods, in which it favours some gestures
/// and buttons and shuns others: one wins levels, another goes shopping, a third hammers on Escape.
/// </remarks>
internal sealed class Hands
{
    private readonly Random _random;
    private readonly Gesture[] _gestures;
    private readonly Dictionary<string, float> _likings = [];
    private float _diligence;

    public Hands(Random random)
    {
        _random = random;
        _gestures =
        [
            new("click", 8, (game, scenery) => Click(game, Target(game, scenery))),
            new("double click", 2, (game, scenery) => Click(game, Target(game, scenery), times: 2)),
            new("stray click", 1, (game, _) => Click(game, Anywhere())),
            new("drag", 2, (game, scenery) => Drag(game, Target(game, scenery), Anywhere())),
            new("press and hold", 0.3f, (game, scenery) => Hold(game, Target(game, scenery))),
            new("let go", 0.3f, (game, scenery) => LetGo(game, Target(game, scenery))),
            new("key", 0.7f, (game, _) => Press(game, Key.Escape)),
            new("typing", 0.2f, (game, _) => Type(game)),
            new("wheel", 0.2f, (game, _) => TurnWheel(game)),
            new("lift", 1, Lift),
            new("let go of the held building", 2, LetGoOfTheHeld, scenery => scenery.Town?.standedBuilding is not null),
            new("tap a building", 0.5f, (game, scenery) => Click(game, AnyBuilding(scenery))),
            new("shop", 0.3f, (game, scenery) => Shop(game, scenery)),
        ];
        ChangeMood();
    }

    public void ChangeMood()
    {
        _likings.Clear();
        _diligence = _random.OneOf(0.2f, 0.9f, 0.98f, 1);
    }

    /// <summary>Makes one input, and says which.</summary>
    public string Act(GameDriver game, Scenery scenery)
    {
        if (scenery.LevelScreen == CoreSceneState.Board && _random.NextSingle() < _diligence && PlayBoard(game, scenery) is { } move)
            return move;

        var gesture = _random.Weighted(
            _gestures, gesture => gesture.Fits?.Invoke(scenery) == false ? 0 : gesture.Weight * Liking(gesture.Name));
        return $"{gesture.Name} {gesture.Make(game, scenery)}";
    }

    private static string Click(GameDriver game, Spot spot, int times = 1)
    {
        for (var i = 0; i < times; i++)
            Drag(game, spot, spot);
        return spot.Name;
    }

    private static string Drag(GameDriver game, Spot from, Spot to) => $"{Hold(game, from)} to {LetGo(game, to)}";

    private static string Hold(GameDriver game, Spot spot)
    {
        game.Stage.Input.MovePointer(spot.Point);
        game.Stage.Input.PressPointer();
        return spot.Name;
    }

    private static string LetGo(GameDriver game, Spot spot)
    {
        game.Stage.Input.MovePointer(spot.Point);
        game.Stage.Input.ReleasePointer();
        return spot.Name;
    }

    private static string Press(GameDriver game, Key key)
    {
        game.Stage.Input.PressKey(key);
        return $"{key}";
    }

    private static Spot SpotOf(LevelDriver level, Int2 cell) => new(level.ScreenPointOf(cell), $"cell {cell}");

    /// <summary>Holds a press on a building for as long as it takes to lift it, may drag it a few cells, and lets go.</summary>
    /// <remarks>Only a decoration or a road can be lifted in play; a large building is pressed only when there is none in view. With
    /// none in view the map is mostly panned towards the nearest one first, as a player looks for it: every visit's camera flight to
    /// a quest giver may leave the decorations out of view.</remarks>
    private string Lift(GameDriver game, Scenery scenery)
    {
        if (!scenery.Buildings.Exists(seen => seen.Building is not Unit)
            && scenery.Placed.FindAll(seen => seen.Building is not Unit) is [_, ..] away && !_random.OneIn(4))
            return $"pan towards {Pan(game, away.MinBy(seen => seen.Point.LengthSquared()).Point)}";

        var from = AnyBuilding(scenery, liftable: true);
        var held = _random.Between(0.95f, 1.5f);
        var to = _random.OneIn(3) ? from : new Spot(from.Point + new Vector2(_random.Between(-150, 150), _random.Between(-80, 80)), "near");
        Hold(game, from);
        game.Run(held);
        game.Stage.Input.MovePointer((from.Point + to.Point) / 2);
        game.Step();
        return $"{from.Name} for {held:F1} s to {LetGo(game, to)}";
    }

    /// <summary>Drags the map in a few steps so that what stands at <paramref name="point"/> on the screen comes towards the middle,
    /// by at most four tenths of a screen each way; the press starts on the town's bare ground, or nothing is panned.</summary>
    // The town's ground, or a building on it, which passes a drag on to the camera as the ground does.
    private static bool IsTown(Node? hit) => hit?.Find<InputHandler>() is not null || hit?.FindAbove<Building>() is not null;

    public static string Pan(GameDriver game, Vector2 point)
    {
        var reach = Screen.Size * 0.4f;
        var by = Vector2.Clamp(-point, -reach, reach);

        // A player starts the drag wherever the ground shows, as beside a large building that fills the middle of the screen.
        Vector2[] starts = [-by / 2, -by / 2 + new Vector2(0, 200), -by / 2 - new Vector2(0, 200), new(-by.X / 2, 0), new(0, -by.Y / 2)];
        if (starts.Where(start => Vector2.Abs(start + by).X < Screen.Width / 2f && Vector2.Abs(start + by).Y < Screen.Height / 2f)
                .Cast<Vector2?>().FirstOrDefault(start => IsTown(game.Stage.Input.HitTest(start!.Value)))
            is not { } from)
            return $"{point:F0}: {-by / 2:F0} is covered by {game.Stage.Input.HitTest(-by / 2)?.ToString() ?? "nothing"}";

        game.Stage.Input.MovePointer(from);
        game.Stage.Input.PressPointer();
        for (var step = 1; step <= 4; step++)
        {
            game.Step();
            game.Stage.Input.MovePointer(from + by * step / 4);
        }

        game.Stage.Input.ReleasePointer();
        return $"{point:F0} by {by:F0}";
    }

    /// <summary>Opens the build shop from the footer and presses the buy button of one of its cards, which holds a new building to
    /// be placed: bought at the tick, or taken from the inventory.</summary>
    private string Shop(GameDriver game, Scenery scenery)
    {
        if (scenery.Town is not { standedBuilding: null } || scenery.Buttons.Find(button => button.Name == "BuildButton") is not { } build)
            return "nothing: no town, or a building held";
        if (!game.CanClick(build))
            return "nothing: the build button is covered";

        Click(game, new Spot(build.ScreenBounds.Center, $"{build}"));
        game.Run(_random.Between(0.6f, 1.2f));
        var cards = scenery.Buttons.FindAll(button => button.Name == "Buy" && game.CanClick(button));
        if (cards.Count == 0)
            return "no card";

        // What lies in the inventory is sought as often as all the rest.
        if (cards.FindAll(card => card.FindAbove<ItemUI>() is { inventoryPanel.IsActive: true }) is [_, ..] stored && _random.OneIn(2))
            cards = stored;
        var card = _random.OneOf(cards);
        return Click(game, new Spot(card.ScreenBounds.Center, $"{card}"));
    }

    /// <summary>Drags the held building a few cells, or presses one of the buttons that the placement panel shows for it: the tick,
    /// the turn, the sell button or the cross.</summary>
    /// <remarks>A player who holds a building moves it to where it fits and soon does one of these; the sell button is the only way to
    /// sell.</remarks>
    private string LetGoOfTheHeld(GameDriver game, Scenery scenery)
    {
        if (_random.OneIn(3) && scenery.Held is { } held)
        {
            var to = held.Point + new Vector2(_random.Between(-300, 300), _random.Between(-150, 150));
            return Drag(game, new Spot(held.Point, $"{held.Building.Type} {held.Building.Id}"), new Spot(to, $"{to:F0}"));
        }

        var shown = scenery.Buttons.FindAll(button => button.FindAbove<PlacementPanel>() is not null && game.CanClick(button));
        if (shown.Count == 0)
            return "nothing: the placement panel is covered";
        var button = _random.OneOf(shown);
        return Click(game, new Spot(button.ScreenBounds.Center, $"{button}"));
    }

    /// <summary>A building in view, of the map's town, with <paramref name="liftable"/> one that is not a large building where there
    /// is one; anywhere when there is none.</summary>
    private Spot AnyBuilding(Scenery scenery, bool liftable = false)
    {
        var buildings = scenery.Buildings;
        if (liftable && buildings.FindAll(seen => seen.Building is not Unit) is [_, ..] items)
            buildings = items;
        if (buildings.Count == 0)
            return Anywhere();
        var (building, point) = _random.OneOf(buildings);
        return new Spot(point, $"{building.Type} {building.Id}");
    }

    private string Type(GameDriver game)
    {
        var text = _random.OneOf("a", "سارا", " ", "\"\\{0}", "😀");
        game.Stage.Input.Type(text);
        return $"{text} {Press(game, _random.OneOf(Key.Enter, Key.Backspace))}";
    }

    private string TurnWheel(GameDriver game)
    {
        var notches = _random.Next(-5, 6);
        game.Stage.Input.TurnWheel(notches);
        return $"{notches}";
    }

    /// <summary>A good move while the board waits, and impatient swipes while it does not; null when the board is covered.</summary>
    private string? PlayBoard(GameDriver game, Scenery scenery)
    {
        var level = scenery.Level!;
        var cell = AnyCell(level);
        var move = scenery.BoardWaits ? scenery.FindMove() : new LegalMove(cell, _random.OneOf([.. SideUtil.StraightSides]), [], false);
        if (move is null || game.Stage.Input.HitTest(level.ScreenPointOf(move.Cell))?.FindAbove<IDragHandler>() is null or ScrollView)
            return null;

        return move.Side == Side.Null
            ? $"fire {Click(game, SpotOf(level, move.Cell), times: 2)}"
            : $"swap {Drag(game, SpotOf(level, move.Cell), SpotOf(level, move.Cell + move.Side))}";
    }

    private Int2 AnyCell(LevelDriver level) => _random.OneOf(level.Inventory.Slot.CoordToSlot.Keys.ToList());

    private Spot Anywhere()
    {
        var point = new Vector2(_random.Between(-0.5f, 0.5f), _random.Between(-0.5f, 0.5f)) * Screen.Size;
        return new Spot(point, $"{point:F0}");
    }

    /// <summary>A cell of the board, or a button that can be reached.</summary>
    private Spot Target(GameDriver game, Scenery scenery)
    {
        if (scenery.BoardWaits && _random.OneIn(2))
            return SpotOf(scenery.Level!, AnyCell(scenery.Level!));

        for (var buttons = scenery.Buttons; buttons.Count > 0;)
        {
            var button = _random.Weighted(buttons, button => Liking(button.Name));
            if (game.CanClick(button))
                return new Spot(button.ScreenBounds.Center, $"{button}");
            buttons.Remove(button);
        }

        return Anywhere();
    }

    private float Liking(string name)
    {
        if (!_likings.TryGetValue(name, out var liking))
            _likings[name] = liking = _random.OneOf(0.05f, 1, 1, 4) * (name is "Play" or "Start" or "Watch" ? 4 : 1);
        return liking;
    }

    private readonly record struct Spot(Vector2 Point, string Name);

    /// <param name="Fits">Whether the gesture can be made on the scenery at all; always when null.</param>
    private sealed record Gesture(string Name, float Weight, Func<GameDriver, Scenery, string> Make, Func<Scenery, bool>? Fits = null);
}
