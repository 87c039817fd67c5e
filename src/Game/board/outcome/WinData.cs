namespace Pebblemoor.Board.Outcome;

/// <summary>What the won level has paid.</summary>
public sealed class WinData
{
    public int Reward { get; set; }
}
