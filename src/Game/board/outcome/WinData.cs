namespace Pebblemoor.CoreGame.Board;

/// <summary>What the won level has paid.</summary>
public sealed class WinData
{
    public int Reward { get; set; }
}
