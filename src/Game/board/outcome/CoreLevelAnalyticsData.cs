using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Outcome;

/// <summary>What analytics is told about the attempt in play; it outlives the level's scene.</summary>
public sealed class CoreLevelAnalyticsData
{
    /// <summary>The attempt's id; -1 when there is none.</summary>
    public int MatchId { get; set; } = -1;

    public LevelModel? LevelModel { get; set; }

    public bool IsRetryFromCore { get; set; }

    /// <summary>True from the level's creation until it is won or the moves run out.</summary>
    public bool IsInTheMiddleOfLevel { get; set; }

    public bool IsWin { get; set; }

    public int LoseCountsInLevel { get; set; }

    public int RemainedMoves { get; set; }

    public IReadOnlyDictionary<TargetItem, int>? RemainedTargets { get; set; }

    public int PurchasedExtraMoves { get; set; }

    public int ConsumedHammerBooster { get; set; }

    public int ConsumedSledgehammerBooster { get; set; }

    public int ConsumedGloveBooster { get; set; }

    public int ConsumedRainbowPowerUp { get; set; }

    public int ConsumedBombBlasterPowerUp { get; set; }

    public int ConsumedDoublePlanePowerUp { get; set; }

    public float AverageRemainedTargetOnHammerBooster { get; set; }

    public float AverageRemainedTargetOnSledgehammerBooster { get; set; }

    public float AverageRemainedTargetOnGloveBooster { get; set; }

    /// <summary>Forgets the last attempt. The averages stay: a booster count of 0 restarts its average.</summary>
    public void ResetData()
    {
        MatchId = -1;
        LevelModel = null;
        IsRetryFromCore = false;
        IsWin = false;
        LoseCountsInLevel = 0;
        RemainedMoves = 0;
        RemainedTargets = null;
        PurchasedExtraMoves = 0;
        ConsumedHammerBooster = 0;
        ConsumedSledgehammerBooster = 0;
        ConsumedGloveBooster = 0;
        ConsumedRainbowPowerUp = 0;
        ConsumedBombBlasterPowerUp = 0;
        ConsumedDoublePlanePowerUp = 0;
    }
}
