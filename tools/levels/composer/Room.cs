/*
 * Builds a room in stages: Furnish paints marks onto cells that start as plain beads, adds up the
 * goals, then writes the statements for the twist and the theme. Cells, Goals and Statements are
 * to be read after it has returned true. The steps share _cells and know a free cell by its text
 * still being the bead's, so their order matters. Place, Area and NameOf turn upright coordinates
 * and sides to those of the board.
 */
namespace Pebblemoor.Tools;

/// <summary>
/// One region of a composed level. It is designed as if items fell down, and turned to the level's gravity when its cells are named.
/// </summary>
internal sealed class Room(Palette palette, Recipe recipe, Strength strength, Drawing outline, Dictionary<Int2, char> marks, int left)
{
    private const string Bead = "?";
    private const string Doughnut = "doughnut";
    private const int MinDoughnutLane = 6;
    private const int CoreLayers = 2;
    private const int StallCells = 4;
    private const int BeadsPerGift = 12;
    private const int BeadsPerGoalPiece = 2;

    private static readonly Dictionary<char, Side> Shutters = new() { ['>'] = Side.Right, ['<'] = Side.Left, ['v'] = Side.Bottom };

    private readonly Dictionary<Int2, string> _cells = outline.Cells.Keys.ToDictionary(cell => cell, _ => Bead);
    private readonly Random _dice = new(recipe.Seed + left);
    private readonly OrderedDictionary<string, int> _goals = [];
    private int _doughnutsAtOnce;

    /// <summary>The cells of the level file, by their place on the board.</summary>
    public IEnumerable<KeyValuePair<Int2, string>> Cells => _cells.Select(cell => KeyValuePair.Create(Place(cell.Key), cell.Value));

    public List<string> Statements { get; } = [];

    public string Goals =>
        string.Join(", ", _goals.Select(goal => $"{goal.Key} {goal.Value}{(goal.Key == Doughnut ? $" at-once {_doughnutsAtOnce}" : "")}"));

    /// <summary>Paints the motif and adds all that the theme and the twist need; false when they do not fit this room.</summary>
    public bool Furnish(string goalColor)
    {
        if (recipe.Theme.Core is not null && !marks.ContainsValue('o'))
            return false;
        foreach (var (cell, mark) in marks)
            Paint(cell, mark);
        // Painting has counted the cells that start with carpet, but the goal is the rest: of 50
        // cells with 12 carpeted at a yield of 1, 38 remain.
        if (_goals.ContainsKey("carpet"))
            _goals["carpet"] = _cells.Count - _goals["carpet"];
        foreach (var (goal, count) in recipe.Theme.Goals)
            _goals[goal == "bead" ? goalColor : goal] = _goals.GetValueOrDefault(goal) + Scale(count);
        if (strength.Beads > 0 && recipe.Rooms.Count == 1)
            _goals.TryAdd(goalColor, strength.Beads);

        AddPortals();
        AddSurprises();
        // Walls come before doughnuts because they take any cell that is not a plain bead for part
        // of the motif, and a generator's head would count as one.
        return _goals.Count > 0 && AddWalls() && AddDoughnuts() && AddChutes();
    }

    private int Scale(int count)
    {
        // Counts from 20 up become multiples of 5: 30 at 0.9 is 27, which gives 25, while 8 at 0.9
        // gives 7. The result is at least one step.
        var step = count >= 20 ? 5 : 1;
        return Math.Max(1, (int)MathF.Round(count * strength.Amount / step)) * step;
    }

    private void Paint(Int2 cell, char mark)
    {
        var isShutter = Shutters.TryGetValue(mark, out var direction);
        // A digit is a layer count and belongs to the shell. Other marks take the core's material,
        // or the shell's with one layer more when the theme has no core; a shutter mark overrides
        // either name.
        var isCore = !char.IsDigit(mark) && recipe.Theme.Core is not null;
        var name = isShutter ? $"shutter-{NameOf(direction)}" : isCore ? recipe.Theme.Core : recipe.Theme.Shell;
        if (name is null)
            return;
        var material = palette.Materials[name];
        var layers = (char.IsDigit(mark) ? mark - '0' : isCore ? CoreLayers : CoreLayers + 1) + strength.Layers;
        // Clamping keeps within the thicknesses the material has: mark 2 with 2 added layers gives
        // 4, which in a material of 3 symbols picks the third.
        _cells[cell] = material.Symbols[Math.Clamp(layers, 1, material.Symbols.Count) - 1];
        if (material.Goal is { } goal)
            _goals[goal] = _goals.GetValueOrDefault(goal) + material.Yield;
    }

    private void AddPortals()
    {
        if (recipe.Twist == Twist.Portals)
            Statements.Add($"portal {Area(Marked('A'))} to {Area(Marked('B'))}");
    }

    private void AddSurprises()
    {
        foreach (var _ in Holding("surprise"))
            Statements.Add($"surprise {palette.Surprises[_dice.Next(palette.Surprises.Count)]}");
    }

    /// <summary>Fences the motif's flanks, or roofs it, but never both.</summary>
    private bool AddWalls()
    {
        if (recipe.Twist != Twist.Walls)
            return true;
        var walls = 0;
        foreach (var side in _dice.Next(2) == 0 ? [Side.Top] : SideUtil.HorizontalStraightSides)
        {
            // Outside the room the lookup gives null, not a bead, so no wall is put along the
            // room's edge.
            var fenced = _cells.Keys.Where(cell => _cells[cell] != Bead && _cells.GetValueOrDefault(cell + side) == Bead).ToList();
            walls += fenced.Count;
            if (fenced.Count > 0)
                Statements.Add($"wall {NameOf(side)} {Area(fenced)}");
        }

        return walls is >= 4 and <= 12;
    }

