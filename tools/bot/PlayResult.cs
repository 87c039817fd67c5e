namespace Pebblemoor.Tools;

/// <summary>How one play of the bot ended.</summary>
/// <param name="Level">The level's number.</param>
/// <param name="Seed">The seed that replays it.</param>
public sealed record PlayResult(int Level, int Seed)
{
    public bool IsWon { get; init; }

    /// <summary>The moves that the player made; those that the bonus phase spends do not count.</summary>
    public int MovesUsed { get; init; }

    public double GameSeconds { get; init; }

    /// <summary>Why the play could not go on; null when it came to a win or to the end of its moves.</summary>
    public string? Stuck { get; init; }

    /// <summary>The errors that the game logged, those of its watchdogs included, and the checks that failed.</summary>
    public IReadOnlyList<string> Errors { get; init; } = [];

    /// <summary>All that went wrong, for a person to read; null when nothing did.</summary>
    public string? Fault => Stuck is null && Errors.Count == 0 ? null : string.Join('\n', Errors.Take(3).Append(Stuck).OfType<string>());
}
