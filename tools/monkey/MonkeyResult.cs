namespace Pebblemoor.Tools;

/// <summary>How one game of the monkey went; it ends at its first fault.</summary>
/// <param name="Seed">Replays it.</param>
/// <param name="Inputs">The random inputs, without those that proved the way back.</param>
/// <param name="Restarts">Kills and orderly quits.</param>
/// <param name="Stuck">What the player could not get past.</param>
/// <param name="Errors">What the game logged, and what is wrong in the ledger.</param>
/// <param name="Reached">How often each screen and each kind of deal came up.</param>
public sealed record MonkeyResult(
    int Seed, int Inputs, int Restarts, string? Stuck, IReadOnlyList<string> Errors, IReadOnlyDictionary<string, int> Reached)
{
    public string? Fault => Errors is [var first, ..] ? first : Stuck;
}
