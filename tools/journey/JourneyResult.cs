namespace Pebblemoor.Tools;

/// <summary>How a journey went: what opened and ended at which level, what was left, and what went wrong.</summary>
public sealed class JourneyResult
{
    public int Seed { get; init; }

    public int LevelsWon { get; set; }

    /// <summary>Plays of levels, the lost ones included.</summary>
    public int Plays { get; set; }

    /// <summary>The current level at which zone 1, 2, 3 and 4 opened; 0 for one that never did.</summary>
    public int[] Zones { get; } = new int[4];

    /// <summary>The current level at which each tutorial was first seen done.</summary>
    public SortedDictionary<string, int> TutorialsEnded { get; } = new(StringComparer.Ordinal);

    /// <summary>The current level at which each quest was first seen done, by its id.</summary>
    public SortedDictionary<int, int> QuestsEnded { get; } = [];

    /// <summary>The current level at which each story scene was first seen played.</summary>
    public SortedDictionary<string, int> ScenesEnded { get; } = new(StringComparer.Ordinal);

    public List<string> TutorialsUnfinished { get; } = [];

    public List<string> ScenesUnfinished { get; } = [];

    public List<int> QuestsUnfinished { get; } = [];

    /// <summary>Coins, gems and the XP level before each level that was played, and at the end.</summary>
    public List<(int Level, int Coins, int Gems, int XpLevel)> Balances { get; } = [];

    /// <summary>What was bought, in order: a decoration's type, or a unit's type and part.</summary>
    public List<string> Bought { get; } = [];

    /// <summary>Decorations and parts of open zones that were never bought.</summary>
    public List<string> Unbuilt { get; } = [];

    public int CoinsUnspent { get; set; }

    /// <summary>How often each of the map's own sounds was heard to start.</summary>
    public SortedDictionary<string, int> MapSounds { get; } = new(StringComparer.Ordinal);

    /// <summary>The watchdogs of the board that had to end a phase.</summary>
    public int Watchdogs { get; set; }

    /// <summary>Where the player could find no way on: nothing responded, or a level could not be won.</summary>
    public string? Stuck { get; set; }

    public List<string> Errors { get; } = [];

    public bool IsFaulty => Stuck is not null || Errors.Count > 0 || Watchdogs > 0 || TutorialsUnfinished.Count > 0
        || QuestsUnfinished.Count > 0 || ScenesUnfinished.Count > 0 || Unbuilt.Count > 0;

    /// <summary>The lines of the report before its figures.</summary>
    public IEnumerable<string> Describe()
    {
        for (var zone = 1; zone <= Zones.Length; zone++)
            yield return Zones[zone - 1] > 0 ? $"zone {zone} opened at level {Zones[zone - 1]}" : $"zone {zone} never opened";
        foreach (var (name, level) in TutorialsEnded)
            yield return $"tutorial {name} ended at level {level}";
        foreach (var (id, level) in QuestsEnded)
            yield return $"quest {id} ended at level {level}";
        foreach (var (name, level) in ScenesEnded)
            yield return $"story scene {name} played at level {level}";
        foreach (var (level, coins, gems, xpLevel) in Balances.Where((_, index) => index % 10 == 0 || index == Balances.Count - 1))
            yield return $"before level {level}: {coins} coins, {gems} gems, XP level {xpLevel}";
        foreach (var name in TutorialsUnfinished)
            yield return $"fault: tutorial {name} did not end";
        foreach (var name in ScenesUnfinished)
            yield return $"fault: story scene {name} was not played";
        foreach (var id in QuestsUnfinished)
            yield return $"fault: quest {id} did not end";
        foreach (var thing in Unbuilt)
            yield return $"fault: {thing} was not built";
        if (Watchdogs > 0)
            yield return $"fault: {Watchdogs} watchdogs ended a phase of a level";
        if (Stuck is not null)
            yield return $"stuck: {Stuck}";
        foreach (var error in Errors)
            yield return $"error: {error}";
    }

    /// <summary>The last line's object.</summary>
    public object Figures() => new
    {
        Seed,
        LevelsWon,
        Plays,
        Zones,
        TutorialsEnded,
        QuestsEnded = QuestsEnded.ToDictionary(pair => $"{pair.Key}", pair => pair.Value),
        ScenesEnded,
        TutorialsUnfinished,
        QuestsUnfinished,
        ScenesUnfinished,
        Coins = Balances.Select(balance => balance.Coins).ToList(),
        Gems = Balances.Select(balance => balance.Gems).ToList(),
        XpLevels = Balances.Select(balance => balance.XpLevel).ToList(),
        Bought = Bought.Count,
        Unbuilt = Unbuilt.Count,
        CoinsUnspent,
        MapSounds,
        Watchdogs,
        Stuck,
        Errors = Errors.Count,
    };
}
