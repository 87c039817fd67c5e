namespace Pebblemoor.Tools;

/// <summary>The levels as they stand while the composer works, which decide what a new level may be like.</summary>
internal sealed class Journey
{
    // So many levels pass before an ingredient is used again.
    private const int OutlineRest = 30;
    private const int MotifRest = 16;
    private const int ThemeRest = 8;

    /// <summary>A new mechanic is practised so many levels after its tutorial.</summary>
    private static readonly int[] Practice = [1, 3];

    private readonly Dictionary<int, Stop> _stops = [];
    private readonly Dictionary<Mechanic, int> _taughtAt = [];

    public void Add(LevelModel level, string text)
    {
        var ingredients = Recipe.IsComposed(text) ? text[..text.IndexOf('\n')].Split(' ', ',') : [];
        _stops[level.LevelNumber] = new Stop(level.Outline(), level.Layout(), [.. level.Targets.Select(goal => goal.Type)], ingredients);
        foreach (var mechanic in level.HasTutorial ? level.Mechanics() : [])
            _taughtAt[mechanic] = Math.Min(level.LevelNumber, _taughtAt.GetValueOrDefault(mechanic, int.MaxValue));
    }

    public bool IsFresh(Recipe recipe) => IsRested(recipe.Number, recipe.Theme.Name, ThemeRest)
        && recipe.Rooms.DistinctBy(room => room.Outline).DistinctBy(room => room.Motif).Count() == recipe.Rooms.Count
        && recipe.Rooms.All(room => IsRested(recipe.Number, room.Outline.Name, OutlineRest))
        && recipe.Rooms.All(room => IsRested(recipe.Number, room.Motif.Name, MotifRest));

    /// <summary>Whether a level uses only what has been taught, practises what is new, and differs from the others.</summary>
    public bool Welcomes(LevelModel level)
    {
        var (number, mechanics) = (level.LevelNumber, level.Mechanics());
        var newest = _taughtAt.Where(it => it.Value < number).DefaultIfEmpty().MaxBy(it => it.Value);
        if (!mechanics.All(mechanic => _taughtAt.GetValueOrDefault(mechanic, int.MaxValue) < number))
            return false;
        var isPractice = Practice.Contains(number - newest.Value);
        if (isPractice && !mechanics.Contains(newest.Key))
            return false;

        var (outline, layout) = (level.Outline(), level.Layout());
        return !_stops.Values.Any(stop => stop.Layout == layout) && !Around(number, 1).Any(stop =>
            stop.Outline == outline || (!isPractice && level.Targets.Exists(goal => stop.Goals.Contains(goal.Type))));
    }

    private bool IsRested(int number, string ingredient, int rest) =>
        !Around(number, rest).Any(stop => stop.Ingredients.Contains(ingredient));

    private IEnumerable<Stop> Around(int number, int reach) =>
        Enumerable.Range(number - reach, 2 * reach + 1).Where(other => other != number).Select(_stops.GetValueOrDefault).OfType<Stop>();

    private sealed record Stop(string Outline, string Layout, TargetItem[] Goals, string[] Ingredients);
}
