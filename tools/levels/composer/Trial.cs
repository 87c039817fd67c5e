namespace Pebblemoor.Tools;

/// <summary>Lets the bot play a recipe, and eases or hardens it until it takes a pleasant number of moves.</summary>
/// <param name="report">Is told of each play that went wrong, with the level's text.</param>
internal sealed class Trial(Composer composer, int plays, Action<PlayResult, string> report)
{
    // Narrower than the moves that a level may have, because a few plays only give an estimate.
    private const int FewestMoves = 17;
    private const int MostMoves = 32;
    private const int Cap = 40;
    private const int MaxRungs = 5;
    private const int FirstSeed = 2_000_000;

    /// <summary>The level's text; none when no strength suits the recipe.</summary>
    public string? Run(Recipe recipe)
    {
        var rung = composer.FirstStrength(recipe);
        if (plays == 0)
            return composer.Write(recipe, rung);

        var tried = new HashSet<int>();
        while (tried.Count < MaxRungs && tried.Add(rung) && composer.Write(recipe, rung) is { } text)
        {
            var moves = Measure(recipe, text);
            if (moves is >= FewestMoves and <= MostMoves)
                return composer.Write(recipe, rung, moves);
            rung += moves switch
            {
                < FewestMoves * 2 / 3 when composer.Write(recipe, rung + 2) is not null => 2,
                < FewestMoves => 1,
                _ => -1,
            };
        }

        return null;
    }

    private int Measure(Recipe recipe, string text)
    {
        // Once so many plays are lost, the others cannot save the level.
        var bearableLosses = (1 - MoveBudget.WinRateOf(recipe.Number, recipe.Difficulty)) * plays;
        var needed = new List<int?>();
        while (needed.Count < plays)
        {
            var play = Bot.Measure(text, recipe.Number, FirstSeed + needed.Count, Cap);
            if (play.Fault is not null)
                report(play, text);
            needed.Add(play.IsWon ? play.MovesUsed : null);
            if (needed.Count(moves => moves is null) > bearableLosses)
                return int.MaxValue;
        }

        return MoveBudget.Choose(recipe.Number, recipe.Difficulty, needed);
    }
}