    private bool AddDoughnuts()
    {
        if (!_goals.TryGetValue(Doughnut, out var count))
            return true;
        var fits = Holding("stall").Any() ? AddStalls(count) : AddDoughnutLanes(count);
        // Cells with no cell beneath them get the suffix, also above a hole in the outline. This
        // must follow the stalls or lanes, since a cell with the suffix no longer equals a bead or
        // a material's symbol.
        foreach (var cell in outline.Cells.Where(it => it.Value != 'A' && !_cells.ContainsKey(it.Key + Side.Bottom)))
            _cells[cell.Key] += "_";
        return fits;
    }

    private bool AddStalls(int count)
    {
        // Sorted by row, then column, the first part left is the lower left corner of a two by two
        // stall, and each lap then removes that stall's parts.
        var parts = Holding("stall").Select(Place).OrderBy(cell => (cell.y, cell.x)).ToList();
        var targets = _cells.Keys.Where(cell => _cells[cell] == Bead && cell.y == outline.Size.y / 2).ToList();
        var stalls = Math.Max(1, parts.Count / StallCells);
        var each = Math.Max(1, count / stalls);
        // The goal becomes what the stalls can share evenly: a count of 9 with 8 parts means 2
        // stalls of 4 doughnuts each, so 8.
        _doughnutsAtOnce = _goals[Doughnut] = each * stalls;
        while (parts is [var main, ..])
        {
            Statements.Add($"hotdogs {each} from {main.x},{main.y} to {Area(targets)}");
            parts.RemoveAll(cell => cell.IsItHit(main.x, main.y, main.x + 1, main.y + 1));
        }

        return targets.Count > 0;
    }

    private bool AddDoughnutLanes(int count)
    {
        // A head needs 6 cells in a row from itself down, or, with portals, an entrance somewhere
        // below it in its column.
        var heads = PickHeads(head => recipe.Twist == Twist.Portals
            ? Marked('A').Exists(entrance => entrance.x == head.x && entrance.y < head.y)
            : Enumerable.Range(0, MinDoughnutLane).All(depth => _cells.ContainsKey(head + Int2.down * depth)));
        foreach (var head in heads)
            _cells[head] = "D";
        _doughnutsAtOnce = count > 4 ? 3 : 2;
        Statements.Add($"generator {Area(heads)}\n  drops doughnut");
        return heads.Count > 0 && heads.Count <= count;
    }

    private bool AddChutes()
    {
        var item = recipe.Theme.Chute ?? (recipe.Twist == Twist.Chutes ? palette.Chutes[_dice.Next(palette.Chutes.Count)] : null);
        if (item is null)
            return true;

        // A chute stands above its cell, so it needs room on the screen.
        var heads = PickHeads(head => head.y < Taste.MaxHeight - 1);
        var beads = recipe.Theme.Chute is null ? BeadsPerGift : BeadsPerGoalPiece;
        Statements.Add($"generator {Area(heads)}\n  looks {item}\n  first {item}\n  drops bead {beads}, {item} 1");
        return heads.Count > 0;
    }

    /// <summary>Two free cells at the very top of their columns, each the mirror image of the other where the outline allows it.</summary>
    private List<Int2> PickHeads(Func<Int2, bool> suits)
    {
        var heads = _cells.Keys.GroupBy(cell => cell.x).Select(column => column.MaxBy(cell => cell.y))
            .Where(head => _cells[head] == Bead && outline.Cells[head] != 'B' && suits(head))
            .ToList();
        // The left edge and the middle are left out, so a column and its mirror image always
        // differ: at a width of 9, x is 1 to 3, and column 2 pairs with 6. The mirror column joins
        // only if its own head qualifies.
        var inner = heads.FindAll(head => head.x > 0 && head.x < outline.Size.x / 2);
        if (inner.Count == 0)
            return [];
        var x = inner[_dice.Next(inner.Count)].x;
        return heads.FindAll(head => head.x == x || head.x == outline.Size.x - 1 - x);
    }

    private List<Int2> Marked(char mark) => [.. outline.Cells.Keys.Where(cell => outline.Cells[cell] == mark).OrderBy(cell => cell.x)];

    private IEnumerable<Int2> Holding(string material) =>
        _cells.Keys.Where(cell => palette.Materials[material].Symbols.Contains(_cells[cell]));

    private string Area(IEnumerable<Int2> cells) => string.Join(' ', cells.Select(Place).Select(cell => $"{cell.x},{cell.y}"));

    /// <summary>
    /// A side is turned by placing the zero cell and its neighbour and naming the step between
    /// them: with gravity to the left, Bottom becomes "left".
    /// </summary>
    private string NameOf(Side side) =>
        RecipeWriter.NameOf(SideUtil.StraightSides.First(turned => Place(Int2.zero) + turned == Place(side.ToInt2())));

    /// <summary>
    /// The design's bottom row goes to the side that items fall to: with gravity to the left and
    /// left at 0, cell (2,0) lands on (0,2), in the leftmost column.
    /// </summary>
    private Int2 Place(Int2 cell) => recipe.Gravity switch
    {
        Side.Top => new Int2(left + cell.x, outline.Size.y - 1 - cell.y),
        Side.Left => new Int2(left + cell.y, cell.x),
        Side.Right => new Int2(left + outline.Size.y - 1 - cell.y, cell.x),
        _ => new Int2(left + cell.x, cell.y),
    };
}
