namespace Pebblemoor.Tools;

/// <summary>Draws levels by lot from the outlines, motifs and themes in content/composer, until one fits its place in the game.</summary>
public sealed class Composer
{
    private const int MaxIdeas = 20_000;
    private const int BoardsPerIdea = 40;
    private const int MaxRoomSlots = 58;
    private const int UntriedMoves = 25;

    private readonly Journey _journey = new();
    private readonly LevelShelf _shelf;
    private readonly Palette _palette;
    private readonly RecipeWriter _writer;
    private readonly List<Drawing> _outlines;
    private readonly List<Drawing> _motifs;

    /// <param name="wanted">The levels to compose anew; the hand-made ones among them stay as they are.</param>
    public Composer(ContentStore content, IEnumerable<int> wanted)
    {
        _shelf = new LevelShelf(content);
        _palette = content.Load<Palette>("composer/palette");
        _writer = new RecipeWriter(_palette);
        _outlines = content.Load("composer/outlines.txt", Drawing.ParseAll);
        _motifs = content.Load("composer/motifs.txt", Drawing.ParseAll);
        var texts = _shelf.Numbers.ToDictionary(number => number, _shelf.TextOf);
        Numbers = [.. wanted.Where(number => !texts.TryGetValue(number, out var text) || Recipe.IsComposed(text))];
        foreach (var number in texts.Keys.Except(Numbers))
            _journey.Add(_shelf.Load(number), texts[number]);
    }

    /// <summary>The levels that are the composer's to write.</summary>
    public IReadOnlyList<int> Numbers { get; }

    /// <summary>The rung of the ladder of strengths at which a recipe is first tried.</summary>
    public int FirstStrength(Recipe recipe) => _palette.FirstStrength[recipe.Difficulty];

    /// <summary>Finds a level for that place, which later levels then differ from. Asking again with another seed replaces it.</summary>
    public Recipe Invent(int number, int seed)
    {
        var dice = new Random(unchecked((seed * 1_000_003 + number) * 7919));
        var difficulty = _palette.Rhythm[(number - 1) % _palette.Rhythm.Count];
        for (var idea = 0; idea < MaxIdeas; idea++)
        {
            var twist = Pick(_palette.Twists.ToList(), it => it.Value, dice).Key;
            var theme = Pick(_palette.Themes.Where(it => !it.Never.Contains(twist)).ToList(), it => it.Weight, dice);
            if (Develop(new Recipe(number, difficulty, theme, twist, [], dice.Next()), dice) is { } recipe)
                return recipe;
        }

        throw new InvalidOperationException($"No outline, motif and theme make a level {number}.");
    }

    /// <summary>The recipe's level at one rung of the ladder of strengths; none when that rung gives no good level.</summary>
    public string? Write(Recipe recipe, int strength, int moves = UntriedMoves) => Draft(recipe, strength, moves)?.Text;

    // An idea gets many boards, or the themes that fit most boards would crowd out the others.
    private Recipe? Develop(Recipe idea, Random dice)
    {
        var isSuite = idea.Twist == Twist.Rooms;
        var outlines = _outlines.FindAll(outline => outline.Cells.Values.Contains('A') == (idea.Twist == Twist.Portals)
            && (!isSuite || outline.Cells.Count <= MaxRoomSlots));
        var motifs = _motifs.FindAll(motif => motif.Tags.Intersect(idea.Theme.Motifs).Any());
        for (var board = 0; board < BoardsPerIdea; board++)
        {
            var rooms = Enumerable.Range(0, isSuite ? 2 : 1)
                .Select(_ => (outlines[dice.Next(outlines.Count)], motifs[dice.Next(motifs.Count)]));
            var recipe = idea with { Rooms = [.. rooms] };
            if (!_journey.IsFresh(recipe) || Draft(recipe, FirstStrength(recipe), UntriedMoves) is not var (text, level))
                continue;
            if (!_journey.Welcomes(level))
                return null;
            _journey.Add(level, text);
            return recipe;
        }

        return null;
    }

    private (string Text, LevelModel Level)? Draft(Recipe recipe, int strength, int moves)
    {
        if (_palette.Strengths.ElementAtOrDefault(strength) is not { } rung || _writer.Write(recipe, rung, moves) is not { } text)
            return null;
        try
        {
            var level = _shelf.Read(text, recipe.Number);
            return Taste.Approves(level) && !LevelRules.Faults(level).Any() ? (text, level) : null;
        }
        catch (FormatException)
        {
            // The reader is the judge of whether an outline has cut through a basket or a stall.
            return null;
        }
    }

    private static T Pick<T>(List<T> choices, Func<T, int> weightOf, Random dice)
    {
        var lot = dice.Next(choices.Sum(weightOf));
        return choices.First(choice => (lot -= weightOf(choice)) < 0);
    }
}
