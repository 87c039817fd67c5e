namespace Pebblemoor.Tools;

/// <summary>Where buttons and cells have stood, in design pixels, as the monkey's games without a window saw them.</summary>
internal sealed class Spots
{
    private const int FramesPerLook = 5;

    /// <summary>Design pixels within which two places of a button count as one.</summary>
    private const int Grid = 20;

    private readonly Dictionary<(string, int, int), Spot> _buttons = [];
    private readonly Dictionary<Button, Vector2> _lastSeen = [];
    private readonly Dictionary<(int, int), Spot> _cells = [];

    public IReadOnlyList<Spot> Buttons => [.. _buttons.Values];

    /// <summary>Each with the distance to its neighbours as its name.</summary>
    public IReadOnlyList<Spot> Cells => [.. _cells.Values];

    /// <summary>Plays a game of the monkey and notes what it could click.</summary>
    public static Spots Learn(int seed, int inputs)
    {
        var spots = new Spots();
        var frame = 0;
        MonkeyGame? monkey = null;
        monkey = new MonkeyGame(seed) { Looked = scenery => spots.Look(monkey!.Game, scenery, frame++) };
        if (monkey.Play(inputs).Fault is { } fault)
            throw new HarnessException($"The monkey's game without a window failed, so it can't show where to click: {fault}");
        return spots;
    }

    private void Look(GameDriver game, Scenery scenery, int frame)
    {
        if (frame % FramesPerLook != 0)
            return;

        // Only where a button rests: a popup that is still coming in would send the real pointer astray.
        foreach (var button in scenery.Buttons.Where(game.CanClick))
        {
            var point = button.ScreenBounds.Center;
            if (_lastSeen.TryGetValue(button, out var last) && last == point)
                _buttons.TryAdd((button.Name ?? "", (int)point.X / Grid, (int)point.Y / Grid), new Spot(button.Name ?? "", point));
            _lastSeen[button] = point;
        }

        if (scenery is not { BoardWaits: true, Level: { } level })
            return;

        var side = Vector2.Distance(level.ScreenPointOf(new Int2(0, 0)), level.ScreenPointOf(new Int2(1, 0)));
        foreach (var point in level.Inventory.Slot.CoordToSlot.Keys.Select(level.ScreenPointOf))
            _cells.TryAdd(((int)point.X, (int)point.Y), new Spot($"{side}", point));
    }

    /// <summary>A place to click.</summary>
    public readonly record struct Spot(string Name, Vector2 Point);
}
