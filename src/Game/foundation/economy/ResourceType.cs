namespace Pebblemoor.Foundation.Economy;

/// <summary>The kind of a reward, a shop item or a balance.</summary>
public enum ResourceType
{
    Coin,
    Gem,
    BombBlasterPowerUp,
    RainbowPowerUp,
    DoubleRocketPowerUp,
    HammerBooster,
    HandBooster,
    LineBlastBooster,
    InfiniteLife,
    Life,
    Xp,
    None,
}
