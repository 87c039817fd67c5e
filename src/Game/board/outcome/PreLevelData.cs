using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Outcome;

/// <summary>The choices made before a level; it outlives the scenes.</summary>
public sealed class PreLevelData
{
    /// <summary>The moves that the video before a level earns.</summary>
    public const int AdRewardedMoves = 1;

    public Dictionary<PowerUpType, bool> IsPowerUpActive { get; } = new()
    {
        [PowerUpType.BombBlaster] = false,
        [PowerUpType.Rainbow] = false,
        [PowerUpType.DoubleRocket] = false,
    };

    public bool IsRainbowByAdActive { get; set; }

    public bool HasReceivedAdRewardedPreLevelExtraMove { get; set; }
}
