namespace Pebblemoor.Board.Outcome;

/// <summary>How the attempt has ended; it ends once.</summary>
public sealed class LevelOutcome
{
    public bool IsWon { get; set; }

    public bool IsLost { get; set; }

    public bool IsDecided => IsWon || IsLost;
}
