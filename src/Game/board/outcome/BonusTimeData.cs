namespace Pebblemoor.Board.Outcome;

/// <summary>How far the bonus phase at the end of a won level has come.</summary>
public sealed class BonusTimeData
{
    public bool IsInBonusTime { get; set; }

    /// <summary>The first wave of firing has not started yet.</summary>
    public bool IsInFirstRound { get; set; }

    /// <summary>The last look at the board found nothing left to fire.</summary>
    public bool IsRemainedExplosiveItemsHit { get; set; }

    /// <summary>The last move has been turned into an explosive item.</summary>
    public bool IsSpawningExplosiveItemOver { get; set; }
}
