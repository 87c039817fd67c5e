namespace Pebblemoor.Tools;

/// <summary>Counts what a game has reached, which tells whether the monkey still gets everywhere.</summary>
internal sealed class Tally(Action<string> trace)
{
    public Dictionary<string, int> Counts { get; } = [];

    public void Note(string what)
    {
        Counts[what] = Counts.GetValueOrDefault(what) + 1;
        trace($"= {what}");
    }
}
